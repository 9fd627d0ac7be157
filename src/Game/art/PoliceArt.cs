using System.Numerics;
using Laneweave.Platform;

/// <summary>The police cruiser that chases the player.</summary>
public static class PoliceArt
{
    public static VehicleModel Build()
    {
        var car = SimpleCar.Build("Police", new Color(0.95f, 0.95f, 0.97f), new Vector3(1.85f, 1.45f, 4.8f));
        return new VehicleModel
        {
            Name = car.Name,
            Body = car.Body,
            Detail = car.Detail,
            Wheel = car.Wheel,
            WheelPositions = car.WheelPositions,
            FrontWheelCount = car.FrontWheelCount,
            HeadLights = car.HeadLights,
            TailLights = car.TailLights,
            FlameAnchor = car.FlameAnchor,
            ColliderCenter = car.ColliderCenter,
            ColliderSize = car.ColliderSize,
            DriverEye = car.DriverEye,
            DefaultPaint = car.DefaultPaint,
            LightBarRed = [new Vector3(-0.35f, 1.55f, -0.2f)],
            LightBarBlue = [new Vector3(0.35f, 1.55f, -0.2f)],
        };
    }
}
