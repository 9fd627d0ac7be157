namespace Laneweave.Platform.UI;

/// <summary>
/// A sprite, or a solid rectangle of <see cref="Graphic.color"/> without one. A filled image shows
/// <see cref="fillAmount"/> of itself: a horizontal or vertical bar, or a radial sweep. A sliced
/// image keeps its sprite's <see cref="Sprite.border"/> edges at their size (border pixels divided
/// by <see cref="pixelsPerUnitMultiplier"/>, shrunk evenly when the rectangle is smaller) and
/// stretches only the middle, so panels and buttons of any size stay sharp; a sprite without
/// borders draws as a simple image.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;
    private float pixelsPerUnit = 1f;

    public enum Type
    {
        Simple,
        Sliced,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial360,
    }

    public Sprite? sprite { get; set; }

    public Type type { get; set; } = Type.Simple;

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle (simple and filled images).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sliced: sprite pixels per canvas unit of the edges; 2 draws a 64-pixel corner 32 units wide.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => pixelsPerUnit;
        set => pixelsPerUnit = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>Sliced: false leaves the middle out (a frame).</summary>
    public bool fillCenter { get; set; } = true;

    internal override void AddDrawCommands(List<UIDrawCommand> commands, RectTransform rt, Rect local, float alpha, ITextMeasurer measurer)
    {
        if (type == Type.Sliced && sprite is { hasBorder: true } framed)
        {
            AddSliced(commands, rt, local, Shade(color, alpha), framed);
            return;
        }

        var uv = new Rect(0f, 0f, 1f, 1f);
        if (sprite is { } s)
        {
            var texture = s.texture;
            uv = new Rect(s.rect.x / texture.width, s.rect.y / texture.height, s.rect.width / texture.width, s.rect.height / texture.height);
            if (preserveAspect)
            {
                local = FitAspect(local, s.rect.width / s.rect.height);
            }
        }

        var radial = default(UIFill);
        if (type == Type.Filled)
        {
            if (fill <= 0f)
            {
                return;
            }

            switch (fillMethod)
            {
                case FillMethod.Horizontal:
                    CutHorizontal(ref local, ref uv);
                    break;
                case FillMethod.Vertical:
                    CutVertical(ref local, ref uv);
                    break;
                default:
                    radial = new UIFill(true, fillMethod, fill, fillOrigin, fillClockwise);
                    break;
            }
        }

        var rect = Place(rt, local, out var rotation);
        commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Quad,
            Rect = rect,
            Color = Shade(color, alpha),
            Texture = sprite?.texture,
            Sprite = sprite,
            Uv = uv,
            Fill = radial,
            Rotation = rotation,
        });
    }

    /// <summary>Up to nine quads: fixed corners, edges stretched along their side, the middle both ways.</summary>
    private void AddSliced(List<UIDrawCommand> commands, RectTransform rt, Rect local, Color shade, Sprite s)
    {
        var b = s.border;
        var (left, right) = FitEdges(b.X / pixelsPerUnit, b.Z / pixelsPerUnit, local.width);
        var (bottom, top) = FitEdges(b.Y / pixelsPerUnit, b.W / pixelsPerUnit, local.height);
        Span<float> xs = [local.x, local.x + left, local.xMax - right, local.xMax];
        Span<float> ys = [local.y, local.y + bottom, local.yMax - top, local.yMax];
        var texture = s.texture;
        var r = s.rect;
        Span<float> us = [r.x / texture.width, (r.x + b.X) / texture.width, (r.xMax - b.Z) / texture.width, r.xMax / texture.width];

        // Texture rows run down from the top, local rows up from the bottom.
        Span<float> vs = [r.yMax / texture.height, (r.yMax - b.Y) / texture.height, (r.y + b.W) / texture.height, r.y / texture.height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if ((row == 1 && column == 1 && !fillCenter) || xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }

                var piece = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                commands.Add(new UIDrawCommand
                {
                    Kind = UIDrawKind.Quad,
                    Rect = Place(rt, piece, out var rotation),
                    Color = shade,
                    Texture = texture,
                    Sprite = s,
                    Uv = new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]),
                    Rotation = rotation,
                });
            }
        }
    }

    /// <summary>Two opposite edges, shrunk in proportion when they do not fit the span.</summary>
    private static (float First, float Second) FitEdges(float first, float second, float span)
    {
        var total = first + second;
        if (total <= span || total <= 0f)
        {
            return (first, second);
        }

        var scale = Math.Max(0f, span) / total;
        return (first * scale, second * scale);
    }

    private void CutHorizontal(ref Rect local, ref Rect uv)
    {
        var keep = local.width * fill;
        var keepUv = uv.width * fill;
        local = fillOrigin == 1 ? local with { x = local.xMax - keep, width = keep } : local with { width = keep };
        uv = fillOrigin == 1 ? uv with { x = uv.xMax - keepUv, width = keepUv } : uv with { width = keepUv };
    }

    private void CutVertical(ref Rect local, ref Rect uv)
    {
        // Local y runs up, uv y runs down from the texture's top.
        var keep = local.height * fill;
        var keepUv = uv.height * fill;
        var fromTop = fillOrigin == 1;
        local = fromTop ? local with { y = local.yMax - keep, height = keep } : local with { height = keep };
        uv = fromTop ? uv with { height = keepUv } : uv with { y = uv.yMax - keepUv, height = keepUv };
    }

    private static Rect FitAspect(Rect area, float aspect)
    {
        if (area.height <= 0f || aspect <= 0f)
        {
            return area;
        }

        if (area.width / area.height > aspect)
        {
            var width = area.height * aspect;
            return area with { x = area.x + ((area.width - width) / 2f), width = width };
        }

        var height = area.width / aspect;
        return area with { y = area.y + ((area.height - height) / 2f), height = height };
    }
}
