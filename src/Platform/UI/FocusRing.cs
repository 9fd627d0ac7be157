namespace Laneweave.Platform.UI;

/// <summary>
/// The ring drawn round the focused control: a thin white rim held off the control by a dark gap,
/// with a dark halo outside it. White and the gap are what no selection uses (selections are
/// accent-coloured borders on the control itself), so the focus never reads as a second selection.
/// </summary>
public static class FocusRing
{
    public const int Radius = 18;
    public const int Rim = 3;

    /// <summary>Distance from the control's edge to the ring's outer edge, in reference pixels.</summary>
    public const float Gap = 9f;

    public static readonly Color Bright = new(1f, 1f, 1f);
    public static readonly Color Dark = new(0.03f, 0.03f, 0.06f, 0.7f);

    /// <summary>Adds the ring round <paramref name="control"/> (screen pixels, y down) at <paramref name="scale"/> screen pixels a reference pixel.</summary>
    public static void Add(List<UIDrawCommand> commands, Rect control, float scale)
    {
        var sprite = SpriteFactory.RoundedFrame(Radius, Rim);
        var gap = Gap * scale;
        var rim = Rim * scale;
        AddSliced(commands, Grow(control, gap + (2f * scale)), sprite, Radius * scale, Dark);
        AddSliced(commands, Grow(control, gap - rim), sprite, (Radius * scale) - rim, Dark);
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
