/*
 * Plays two runs into one data folder, then has a separate windowless process list them and
 * compares the table with what each run logged. The expected numbers are read from the log, since
 * runs in a window vary with frame times and cannot be written down beforehand. An unused folder
 * has to give a table with no rows.
 */
using System.Text.RegularExpressions;
using Laneweave.EndToEnd.Support;
using Xunit.Abstractions;

namespace Laneweave.EndToEnd;

/// <summary>Runs played in the window are listed by --list-runs from the same data folder.</summary>
public sealed partial class RunListTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-runs-").FullName;

    [WindowFact]
    public async Task TwoAutopilotRunsAreListedWithTheirDistanceAndCoinsNewestLast()
    {
        var dataDir = Path.Combine(workDir, "data");
        var ends = new List<Match>();
        for (var i = 0; i < 2; i++)
        {
            var run = await GameRun.StartAsync(workDir, window: true, "--map", "0", "--autopilot", "--seed", "1", "--frames", "6000", "--data-dir", dataDir);
            output.WriteLine(run.Output);
            Assert.Equal(0, run.ExitCode);
            // The end line is collected straight after its run, so ends keeps the order in which
            // the runs were played.
            var end = RunEnded().Match(File.ReadAllText(Path.Combine(dataDir, "laneweave.log")));
            Assert.True(end.Success, "the driver never saw the results");
            ends.Add(end);
        }

        var listing = await GameRun.StartAsync(workDir, window: false, "--list-runs", "--data-dir", dataDir);
        output.WriteLine(listing.Output);

        Assert.Equal(0, listing.ExitCode);
        var lines = listing.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // One header line and one line for each of the two runs.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("#  Ended", lines[0], StringComparison.Ordinal);
        for (var i = 0; i < 2; i++)
        {
            // Columns are at least two spaces apart, so the single space in a distance such as
            // "812.5 m" does not split it.
            var columns = Regex.Split(lines[i + 1], @"\s{2,}");
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), columns[0]);
            // Row i has to match run i, which is what proves the newest is last.
            Assert.Equal(ends[i].Groups["distance"].Value + " m", columns[5]);
            Assert.Equal(ends[i].Groups["coins"].Value, columns[10]);
        }
    }

    [Fact]
    public async Task AnEmptyDataFolderListsOnlyTheHeader()
    {
        // Nothing creates this folder beforehand, so listing has to cope with one that does not
        // exist.
        var listing = await GameRun.StartAsync(workDir, window: false, "--list-runs", "--data-dir", Path.Combine(workDir, "never-played"));

        Assert.Equal(0, listing.ExitCode);
        Assert.StartsWith("#  Ended", Assert.Single(listing.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Trim(), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(workDir, recursive: true);
        }
        catch (IOException)
        {
            // A child still holding a file leaves the folder for the system's temp clean-up.
        }
    }

    /// <summary>
    /// The named groups hold bare numbers; the unit is added again where the listing is compared.
    /// </summary>
    [GeneratedRegex(@"Autopilot: run ended at (?<distance>[0-9.]+) m with (?<coins>[0-9]+) coins")]
    private static partial Regex RunEnded();
}
