using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// The showroom of the garage: glowing rings on the floor round the stand, the stand itself and light
/// strips on the lit backdrop behind it. The backdrop is the camera's own sky, a gradient from the
/// dark ceiling down to a soft blue glow behind the stand, so the room costs no full-screen drawing.
/// </summary>
internal static class ShowroomArt
{
    public const float StandRadius = 3.1f;
    public const int Sides = 48;

    /// <summary>Vertex-coloured, a little glossy: more would mirror the spots as white on the floor.</summary>
    public static Material Surface { get; } = new("Showroom") { specular = 0.12f, smoothness = 0.6f };

    public static readonly Color Ceiling = new(0.03f, 0.035f, 0.07f);

    /// <summary>The backdrop's glow, a little brighter than the floor's darkest, so the stand stands out against it.</summary>
    public static readonly Color BackdropGlow = new(0.19f, 0.23f, 0.33f);

    /// <summary>
    /// The sky of the showroom's camera: the ceiling colour at the top of the view, the glow from the
    /// middle down. The fog that carries the glow colour begins far beyond the room, so nothing in it is fogged.
    /// </summary>
    public static void Backdrop()
    {
        RenderSettings.skyColor = Ceiling;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = BackdropGlow;
        RenderSettings.fogStartDistance = 500f;
        RenderSettings.fogEndDistance = 1000f;
    }

    /// <summary>Light strips shown as they are.</summary>
    public static Material Glow { get; } = new("ShowroomGlow") { unlit = true };

    public static Mesh FloorRings()
    {
        var f = new Facets();
        Ring(f, StandRadius + 0.5f, StandRadius + 0.62f, 0.005f, new Color(0.9f, 0.65f, 0.2f));
        Ring(f, StandRadius + 1.6f, StandRadius + 1.66f, 0.005f, new Color(0.3f, 0.55f, 0.8f));
        return f.ToMesh("ShowroomRings");
    }

    public static Mesh Stand()
    {
        var f = new Facets();
        var top = new Color(0.22f, 0.23f, 0.27f);
        var side = new Color(0.55f, 0.42f, 0.16f);
        const float height = 0.16f;
        var below = new Vector3(0f, -1f, 0f);
        for (var i = 0; i < Sides; i++)
        {
            var a0 = i * MathF.Tau / Sides;
            var a1 = (i + 1) * MathF.Tau / Sides;
            var p0 = new Vector3(MathF.Cos(a0) * StandRadius, 0f, MathF.Sin(a0) * StandRadius);
            var p1 = new Vector3(MathF.Cos(a1) * StandRadius, 0f, MathF.Sin(a1) * StandRadius);
            f.Triangle(new Vector3(0f, height, 0f), p0 with { Y = height }, p1 with { Y = height }, below, (i & 3) == 0 ? new Color(0.27f, 0.28f, 0.33f) : top);
            f.Quad(p0, p1, p1 with { Y = height }, p0 with { Y = height }, new Vector3(0f, height / 2f, 0f), side);
        }

        return f.ToMesh("ShowroomStand");
    }

    /// <summary>Columns of light on an arc behind the stand, short enough to end inside the view.</summary>
    public static Mesh LightStrips()
    {
        var f = new Facets();
        const float radius = 9f;
        const int columns = 7;
        for (var i = 0; i < columns; i++)
        {
            var a = MathF.PI * (0.2f + (0.6f * i / (columns - 1)));
            var centre = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            var across = new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a)) * 0.09f;
            var bottom = 0.3f;
            var top = 3.6f + (0.4f * MathF.Sin(a));
            f.Quad(centre - across + new Vector3(0f, bottom, 0f), centre + across + new Vector3(0f, bottom, 0f), centre + across + new Vector3(0f, top, 0f), centre - across + new Vector3(0f, top, 0f), centre * 1.1f, new Color(0.35f, 0.6f, 1f));
        }

        return f.ToMesh("ShowroomStrips");
    }

    private static void Ring(Facets f, float inner, float outer, float y, Color color)
    {
        var below = new Vector3(0f, -1f, 0f);
        for (var i = 0; i < Sides; i++)
        {
            var a0 = i * MathF.Tau / Sides;
            var a1 = (i + 1) * MathF.Tau / Sides;
            f.Quad(
                new Vector3(MathF.Cos(a0) * inner, y, MathF.Sin(a0) * inner),
                new Vector3(MathF.Cos(a0) * outer, y, MathF.Sin(a0) * outer),
                new Vector3(MathF.Cos(a1) * outer, y, MathF.Sin(a1) * outer),
                new Vector3(MathF.Cos(a1) * inner, y, MathF.Sin(a1) * inner),
                below,
                color);
        }
    }
}
