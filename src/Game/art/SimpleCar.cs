/*
 * Turns a name, a paint and an overall size into a VehicleModel built from boxes and one cylinder
 * wheel placed four times, with +z forward and the ground at y = 0.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>A plain two-box car.</summary>
internal static class SimpleCar
{
    public static VehicleModel Build(string name, Color paint, Vector3 size)
    {
        // The lower box spans 0.175 to 0.625 of the height and the cabin 0.625 to 0.975, so they
        // meet without a gap. Both stay white because the paint colour comes from the material.
        var body = new MeshBuilder()
            .AddBox(new Vector3(0f, size.Y * 0.4f, 0f), new Vector3(size.X, size.Y * 0.45f, size.Z), Color.white)
            .AddBox(new Vector3(0f, size.Y * 0.8f, -0.2f), new Vector3(size.X * 0.85f, size.Y * 0.35f, size.Z * 0.5f), Color.white)
            .ToMesh(name + "Body");
        // Wider than the cabin box but shorter and lower, so the dark glass breaks through only at
        // the sides.
        var detail = new MeshBuilder()
            .AddBox(new Vector3(0f, size.Y * 0.8f, -0.2f), new Vector3(size.X * 0.87f, size.Y * 0.3f, size.Z * 0.45f), new Color(0.1f, 0.14f, 0.2f))
            .ToMesh(name + "Detail");
        var wheel = new MeshBuilder()
            .AddCylinder(Vector3.Zero, 0.33f, 0.24f, Rotation.Euler(0f, 0f, 90f), new Color(0.1f, 0.1f, 0.1f), 12)
            .ToMesh(name + "Wheel");
        // Pulled in by half the wheel's 0.24 width, which sets its outer face flush with the body
        // side.
        var halfX = (size.X * 0.5f) - 0.12f;
        var axle = (size.Z * 0.5f) - 0.85f;
        return new VehicleModel
        {
            Name = name,
            Body = body,
            Detail = detail,
            Wheel = wheel,
            WheelPositions = [new(-halfX, 0.33f, axle), new(halfX, 0.33f, axle), new(-halfX, 0.33f, -axle), new(halfX, 0.33f, -axle)],
            FrontWheelCount = 2,
            HeadLights = [new(-size.X * 0.35f, 0.65f, size.Z * 0.5f), new(size.X * 0.35f, 0.65f, size.Z * 0.5f)],
            TailLights = [new(-size.X * 0.38f, 0.7f, -size.Z * 0.5f), new(size.X * 0.38f, 0.7f, -size.Z * 0.5f)],
            FlameAnchor = new Vector3(0.4f, 0.3f, -size.Z * 0.5f),
            ColliderCenter = new Vector3(0f, size.Y * 0.5f, 0f),
            ColliderSize = size,
            DriverEye = new Vector3(-0.35f, size.Y * 0.85f, -0.1f),
            DefaultPaint = paint,
        };
    }
}
