using Laneweave.EndToEnd.Support;
using Xunit.Abstractions;

namespace Laneweave.EndToEnd;

/// <summary>The executable drives whole runs with the scripted driver and saves what the player saw.</summary>
public sealed class DrivingTests(ITestOutputHelper output) : IDisposable
{
    private const string RunEnded = "Autopilot: run ended at ";
    private const string Won = ": a win";

    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-drive-").FullName;

    [WindowFact]
    public async Task TheAutopilotWinsTheFirstMapWithTrafficHudAndMirrorOnScreen()
    {
        var shots = new[] { "drive-intro.png", "drive-run.png", "drive-results.png" }.Select(ArtefactPath).ToArray();
        var run = await Drive(0, "--screenshot-at", "15:" + shots[0], "--screenshot-at", "7s:" + shots[1], "--screenshot-at", "results:" + shots[2]);

        AssertWon(run.Log);
        foreach (var shot in shots)
        {
            AssertNotBlank(shot);
        }

        var driving = ScreenshotImage.Load(shots[1]);
        var mirror = driving.Mean(490, 20, 300, 70);
        var sky = driving.Mean(600, 150, 80, 30);
        Assert.True(Math.Abs(mirror.B - sky.B) > 10 || Math.Abs(mirror.R - sky.R) > 10, $"the mirror {mirror} should show the road behind, not the sky {sky}");
    }

    [WindowFact]
    public async Task ANightMapIsDarkWithLitRoadAheadAndIsWon()
    {
        var shot = ArtefactPath("drive-night.png");
        var run = await Drive(2, "--screenshot-at", "6s:" + shot);

        AssertNotBlank(shot);
        var image = ScreenshotImage.Load(shot);
        var sky = image.Mean(560, 60, 160, 40);
        Assert.True(sky.R + sky.G + sky.B < 240, $"the night sky should be dark, is {sky}");
        var lit = image.Mean(560, 335, 160, 25);
        var unlit = image.Mean(150, 560, 120, 40);
        Assert.True(lit.R + lit.G + lit.B > unlit.R + unlit.G + unlit.B + 30, $"the head lights should light the road ahead {lit} above the road beside {unlit}");
        // The chase view widens with speed, so the car's rear moves a little on screen: count red
        // over the area it keeps to rather than sampling one spot.
        var tail = image.CountWhere(520, 400, 240, 100, p => p.R > 140 && p.G < 100 && p.B < 100);
        Assert.True(tail > 300, $"only {tail} red pixels at the car's rear: the tail lights do not glow");
        AssertWon(run.Log);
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
    /// Drives <paramref name="map"/> as a returning player with the mirror switched on. In the window
    /// the frame times, and so the run, vary with the machine's load (headless runs of the same seed
    /// are repeatable and tested as such), so a run that is not won is driven once more.
    /// </summary>
    private async Task<(GameRun Run, string Log)> Drive(int map, params string[] shots)
    {
        var first = await DriveOnce(map, shots);
        return IsWon(first.Log) ? first : await DriveOnce(map, shots);
    }

    private async Task<(GameRun Run, string Log)> DriveOnce(int map, string[] shots)
    {
        var dataDir = Path.Combine(workDir, "data" + map);
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{ "version": 1, "string": { "STR_MIRRORS": "true" } }""");
        var run = await GameRun.StartAsync(workDir, window: true, ["--map", map.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autopilot", "--seed", "7", "--frames", "6000", "--data-dir", dataDir, .. shots]);
        output.WriteLine(run.Output);
        Assert.Equal(0, run.ExitCode);
        return (run, File.ReadAllText(Path.Combine(dataDir, "laneweave.log")));
    }

    private static bool IsWon(string log) => log.Split('\n').Any(line => line.Contains(RunEnded, StringComparison.Ordinal) && line.Contains(Won, StringComparison.Ordinal));

    private static void AssertWon(string log)
    {
        var end = log.Split('\n').FirstOrDefault(line => line.Contains(RunEnded, StringComparison.Ordinal));
        Assert.True(end is not null, "the driver never saw the results");
        Assert.Contains(Won, end, StringComparison.Ordinal);
    }

    private void AssertNotBlank(string shot)
    {
        output.WriteLine("Screenshot: " + shot);
        Assert.True(File.Exists(shot), $"{shot} was not written");
        var image = ScreenshotImage.Load(shot);
        Assert.True(image.DistinctColours() > 200, $"{Path.GetFileName(shot)} has only {image.DistinctColours()} colours: it looks blank");
    }

    /// <summary>Where a screenshot is kept (TestResults beside the solution), cleared of an earlier run's file.</summary>
    private static string ArtefactPath(string fileName)
    {
        var folder = Path.Combine(Path.GetTempPath(), "laneweave-e2e");
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Laneweave.sln")))
            {
                folder = Path.Combine(dir.FullName, "TestResults", "EndToEnd");
                break;
            }
        }

        var path = Path.Combine(folder, fileName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        return path;
    }
}
