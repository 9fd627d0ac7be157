/*
 * Parse walks the source once and lets TryTag consume a tag at each '<', which changes the nesting
 * state: a stack of open colours and a count of open bolds. StyleIndex then turns that state into
 * an index in styles. plain and styleOfChar grow together, so entry i of styleOfChar gives the
 * style of character i of plain.
 */
using System.Text;

namespace Laneweave.Platform.UI;

/// <summary>
/// Splits marked-up text into plain characters and a style per character. Understood tags:
/// <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;color=#rrggbbaa&gt;</c> (also a few colour names) with
/// <c>&lt;/color&gt;</c>, and <c>&lt;b&gt;</c> with <c>&lt;/b&gt;</c>; tags nest. Anything else,
/// a broken tag included, stays as literal text.
/// </summary>
internal static class RichText
{
    /// <summary>Fills <paramref name="plain"/>, <paramref name="styleOfChar"/> and <paramref name="styles"/>; <paramref name="colours"/> is working space.</summary>
    public static void Parse(string source, bool rich, bool baseBold, StringBuilder plain, List<int> styleOfChar, List<TextStyle> styles, List<Color> colours)
    {
        plain.Clear();
        styleOfChar.Clear();
        styles.Clear();
        // Index 0 is the base style, so text before any tag, and all text when rich is off, needs
        // no lookup.
        styles.Add(new TextStyle(null, baseBold));
        if (!rich)
        {
            plain.Append(source);
            for (var i = 0; i < source.Length; i++)
            {
                styleOfChar.Add(0);
            }

            return;
        }

        colours.Clear();
        var boldDepth = 0;
        var current = 0;
        var pos = 0;
        while (pos < source.Length)
        {
            // On a failed tag only the '<' is copied and the scan goes on one character later, so
            // "<x<b>" gives "<x" as text and then opens bold.
            if (source[pos] == '<' && TryTag(source, pos, colours, ref boldDepth, out var end))
            {
                pos = end;
                // The innermost open colour wins; null means no colour tag is open. Tags cannot
                // switch baseBold off.
                current = StyleIndex(styles, new TextStyle(colours.Count > 0 ? colours[^1] : null, baseBold || boldDepth > 0));
                continue;
            }

            plain.Append(source[pos]);
            styleOfChar.Add(current);
            pos++;
        }
    }

    private static bool TryTag(string s, int start, List<Color> colours, ref int boldDepth, out int end)
    {
        end = s.IndexOf('>', start + 1);
        if (end < 0)
        {
            return false;
        }

        var tag = s.AsSpan(start + 1, end - start - 1);
        end++;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            boldDepth++;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // A stray closing tag is still swallowed, and stopping at zero lets the next opening
            // tag take effect.
            boldDepth = Math.Max(0, boldDepth - 1);
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count > 0)
            {
                colours.RemoveAt(colours.Count - 1);
            }

            return true;
        }

        // Spaces go before quotes, so color="red" and color= red both work.
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColour(tag[6..].Trim().Trim('"').ToString(), out var colour))
        {
            colours.Add(colour);
            return true;
        }

        return false;
    }

    private static bool TryColour(string value, out Color colour)
    {
        if (value.StartsWith('#'))
        {
            return Color.TryParseHtml(value, out colour);
        }

        // Clear marks an unknown name, which leaves the tag as literal text.
        colour = value.ToLowerInvariant() switch
        {
            "white" => Color.white,
            "black" => Color.black,
            "red" => Color.red,
            "green" => Color.green,
            "blue" => Color.blue,
            "yellow" => Color.yellow,
            "grey" or "gray" => Color.gray,
            _ => Color.clear,
        };
        return colour != Color.clear;
    }

    private static int StyleIndex(List<TextStyle> styles, TextStyle style)
    {
        // Returning to an earlier style reuses its index, so styles holds no duplicates.
        var index = styles.IndexOf(style);
        if (index >= 0)
        {
            return index;
        }

        styles.Add(style);
        return styles.Count - 1;
    }
}
