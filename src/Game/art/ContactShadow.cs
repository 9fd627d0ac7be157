using System.Numerics;
using Laneweave.Platform;

/// <summary>A dark, softly cornered patch under a vehicle that seats it on the road.</summary>
internal static class ContactShadow
{
    private static readonly Color Dark = new(0.09f, 0.09f, 0.1f);

    public static void Add(Facets target, float halfWidth, float halfLength, float corner)
    {
        const float y = 0.025f;
        var c = MathF.Min(corner, MathF.Min(halfWidth, halfLength) * 0.9f);
        target.Polygon(
        [
            new(-halfWidth + c, y, -halfLength), new(halfWidth - c, y, -halfLength), new(halfWidth, y, -halfLength + c), new(halfWidth, y, halfLength - c),
            new(halfWidth - c, y, halfLength), new(-halfWidth + c, y, halfLength), new(-halfWidth, y, halfLength - c), new(-halfWidth, y, -halfLength + c),
        ], new Vector3(0f, -1f, 0f), Dark);
    }
}
