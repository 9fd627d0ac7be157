/*
 * Turns one text into positioned runs that can be drawn without further measuring. Update compares
 * its arguments with the stored key fields and returns early when they match; otherwise it stores
 * them and calls Build. Build has RichText.Parse fill the plain characters and their styles, lets
 * Wrap cut them into lines, then aligns each line and splits it into runs. The lists are shared
 * scratch state, cleared and refilled on each rebuild, so Wrap must follow the parse and the run
 * loop must follow Wrap.
 */
using System.Numerics;
using System.Text;

namespace Laneweave.Platform.UI;

/// <summary>
/// The lines and runs of one text, kept until its text, size, style, rectangle or scale changes.
/// Lines wrap at spaces to the rectangle's width (a word longer than the width stands on its own
/// line) and break at '\n'; a line is 1.2 × the font size × the line spacing high.
/// </summary>
internal sealed class TextLayout
{
    public const float LineHeightFactor = 1.2f;

    private readonly StringBuilder plain = new();
    /// <summary>
    /// Runs parallel to plain: entry i is the index in styles of character i.
    /// </summary>
    private readonly List<int> styleOfChar = [];
    private readonly List<TextStyle> styles = [];
    private readonly List<TextRun> runs = [];
    /// <summary>
    /// Start and End are offsets into plain, End exclusive; Width is in local units.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly List<Color> colourStack = [];

    private string? keyText;
    private int keyFontSize;
    private FontStyle keyStyle;
    private TextAnchor keyAlignment;
    private float keyLineSpacing;
    private bool keyRich;
    private Vector2 keySize;
    private float keyScale;
    private ITextMeasurer? keyMeasurer;

    /// <summary>
    /// Exposes the live list, so a later Update changes what an earlier caller still holds.
    /// </summary>
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Lays the text out again unless nothing it depends on changed.</summary>
    public void Update(string text, int fontSize, FontStyle style, TextAnchor alignment, float lineSpacing, bool rich, Vector2 size, float scale, ITextMeasurer measurer)
    {
        // The string comes last, so its characters are compared only when the cheaper values
        // already match. keyMeasurer starts as null, so a first call with a measurer builds.
        if (keyMeasurer == measurer && keyFontSize == fontSize && keyStyle == style && keyAlignment == alignment
            && keyLineSpacing == lineSpacing && keyRich == rich && keySize == size && keyScale == scale
            && string.Equals(keyText, text, StringComparison.Ordinal))
        {
            return;
        }

        // Stored before Build, because Build, Wrap and Slice read these fields instead of taking
        // parameters.
        keyText = text;
        keyFontSize = fontSize;
        keyStyle = style;
        keyAlignment = alignment;
        keyLineSpacing = lineSpacing;
        keyRich = rich;
        keySize = size;
        keyScale = scale;
        keyMeasurer = measurer;
        Build(new Metrics(fontSize, scale, measurer));
    }

