using System.Globalization;
using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// A block of text in its rectangle: wrapped at the rectangle's width, placed by <see cref="alignment"/>,
/// with optional colour and bold tags (see <see cref="supportRichText"/>). Texts let the pointer
/// through unless <see cref="Graphic.raycastTarget"/> is turned on. A whole number set with
/// <see cref="SetNumber"/> (or tenths with <see cref="SetTenths"/>) is drawn digit by digit from a
/// shared table, so a counter that changes every frame makes no strings and no new layout.
/// </summary>
public sealed class Text : Graphic
{
    [NotCloned]
    private TextLayout? layout;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private const byte Minus = 10;
    private const byte Point = 11;

    private string content = "";

    private bool showsNumber;
    private long number;

    // The number counts tenths: written with one decimal, none when it is a whole.
    private bool inTenths;

    [NotCloned]
    private string? numberText;

    public Text()
    {
        raycastTarget = false;
        color = new Color(0.196f, 0.196f, 0.196f);
    }

    /// <summary>What the text shows; after <see cref="SetNumber"/>, the number written out (made when first read).</summary>
    public string text
    {
        get => showsNumber ? numberText ??= Written() : content;
        set
        {
            content = value ?? "";
            showsNumber = false;
            numberText = null;
        }
    }

    public int fontSize { get; set; } = 14;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Reads <c>&lt;color=#rrggbb[aa]&gt;…&lt;/color&gt;</c> and <c>&lt;b&gt;…&lt;/b&gt;</c>; off shows tags as typed.</summary>
    public bool supportRichText { get; set; } = true;

    /// <summary>Multiplies the line height (1.2 × the font size).</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Shows <paramref name="value"/> on one line, placed by <see cref="alignment"/>, without making a string.</summary>
    public void SetNumber(long value) => Show(value, tenths: false);

    /// <summary>Shows <paramref name="tenths"/> tenths with one decimal and no trailing zero (125 as "12.5", 120 as "12"), drawn as <see cref="SetNumber"/> draws.</summary>
    public void SetTenths(long tenths) => Show(tenths, tenths: true);

    private void Show(long value, bool tenths)
    {
        if (showsNumber && number == value && inTenths == tenths)
        {
            return;
        }

        showsNumber = true;
        number = value;
        inTenths = tenths;
        numberText = null;
        content = "";
    }

    private string Written() => !inTenths ? number.ToString(CultureInfo.InvariantCulture)
        : (number / 10m).ToString("0.#", CultureInfo.InvariantCulture);

    internal override void AddDrawCommands(List<UIDrawCommand> commands, RectTransform rt, Rect local, float alpha, ITextMeasurer measurer)
    {
        if ((content.Length == 0 && !showsNumber) || fontSize <= 0)
        {
            return;
        }

        var scale = PixelScale(rt);
        FindEffects(out var shadowEffect, out var outlineEffect);
        if (showsNumber)
        {
            AddNumber(commands, rt, local, alpha, measurer, scale, shadowEffect, outlineEffect);
            return;
        }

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
                Kind = UIDrawKind.Text,
                Rect = rt.ScreenBounds(box),
                Color = shaded,
                Uv = new Rect(0f, 0f, 1f, 1f),
                Text = run.text,
                FontSize = fontSize * scale,
                Bold = run.style.bold,
                Shadow = Effect(shadowEffect, shaded.a, alpha, scale),
                Outline = Effect(outlineEffect, shaded.a, alpha, scale),
            });
        }
    }

    private void AddNumber(List<UIDrawCommand> commands, RectTransform rt, Rect local, float alpha, ITextMeasurer measurer, float scale, Shadow? shadowEffect, Shadow? outlineEffect)
    {
        // A magnitude as unsigned so the smallest long has one too; tenths lose their last digit
        // to the decimal, or drop it when it is 0.
        var magnitude = number < 0 ? (ulong)(-(number + 1)) + 1UL : (ulong)number;
        var fraction = -1;
        if (inTenths)
        {
            fraction = (int)(magnitude % 10UL);
            magnitude /= 10UL;
        }

        Span<byte> reversed = stackalloc byte[20];
        var count = 0;
        do
        {
            reversed[count++] = (byte)(magnitude % 10UL);
            magnitude /= 10UL;
        }
        while (magnitude > 0UL);

        // The glyphs left to right, as indices of Digits with the sign and the point past them.
        Span<byte> glyphs = stackalloc byte[24];
        var n = 0;
        if (number < 0)
        {
            glyphs[n++] = Minus;
        }

        for (var i = count - 1; i >= 0; i--)
        {
            glyphs[n++] = reversed[i];
        }

        if (fraction > 0)
        {
            glyphs[n++] = Point;
            glyphs[n++] = (byte)fraction;
        }

        var bold = fontStyle == FontStyle.Bold;
        var size = fontSize * (scale > 0f ? scale : 1f);
        var perUnit = scale > 0f ? scale : 1f;
        var width = 0f;
        for (var i = 0; i < n; i++)
        {
            width += measurer.Measure(Glyph(glyphs[i]), size, bold).X / perUnit;
        }

        var lineHeight = fontSize * TextLayout.LineHeightFactor * lineSpacing;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var x = local.x + ((local.width - width) * column * 0.5f);
        var y = local.yMax - ((local.height - lineHeight) * row * 0.5f) - lineHeight;
        var shaded = Shade(color, alpha);
        var shadow = Effect(shadowEffect, shaded.a, alpha, scale);
        var outline = Effect(outlineEffect, shaded.a, alpha, scale);
        for (var i = 0; i < n; i++)
        {
            var glyph = Glyph(glyphs[i]);
            var glyphWidth = measurer.Measure(glyph, size, bold).X / perUnit;
            commands.Add(new UIDrawCommand
            {
                Kind = UIDrawKind.Text,
                Rect = rt.ScreenBounds(new Rect(x, y, glyphWidth, lineHeight)),
                Color = shaded,
                Uv = new Rect(0f, 0f, 1f, 1f),
                Text = glyph,
                FontSize = size,
                Bold = bold,
                Shadow = shadow,
                Outline = outline,
            });
            x += glyphWidth;
        }
    }

    private static string Glyph(byte index) => index switch
    {
        Minus => "-",
        Point => ".",
        _ => Digits[index],
    };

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
