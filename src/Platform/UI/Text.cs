using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// A block of text in its rectangle: wrapped at the rectangle's width, placed by <see cref="alignment"/>,
/// with optional colour and bold tags (see <see cref="supportRichText"/>). Texts let the pointer
/// through unless <see cref="Graphic.raycastTarget"/> is turned on.
/// </summary>
public sealed class Text : Graphic
{
    [NotCloned]
    private TextLayout? layout;

    private string content = "";

    public Text()
    {
        raycastTarget = false;
        color = new Color(0.196f, 0.196f, 0.196f);
    }

    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    public int fontSize { get; set; } = 14;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Reads <c>&lt;color=#rrggbb[aa]&gt;…&lt;/color&gt;</c> and <c>&lt;b&gt;…&lt;/b&gt;</c>; off shows tags as typed.</summary>
    public bool supportRichText { get; set; } = true;

    /// <summary>Multiplies the line height (1.2 × the font size).</summary>
    public float lineSpacing { get; set; } = 1f;

    internal override void AddDrawCommands(List<UIDrawCommand> commands, RectTransform rt, Rect local, float alpha, ITextMeasurer measurer)
    {
        if (content.Length == 0 || fontSize <= 0)
        {
            return;
        }

        var scale = PixelScale(rt);
        FindEffects(out var shadowEffect, out var outlineEffect);
        layout ??= new TextLayout();
        layout.Update(content, fontSize, fontStyle, alignment, lineSpacing, supportRichText, local.size, scale, measurer);
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var box = new Rect(local.x + run.x, local.yMax - run.y - run.height, run.width, run.height);
            var runColour = run.style.color is { } tag ? tag with { a = tag.a * color.a } : color;
            var shaded = Shade(runColour, alpha);
            commands.Add(new UIDrawCommand
            {
                kind = UIDrawKind.Text,
                rect = rt.ScreenBounds(box),
                color = shaded,
                uv = new Rect(0f, 0f, 1f, 1f),
                text = run.text,
                fontSize = fontSize * scale,
                bold = run.style.bold,
                shadow = Effect(shadowEffect, shaded.a, alpha, scale),
                outline = Effect(outlineEffect, shaded.a, alpha, scale),
            });
        }
    }

    private static UITextEffect Effect(Shadow? effect, float textAlpha, float groupAlpha, float scale)
    {
        if (effect is null)
        {
            return default;
        }

        var c = effect.effectColor;
        var a = c.a * (effect.useGraphicAlpha ? textAlpha : groupAlpha);
        var distance = effect.effectDistance * scale;
        return new UITextEffect(c with { a = a }, new Vector2(distance.X, -distance.Y));
    }

    private void FindEffects(out Shadow? shadow, out Shadow? outline)
    {
        shadow = null;
        outline = null;
        var components = gameObject.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Outline { isActiveAndEnabled: true } o:
                    outline ??= o;
                    break;
                case Shadow { isActiveAndEnabled: true } s:
                    shadow ??= s;
                    break;
            }
        }
    }
}
