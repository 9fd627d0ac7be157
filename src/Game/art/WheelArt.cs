using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// A wheel centred on the origin with its axle along x: a tyre, and on both faces the sidewall, rim,
/// spokes and hub as flat layers standing a little proud of the one below (only the tyre needs
/// sides, and a traffic car carries four of these).
/// </summary>
internal static class WheelArt
{
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Sidewall = new(0.13f, 0.13f, 0.14f);
    private static readonly Color Hub = new(0.3f, 0.31f, 0.33f);

    public static Mesh Build(string name, float radius, float width, Color rim, int spokes = 5)
    {
        var builder = new MeshBuilder().AddCylinder(Vector3.Zero, radius, width, Rotation.Euler(0f, 0f, 90f), Tyre, 14);
        foreach (var side in new[] { 1f, -1f })
        {
            // Turns the disc's +y out of this face.
            var face = Rotation.Euler(0f, 0f, -90f * side);
            var x = width * 0.5f * side;
            builder
                .AddDisc(new Vector3(x + (0.005f * side), 0f, 0f), radius * 0.8f, face, Sidewall, 14)
                .AddDisc(new Vector3(x + (0.01f * side), 0f, 0f), radius * 0.62f, face, rim * new Color(0.55f, 0.55f, 0.58f), 12);
            var spokeLength = radius * 0.58f;
            for (var i = 0; i < spokes; i++)
            {
                var spin = Rotation.Euler(360f * i / spokes, 0f, 0f);
                var center = Vector3.Transform(new Vector3(x + (0.0175f * side), spokeLength * 0.5f, 0f), spin);
                builder.AddQuad(center, new Vector2(radius * 0.14f, spokeLength), spin * Rotation.Euler(0f, -90f * side, 0f), rim);
            }

            builder.AddDisc(new Vector3(x + (0.025f * side), 0f, 0f), radius * 0.16f, face, Hub, 8);
        }

        return builder.ToMesh(name);
    }
}
