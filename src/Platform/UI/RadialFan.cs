using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>One corner of a radial fill's triangles: screen pixels (top-left origin) and texture coordinates.</summary>
public readonly record struct RadialVertex(Vector2 position, Vector2 uv);

/// <summary>
/// The triangles of a radial fill: the part of a quad swept from its fill origin through its fill
/// amount, turned with the quad about the centre of its rect. Texture coordinates follow the
/// unturned picture, so the sprite turns with the quad.
/// </summary>
public static class RadialFan
{
    /// <summary>Degrees per step of the sweep's outline.</summary>
    public const float Step = 3f;

    /// <summary>
    /// Replaces <paramref name="triangles"/> with the fill's triangles, three vertices each, wound
    /// counter-clockwise on screen.
    /// </summary>
    public static void Build(in UIDrawCommand command, List<RadialVertex> triangles)
    {
        triangles.Clear();
        var fill = command.Fill;
        var amount = Math.Clamp(fill.FillAmount, 0f, 1f);
        var rect = command.Rect;
        if (!fill.Filled || amount <= 0f || rect.width <= 0f || rect.height <= 0f)
        {
            return;
        }

        var centre = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));

        // Screen angles: 0 points up, growing clockwise (y is down).
        var start = (fill.FillOrigin & 3) switch
        {
            0 => 180f,
            1 => 90f,
            2 => 0f,
            _ => 270f,
        };
        var sweep = amount * 360f * (fill.Clockwise ? 1f : -1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / Step));
        var turn = command.Rotation * Rotation.Deg2Rad;
        var (sin, cos) = MathF.SinCos(turn);
        var middle = Corner(centre, command, centre, sin, cos);
        var previous = Corner(Edge(rect, centre, start), command, centre, sin, cos);
        for (var i = 1; i <= steps; i++)
        {
            var next = Corner(Edge(rect, centre, start + (sweep * i / steps)), command, centre, sin, cos);
            triangles.Add(middle);
            triangles.Add(sweep > 0f ? next : previous);
            triangles.Add(sweep > 0f ? previous : next);
            previous = next;
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 Edge(Rect rect, Vector2 centre, float degrees)
    {
        var radians = degrees * Rotation.Deg2Rad;
        var dir = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var tx = MathF.Abs(dir.X) > 1e-6f ? rect.width / 2f / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? rect.height / 2f / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + (dir * MathF.Min(tx, ty));
    }

    private static RadialVertex Corner(Vector2 point, in UIDrawCommand command, Vector2 centre, float sin, float cos)
    {
        var rect = command.Rect;
        var uv = command.Uv;
        var texture = new Vector2(
            uv.x + ((point.X - rect.x) / rect.width * uv.width),
            uv.y + ((point.Y - rect.y) / rect.height * uv.height));
        var d = point - centre;
        var turned = centre + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        return new RadialVertex(turned, texture);
    }
}
