/*
 * Prints a fixed header, then one row per run in the order the list gives them, without sorting.
 * The header and the rows each spell out the column widths, so a width changed in one must change
 * in the other.
 */
using System.Globalization;

/// <summary>The stored runs as a plain-text table, one line a run, oldest first.</summary>
public static class RunTable
{
    public static readonly string Header = string.Create(
        CultureInfo.InvariantCulture,
        $"{"#",6}  {"Ended",-16}  {"Map",3}  {"Vehicle",-15}  {"Result",-8}  {"Distance",10}  {"Time",7}  {"Overtakes",9}  {"Cards",5}  {"High speed",10}  {"Coins",6}  {"Score",6}");

    public static void Write(TextWriter output, IReadOnlyList<RunRecord> runs, TimeZoneInfo zone)
    {
        output.WriteLine(Header);
        for (var i = 0; i < runs.Count; i++)
        {
            output.WriteLine(Line(i + 1, runs[i], zone));
        }
    }

    public static string Line(int number, in RunRecord run, TimeZoneInfo zone)
    {
        var ended = TimeZoneInfo.ConvertTime(run.EndedAt, zone);
        // Units count towards the width: 8 characters plus " m" fill the header's 10. Widths are
        // minimums, so a longer value shifts the rest of its row and is not cut.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{number,6}  {ended:yyyy-MM-dd HH:mm}  {run.Map,3}  {CarNames.For(run.Car),-15}  {Name(run.Result),-8}  {run.Distance,8:0.0} m  {run.Time,5:0.0} s  {run.Overtakes,9}  {run.Cards,5}  {run.HighSpeed,8:0.0} s  {run.Coins,6}  {run.Score,6}");
    }

    /// <summary>
    /// Any value outside the four named ones reads as "quit", not only Quit itself.
    /// </summary>
    public static string Name(RunResult result) => result switch
    {
        RunResult.Win => "win",
        RunResult.TimeOut => "time-out",
        RunResult.Crash => "crash",
        RunResult.Restart => "restart",
        _ => "quit",
    };
}
