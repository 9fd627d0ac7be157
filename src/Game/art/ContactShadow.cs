using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Dark patches under a vehicle that seat it on the road.</summary>
internal static class ContactShadow
{
    private const float Y = 0.025f;
    private const int OvalPoints = 20;

    private static readonly Color Dark = new(0.09f, 0.09f, 0.1f);

    /// <summary>A softly cornered patch the size of a car's body, drawn opaque with its detail.</summary>
    public static void Add(Facets target, float halfWidth, float halfLength, float corner)
    {
        var c = MathF.Min(corner, MathF.Min(halfWidth, halfLength) * 0.9f);
        target.Polygon(
        [
            new(-halfWidth + c, Y, -halfLength), new(halfWidth - c, Y, -halfLength), new(halfWidth, Y, -halfLength + c), new(halfWidth, Y, halfLength - c),
            new(halfWidth - c, Y, halfLength), new(-halfWidth + c, Y, halfLength), new(-halfWidth, Y, halfLength - c), new(-halfWidth, Y, -halfLength + c),
        ], new Vector3(0f, -1f, 0f), Dark);
    }

    /// <summary>An opaque oval, for the narrow line a motorbike's tyres press on the road.</summary>
    public static void AddOval(Facets target, float halfWidth, float halfLength)
    {
        Span<Vector3> ring = stackalloc Vector3[OvalPoints];
        for (var i = 0; i < OvalPoints; i++)
        {
            var a = MathF.Tau * i / OvalPoints;
            ring[i] = new Vector3(MathF.Sin(a) * halfWidth, Y, MathF.Cos(a) * halfLength);
        }

        target.Polygon(ring, new Vector3(0f, -1f, 0f), Dark);
    }

    /// <summary>
    /// A flat oval on the road whose vertex alpha falls from full at the middle to nothing at the rim,
    /// for a blended material: a shadow without a hard edge.
    /// </summary>
    public static Mesh SoftOval(string name, float halfWidth, float halfLength)
    {
        // The middle stays dark over most of the oval, then fades out over its outer part.
        var rings = new (float Scale, float Alpha)[] { (0.45f, 1f), (0.75f, 0.6f), (1f, 0f) };
        var vertices = new List<Vector3> { new(0f, 0f, 0f) };
        var colors = new List<Color> { Color.white };
        foreach (var (scale, alpha) in rings)
        {
            for (var i = 0; i < OvalPoints; i++)
            {
                var a = MathF.Tau * i / OvalPoints;
                vertices.Add(new Vector3(MathF.Sin(a) * halfWidth * scale, 0f, MathF.Cos(a) * halfLength * scale));
                colors.Add(new Color(1f, 1f, 1f, alpha));
            }
        }

        var triangles = new List<int>();
        void Up(int a, int b, int c)
        {
            // Wound to face up, like the rest of the road-side art.
            var front = Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), Vector3.UnitY) >= 0f;
            triangles.AddRange(front ? [a, b, c] : [a, c, b]);
        }

        for (var i = 0; i < OvalPoints; i++)
        {
            var next = (i + 1) % OvalPoints;
            Up(0, 1 + i, 1 + next);
            for (var r = 0; r + 1 < rings.Length; r++)
            {
                int inner = 1 + (r * OvalPoints), outer = inner + OvalPoints;
                Up(inner + i, outer + i, outer + next);
                Up(inner + i, outer + next, inner + next);
            }
        }

        return new Mesh(name)
        {
            vertices = [.. vertices],
            normals = [.. Enumerable.Repeat(Vector3.UnitY, vertices.Count)],
            uv = new Vector2[vertices.Count],
            colors = [.. colors],
            triangles = [.. triangles],
        };
    }
}
