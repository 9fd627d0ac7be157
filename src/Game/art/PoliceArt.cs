using Laneweave.Platform;

/// <summary>The police cruiser that chases the player: a white saloon with a red and blue light bar.</summary>
public static class PoliceArt
{
    public static VehicleModel Build() => CarBuilder.Build(new CarDesign("Police", new Color(0.96f, 0.96f, 0.98f))
    {
        Length = 4.8f, Width = 1.86f, Belt = 0.94f, Roof = 1.45f, NoseTop = 0.78f, TailTop = 0.92f,
        CabinFront = 0.85f, RoofFront = 0.15f, RoofBack = -1.05f, CabinBack = -1.65f,
        WheelRadius = 0.34f, FrontAxle = 1.48f, RearAxles = [-1.45f], Rim = new Color(0.2f, 0.2f, 0.22f),
        LightBar = true, Livery = new Color(0.08f, 0.2f, 0.6f),
    });
}
