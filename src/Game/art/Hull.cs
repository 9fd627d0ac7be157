using System.Numerics;
using Laneweave.Platform;

/// <summary>One cross-section of a hull: a ring of points in the xy plane at a given z.</summary>
internal readonly record struct HullRing(float Z, Vector2[] Points)
{
    /// <summary>
    /// A chamfered box section, eight points: edges 0 bottom, 1 lower right, 2 right side, 3 upper
    /// right, 4 top, 5 upper left, 6 left side, 7 lower left.
    /// </summary>
    public static HullRing Box(float z, float halfWidth, float bottom, float top, float topBevel, float bottomBevel = 0.05f, float topHalfWidth = -1f)
    {
        var wt = topHalfWidth < 0f ? halfWidth : topHalfWidth;
        var tb = MathF.Min(topBevel, MathF.Max(0f, (top - bottom) * 0.5f));
        var bb = MathF.Min(bottomBevel, MathF.Max(0f, (top - bottom) * 0.5f));
        return new HullRing(z,
        [
            new(-halfWidth + bb, bottom), new(halfWidth - bb, bottom), new(halfWidth, bottom + bb), new(wt, top - tb),
            new(wt - tb, top), new(-wt + tb, top), new(-wt, top - tb), new(-halfWidth, bottom + bb),
        ]);
    }

    /// <summary>
    /// A glasshouse section, six points: edges 0 bottom, 1 right side, 2 right roof edge, 3 roof,
    /// 4 left roof edge, 5 left side.
    /// </summary>
    public static HullRing Cabin(float z, float bottomHalfWidth, float topHalfWidth, float bottom, float top, float roofBevel) =>
        new(z,
        [
            new(-bottomHalfWidth, bottom), new(bottomHalfWidth, bottom), new(topHalfWidth, top - roofBevel),
            new(topHalfWidth - roofBevel, top), new(-topHalfWidth + roofBevel, top), new(-topHalfWidth, top - roofBevel),
        ]);
}

/// <summary>Lofts rings into a closed, faceted hull; a callback puts each face in a mesh and colours it.</summary>
internal static class Hull
{
    /// <summary>
    /// Where a face goes: <paramref name="band"/> is the gap between ring band and band + 1 (or -1 for
    /// the front cap at the first ring, the ring count for the back cap at the last), <paramref name="edge"/>
    /// the ring edge (-1 on caps). Null skips the face.
    /// </summary>
    public delegate (Facets Target, Color Color)? FaceStyle(int band, int edge);

    public static void Loft(IReadOnlyList<HullRing> rings, FaceStyle style, Vector3 offset = default)
    {
        for (var band = 0; band + 1 < rings.Count; band++)
        {
            var a = rings[band];
            var b = rings[band + 1];
            var n = a.Points.Length;
            var inside = ((Centroid(a) + Centroid(b)) * 0.5f) + offset;
            for (var edge = 0; edge < n; edge++)
            {
                if (style(band, edge) is not var (target, color))
                {
                    continue;
                }

                var next = (edge + 1) % n;
                target.Quad(At(a, edge) + offset, At(a, next) + offset, At(b, next) + offset, At(b, edge) + offset, inside, color);
            }
        }

        Cap(rings[0], rings.Count > 1 ? rings[1].Z : rings[0].Z - 1f, style(-1, -1), offset);
        Cap(rings[^1], rings.Count > 1 ? rings[^2].Z : rings[0].Z + 1f, style(rings.Count, -1), offset);
    }

    private static void Cap(HullRing ring, float insideZ, (Facets Target, Color Color)? style, Vector3 offset)
    {
        if (style is not var (target, color))
        {
            return;
        }

        var points = new Vector3[ring.Points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = At(ring, i) + offset;
        }

        var c = Centroid(ring);
        target.Polygon(points, new Vector3(c.X, c.Y, insideZ) + offset, color);
    }

    private static Vector3 At(HullRing ring, int index) => new(ring.Points[index].X, ring.Points[index].Y, ring.Z);

    private static Vector3 Centroid(HullRing ring)
    {
        var sum = Vector2.Zero;
        foreach (var p in ring.Points)
        {
            sum += p;
        }

        sum /= ring.Points.Length;
        return new Vector3(sum.X, sum.Y, ring.Z);
    }
}
