using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>A wheel centred on the origin with its axle along x: tyre, rim with spokes and hub on both faces.</summary>
internal static class WheelArt
{
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Sidewall = new(0.13f, 0.13f, 0.14f);
    private static readonly Color Hub = new(0.3f, 0.31f, 0.33f);

    public static Mesh Build(string name, float radius, float width, Color rim, int spokes = 5)
    {
        var axle = Rotation.Euler(0f, 0f, 90f);
        var builder = new MeshBuilder()
            .AddCylinder(Vector3.Zero, radius, width, axle, Tyre, 14)
            .AddCylinder(Vector3.Zero, radius * 0.8f, width + 0.01f, axle, Sidewall, 14)
            .AddCylinder(Vector3.Zero, radius * 0.62f, width + 0.02f, axle, rim * new Color(0.55f, 0.55f, 0.58f), 12)
            .AddCylinder(Vector3.Zero, radius * 0.16f, width + 0.05f, axle, Hub, 8);
        var spokeLength = radius * 0.58f;
        for (var i = 0; i < spokes; i++)
        {
            var spin = Rotation.Euler(360f * i / spokes, 0f, 0f);
            var center = Vector3.Transform(new Vector3(0f, spokeLength * 0.5f, 0f), spin);
            builder.AddBox(center, new Vector3(width + 0.035f, spokeLength, radius * 0.14f), spin, rim);
        }

        return builder.ToMesh(name);
    }
}
