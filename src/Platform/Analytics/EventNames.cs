/*
 * Cleans text for line-based logs, scanning first so that a name without control characters comes
 * back as the same string, with no allocation.
 */
namespace Laneweave.Platform.Analytics;

internal static class EventNames
{
    /// <summary>A name kept to one line: control characters become "_".</summary>
    public static string OneLine(string name)
    {
        foreach (var c in name)
        {
            if (char.IsControl(c))
            {
                return string.Create(name.Length, name, static (chars, text) =>
                {
                    for (var i = 0; i < text.Length; i++)
                    {
                        // Replaces one for one, so the length holds: "a\r\nb" becomes "a__b".
                        chars[i] = char.IsControl(text[i]) ? '_' : text[i];
                    }
                });
            }
        }

        return name;
    }
}
