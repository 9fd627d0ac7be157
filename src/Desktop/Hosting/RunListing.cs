/*
 * Reads the data folder's run history, writes its runs as a table in local time to one writer and
 * reports bytes that held no run to the other.
 */
namespace Laneweave.Desktop.Hosting;

/// <summary>The --list-runs command: the data folder's run history as a table.</summary>
public static class RunListing
{
    public static int Print(TextWriter output, TextWriter errors)
    {
        var history = RunHistory.InDataDir();
        var contents = history.Read();
        RunTable.Write(output, contents.Runs, TimeZoneInfo.Local);
        if (contents.SkippedBytes > 0)
        {
            errors.WriteLine($"Laneweave: {contents.SkippedBytes} bytes of {history.Path} hold no whole run (a write cut short or damage); the runs around them are listed");
        }

        // Skipped bytes do not change the exit code.
        return GameLauncher.ExitOk;
    }
}
