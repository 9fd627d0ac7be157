using Laneweave.Platform;

/// <summary>Icons of the menu screens painted in code, kept once: white arrows to tint, and the settings gear on a neutral button.</summary>
internal static class MenuIcons
{
    private static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite Arrow(bool right) => Get(right ? "arrow-right" : "arrow-left", p => p.SideArrow(32f, 32f, 40f, right, Color.white));

    public static Sprite ArrowDown() => Get("arrow-down", p => p.Arrow(32f, 32f, 40f, false, Color.white));

    public static Sprite Gear() => Get("gear", p =>
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            p.Disc(32f + (MathF.Cos(a) * 20f), 32f + (MathF.Sin(a) * 20f), 6.5f, Color.white);
        }

        p.Disc(32f, 32f, 19f, Color.white);
        p.Disc(32f, 32f, 8f, Palette.Neutral);
    });

    private static Sprite Get(string name, Action<Painter> paint)
    {
        if (!Made.TryGetValue(name, out var sprite))
        {
            var p = new Painter(64, 64);
            paint(p);
            sprite = p.ToSprite("icon-" + name);
            Made[name] = sprite;
        }

        return sprite;
    }
}
