namespace Laneweave.Platform.Intents;

internal static class SafeText
{
    private const int MaxLength = 200;

    /// <summary>Outside text made fit for one log line: control characters shown as "?", long text cut.</summary>
    public static string ForLog(string? text)
    {
        if (text == null)
        {
            return "(none)";
        }

        var cleaned = new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return cleaned.Length <= MaxLength ? "\"" + cleaned + "\"" : "\"" + cleaned[..MaxLength] + "...\"";
    }
}
