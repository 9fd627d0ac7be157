namespace Laneweave.Platform.UI;

/// <summary>
/// The ring drawn round the focused control: a bright rounded rim a little outside it, over a
/// darker one, so it reads on light and dark faces alike; the one ring of the keyboard focus.
/// </summary>
public static class FocusRing
{
    public const int Radius = 18;
    public const int Rim = 4;

    /// <summary>Gap between the control and the ring, in reference pixels.</summary>
    public const float Gap = 5f;

    public static readonly Color Bright = new(1f, 0.78f, 0.2f);
    public static readonly Color Dark = new(0.05f, 0.05f, 0.08f, 0.55f);

    /// <summary>Adds the ring round <paramref name="control"/> (screen pixels, y down) at <paramref name="scale"/> screen pixels a reference pixel.</summary>
    public static void Add(List<UIDrawCommand> commands, Rect control, float scale)
    {
        var sprite = SpriteFactory.RoundedFrame(Radius, Rim);
        var gap = Gap * scale;
        AddSliced(commands, Grow(control, gap + (2f * scale)), sprite, Radius * scale, Dark);
        AddSliced(commands, Grow(control, gap), sprite, Radius * scale, Bright);
    }

    private static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + (2f * by), r.height + (2f * by));

    private static void AddSliced(List<UIDrawCommand> commands, Rect area, Sprite sprite, float corner, Color color)
    {
        corner = MathF.Min(corner, MathF.Min(area.width, area.height) / 2f);
        var texture = sprite.texture;
        var r = sprite.rect;
        var b = sprite.border.X;
        Span<float> xs = [area.x, area.x + corner, area.xMax - corner, area.xMax];
        Span<float> ys = [area.y, area.y + corner, area.yMax - corner, area.yMax];
        Span<float> us = [r.x / texture.width, (r.x + b) / texture.width, (r.xMax - b) / texture.width, r.xMax / texture.width];
        Span<float> vs = [r.y / texture.height, (r.y + b) / texture.height, (r.yMax - b) / texture.height, r.yMax / texture.height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if ((row == 1 && column == 1) || xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }

                commands.Add(new UIDrawCommand
                {
                    Kind = UIDrawKind.Quad,
                    Rect = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    Color = color,
                    Texture = texture,
                    Sprite = sprite,
                    Uv = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]),
                });
            }
        }
    }
}
