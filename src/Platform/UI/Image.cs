namespace Laneweave.Platform.UI;

/// <summary>
/// A sprite, or a solid rectangle of <see cref="Graphic.color"/> without one. A filled image shows
/// <see cref="fillAmount"/> of itself: a horizontal or vertical bar, or a radial sweep.
/// Sliced images draw like simple ones (sprites carry no borders).
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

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

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    internal override void AddDrawCommands(List<UIDrawCommand> commands, RectTransform rt, Rect local, float alpha, ITextMeasurer measurer)
    {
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
            kind = UIDrawKind.Quad,
            rect = rect,
            color = Shade(color, alpha),
            texture = sprite?.texture,
            sprite = sprite,
            uv = uv,
            fill = radial,
            rotation = rotation,
        });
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
