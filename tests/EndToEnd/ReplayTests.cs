/*
 * Records a run with the autopilot, then starts a second process that gets only the replay file,
 * and compares the line both print at the end. The two patterns at the bottom pull that line and
 * the file's path out of the output. A further test feeds in a text file to check the refusal.
 */
using System.Text.RegularExpressions;
using Laneweave.EndToEnd.Support;
using Xunit.Abstractions;

namespace Laneweave.EndToEnd;

/// <summary>A run driven in the window is played back from its replay file alone, in a fresh process and data folder.</summary>
public sealed partial class ReplayTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-replay-").FullName;

    [WindowFact]
    public async Task AReplayOfAnAutopilotRunEndsWithTheSameLineInAFreshProcess()
    {
        var recordedIn = Path.Combine(workDir, "recorded");
        var driven = await GameRun.StartAsync(workDir, window: true, "--map", "0", "--autopilot", "--seed", "3", "--frames", "6000", "--data-dir", recordedIn);
        output.WriteLine(driven.Output);
        Assert.Equal(0, driven.ExitCode);
        var end = RunEnded().Match(driven.Output);
        var saved = ReplaySaved().Match(driven.Output);
        Assert.True(end.Success, "the driver never saw the results");
        Assert.True(saved.Success, "the run's replay was not saved");

        // No map or seed is passed, so both must come from the recording. Trim removes a carriage
        // return, which the path pattern would otherwise keep at the end of the name.
        var played = await GameRun.StartAsync(workDir, window: true, "--replay", saved.Groups["path"].Value.Trim(), "--frames", "6000", "--data-dir", Path.Combine(workDir, "played"));
        output.WriteLine(played.Output);

        Assert.Equal(0, played.ExitCode);
        // The match spans distance, coins, score and outcome, so a playback that drifts in one of
        // them fails here.
        Assert.Equal(end.Value, RunEnded().Match(played.Output).Value);
        // Playing a replay must not save another one.
        Assert.DoesNotMatch(ReplaySaved(), played.Output);
    }

    [Fact]
    public async Task AReplayFileThatIsNoReplayIsRefusedWithOneMessageAndCode2()
    {
        var file = Path.Combine(workDir, "notes.replay");
        await File.WriteAllTextAsync(file, "shopping list");

        var run = await GameRun.StartAsync(workDir, window: false, "--replay", file, "--data-dir", Path.Combine(workDir, "data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"replay '{file}' cannot be played: it is not a replay file", run.Output, StringComparison.Ordinal);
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
    /// The last character class has no line break in it, so the match ends with its own line and
    /// can be compared as a whole.
    /// </summary>
    [GeneratedRegex(@"Autopilot: run ended at [0-9.]+ m with [0-9]+ coins, score [0-9]+: [a-z -]+")]
    private static partial Regex RunEnded();

    [GeneratedRegex(@"Replay saved to (?<path>.+)")]
    private static partial Regex ReplaySaved();
}