    private void Build(Metrics metrics)
    {
        runs.Clear();
        RichText.Parse(keyText ?? "", keyRich, keyStyle == FontStyle.Bold, plain, styleOfChar, styles, colourStack);
        lines.Clear();
        Wrap(metrics);
        var lineHeight = keyFontSize * LineHeightFactor * keyLineSpacing;
        var (horizontal, vertical) = Fractions(keyAlignment);
        var top = (keySize.Y - (lines.Count * lineHeight)) * vertical;
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            var x = (keySize.X - width) * horizontal;
            var y = top + (l * lineHeight);
            var runStart = start;
            while (runStart < end)
            {
                var runEnd = runStart + 1;
                // Splits on the style index, not just the weight, since a colour change also needs
                // its own run.
                while (runEnd < end && styleOfChar[runEnd] == styleOfChar[runStart])
                {
                    runEnd++;
                }

                var piece = Slice(runStart, runEnd);
                var style = styles[styleOfChar[runStart]];
                var pieceWidth = metrics.Width(piece, style.bold);
                // Blank pieces give no run, but x still advances past them below.
                if (!string.IsNullOrWhiteSpace(piece))
                {
                    runs.Add(new TextRun(piece, x, y, pieceWidth, lineHeight, style));
                }

                x += pieceWidth;
                runStart = runEnd;
            }
        }
    }

    private void Wrap(Metrics metrics)
    {
        // A width of zero or less turns wrapping off, leaving only the breaks at '\n'.
        var wrap = keySize.X > 0f;
        var length = plain.Length;
        var paragraphStart = 0;
        // The bound is inclusive so that empty text still gives one empty line, and "a\n" gives
        // two.
        while (paragraphStart <= length)
        {
            var paragraphEnd = paragraphStart;
            while (paragraphEnd < length && plain[paragraphEnd] != '\n')
            {
                paragraphEnd++;
            }

            var lineStart = paragraphStart;
            var lineEnd = paragraphStart;
            var lineWidth = 0f;
            var pos = paragraphStart;
            while (pos < paragraphEnd)
            {
                var spaceStart = pos;
                while (pos < paragraphEnd && plain[pos] == ' ')
                {
                    pos++;
                }

                var wordStart = pos;
                while (pos < paragraphEnd && plain[pos] != ' ')
                {
                    pos++;
                }

                // Only spaces were left: lineEnd stays at the last word, so trailing spaces don't
                // count towards the width used for alignment.
                if (wordStart == pos)
                {
                    break;
                }

                var spaces = Width(metrics, spaceStart, wordStart);
                var word = Width(metrics, wordStart, pos);
                // With a width of 100, words of 60 and 50 and a space of 5 need 115, so the second
                // word starts a new line and the space is dropped. The lineEnd test keeps a
                // paragraph's first word from wrapping, and 0.01 absorbs rounding.
                if (wrap && lineEnd > lineStart && lineWidth + spaces + word > keySize.X + 0.01f)
                {
                    lines.Add((lineStart, lineEnd, lineWidth));
                    lineStart = wordStart;
                    lineWidth = word;
                }
                else
                {
                    lineWidth += spaces + word;
                }

                lineEnd = pos;
            }

            lines.Add((lineStart, lineEnd, lineWidth));
            paragraphStart = paragraphEnd + 1;
        }
    }

    /// <summary>Width of plain[start..end), measured piece by piece where the weight changes.</summary>
    private float Width(Metrics metrics, int start, int end)
    {
        var total = 0f;
        var pieceStart = start;
        while (pieceStart < end)
        {
            // Colour doesn't affect the width, so neighbouring styles of equal weight are measured
            // together.
            var bold = styles[styleOfChar[pieceStart]].bold;
            var pieceEnd = pieceStart + 1;
            while (pieceEnd < end && styles[styleOfChar[pieceEnd]].bold == bold)
            {
                pieceEnd++;
            }

            total += metrics.Width(Slice(pieceStart, pieceEnd), bold);
            pieceStart = pieceEnd;
        }

        return total;
    }

    /// <summary>
    /// plain[start..end) as a string. Most texts are one plain word or run (a figure that changes
    /// every frame): that is the text itself, so laying it out again makes no new string.
    /// </summary>
    private string Slice(int start, int end) =>
        start == 0 && end == plain.Length && keyText is { } whole && whole.Length == end ? whole : plain.ToString(start, end - start);

    private static (float Horizontal, float Vertical) Fractions(TextAnchor anchor)
    {
        // Relies on the anchor values running row by row, three to a row: 5 gives column 2 and row
        // 1, so (1, 0.5), right-aligned and vertically centred.
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return (column * 0.5f, row * 0.5f);
    }

    /// <summary>Measures in screen pixels at the drawn size and answers in local units.</summary>
    private readonly record struct Metrics(int FontSize, float Scale, ITextMeasurer Measurer)
    {
        public float Width(string text, bool bold)
        {
            // Size 16 at scale 2 is measured at 32, and a result of 80 becomes 40. A scale of zero
            // or less counts as 1, which avoids dividing by zero.
            var scale = Scale > 0f ? Scale : 1f;
            return Measurer.Measure(text, FontSize * scale, bold).X / scale;
        }
    }
}
