namespace Laneweave.Platform.Analytics;

internal static class EventNames
{
    /// <summary>A name kept to one line: control characters become "_".</summary>
    public static string OneLine(string name) =>
        name.Any(char.IsControl) ? new string(name.Select(c => char.IsControl(c) ? '_' : c).ToArray()) : name;
}
