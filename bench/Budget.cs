using System.Globalization;

namespace Laneweave.Bench;

/// <summary>
/// The frame budget's goals as the run measured them, printed together at the end with the
/// machine's load before and after, since a busy machine moves every figure.
/// </summary>
internal static class Budget
{
    private static readonly List<string> Lines = [];

    /// <summary>A figure that should stay under <paramref name="goal"/>.</summary>
    public static void Under(string what, double value, double goal, string unit) =>
        Lines.Add($"  {(value < goal ? "met " : "MISS")}  {what}: {value.ToString("0.00", CultureInfo.InvariantCulture)}{unit} (goal: under {goal.ToString("0.##", CultureInfo.InvariantCulture)}{unit})");

    /// <summary>A figure that should be at most <paramref name="goal"/>.</summary>
    public static void AtMost(string what, double value, double goal, string unit) =>
        Lines.Add($"  {(value <= goal ? "met " : "MISS")}  {what}: {value.ToString("0.00", CultureInfo.InvariantCulture)}{unit} (goal: at most {goal.ToString("0.##", CultureInfo.InvariantCulture)}{unit})");

    /// <summary>A figure printed beside the goals, with none of its own.</summary>
    public static void Note(string what) => Lines.Add($"        {what}");

    /// <summary>The load averages of the last 1, 5 and 15 minutes beside the processor count, where the system tells them.</summary>
    public static string Load()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"load average {parts[0]}, {parts[1]}, {parts[2]} on {Environment.ProcessorCount} processors";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or IndexOutOfRangeException)
        {
            return $"load average unknown, {Environment.ProcessorCount} processors";
        }
    }

    public static void Print(string loadBefore)
    {
        Console.WriteLine();
        Console.WriteLine($"frame budget ({loadBefore} at the start, {Load()} at the end):");
        foreach (var line in Lines)
        {
            Console.WriteLine(line);
        }
    }
}
