/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its log and
 * its screenshots. One test follows a scripted player through a run and then starts the game again
 * on the same data folder, where the coins must match. The other plants a preferences file first
 * and checks the size of the picture on a larger screen. Artefact names the picture files and
 * removes old ones before a start, and AssertNotBlank examines them afterwards. Both tests put
 * their data under workDir, which Dispose deletes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Laneweave.EndToEnd.Support;
using Xunit.Abstractions;

namespace Laneweave.EndToEnd;

/// <summary>
/// The executable starts in the menu scene; a scripted player goes through the menus with the keys,
/// drives the first map with the autopilot and comes back to the garage, and a second start over the
/// same data shows what the first one earned.
/// </summary>
public sealed partial class MenuTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Game times of the screens on the scripted player's way (its first key at 6 s, then one every 2 s).</summary>
    private static readonly (string Time, string Shot)[] Journey =
    [
        ("5.8s", "menu-main.png"), ("7.8s", "menu-signin.png"), ("11.8s", "menu-upgrade.png"), ("13.8s", "menu-paint.png"),
        ("17.8s", "menu-bonus.png"), ("21.8s", "menu-locked-car.png"), ("25.8s", "menu-maps.png"), ("27.8s", "menu-locked-map.png"),
        ("31.2s", "menu-loading.png"), ("results", "menu-results.png"),
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a folder of its own
    /// and starts without another's saved data.
    /// </summary>
    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-menu-").FullName;

    [WindowFact]
    public async Task AFreshStartGoesFromTheMainMenuThroughARunBackToTheGarageAndTheNextStartKeepsTheCoins()
    {
        var dataDir = Path.Combine(workDir, "data");
        var back = Artefact("menu-back-in-garage.png");
        var args = new List<string> { "--autopilot", "--seed", "7", "--frames", "9000", "--data-dir", dataDir, "--screenshot", back };
        // Each entry becomes one argument such as "5.8s:<path>/menu-main.png". That shot falls 0.2
        // s before the first key at 6 s, so it shows the menu before any key acts on it. The last
        // entry is tied to the word "results" instead of a time.
        foreach (var (time, shot) in Journey)
        {
            args.AddRange(["--screenshot-at", time + ":" + Artefact(shot)]);
        }

        var first = await GameRun.StartAsync(workDir, window: true, [.. args]);
        output.WriteLine(first.Output);
        Assert.Equal(0, first.ExitCode);
        // The log lies in the data folder that the second start uses again, so it is read here,
        // before that start can change it.
        var log = File.ReadAllText(Path.Combine(dataDir, "laneweave.log"));
        Assert.Contains("Laneweave starting in scene 'Garage'", log, StringComparison.Ordinal);
        Assert.Contains("Menu: 1000 coins", log, StringComparison.Ordinal);
        Assert.Contains("Autopilot: run ended at ", log, StringComparison.Ordinal);
        Assert.Contains("MenuPilot: back to the garage", log, StringComparison.Ordinal);
        // The garage logs its coins each time it shows. The first match is from before the run and
        // the last from after it, which is why at least two are needed and the last one is parsed.
        var garages = Garage().Matches(log);
        Assert.True(garages.Count >= 2, "the garage should show before and after the run");
        var earned = int.Parse(garages[^1].Groups[1].Value, CultureInfo.InvariantCulture);
        // The player starts with 1000 coins, as the log line checked above shows, so only a higher
        // figure proves that the run paid.
        Assert.True(earned > 1000, $"the run should pay coins, the garage shows {earned}");
        // The paths are built again with clear: false, because the default would delete the very
        // pictures that are about to be checked.
        foreach (var shot in Journey.Select(j => j.Shot).Append("menu-back-in-garage.png"))
        {
            AssertNotBlank(Artefact(shot, clear: false));
        }

        var again = Artefact("menu-second-start.png");
        // The same dataDir is passed and no autopilot, so the coins in the menu can only come from
        // what the first process saved.
        var second = await GameRun.StartAsync(workDir, window: true, "--frames", "150", "--data-dir", dataDir, "--screenshot", again);
        Assert.Equal(0, second.ExitCode);
        var secondLog = File.ReadAllText(Path.Combine(dataDir, "laneweave.log"));
        Assert.Contains($"Menu: {earned} coins", secondLog, StringComparison.Ordinal);
        AssertNotBlank(again);
    }

    [WindowFact]
    public async Task AStoredFullScreenChoiceFillsAFullHdDisplay()
    {
        var dataDir = Path.Combine(workDir, "full");
        Directory.CreateDirectory(dataDir);
        // The file must be in place before the game starts, as the stored choice is what the start
        // is expected to pick up.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{ "version": 1, "int": { "FullScreen": 1 } }""");
        // The lambda is needed: a method with an optional parameter cannot be passed to Select as
        // a bare method name. ToArray makes the old files go now, once, and not again on a later
        // enumeration.
        var shots = new[] { "menu-hd-main.png", "menu-hd-garage.png" }.Select(s => Artefact(s)).ToArray();

        // GameRun.StartAsync uses a fixed 1280x720 virtual screen, so this test needs its own
        // launcher to get a Full HD one.
        var exit = await RunOnScreen("-screen 0 1920x1080x24", "--autopilot", "--frames", "900", "--data-dir", dataDir, "--screenshot-at", "5.8s:" + shots[0], "--screenshot-at", "9.8s:" + shots[1]);

        Assert.Equal(0, exit);
        foreach (var shot in shots)
        {
            AssertNotBlank(shot);
            var image = ScreenshotImage.Load(shot);
            Assert.Equal((1920, 1080), (image.Width, image.Height));
        }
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
    /// In "Garage: 1250 coins" group 1 is "1250", the text that the coin test parses as a number.
    /// </summary>
    [GeneratedRegex(@"Garage: (\d+) coins")]
    private static partial Regex Garage();

    /// <summary>The game under a virtual screen of the given xvfb geometry, with a null audio device.</summary>
    private async Task<int> RunOnScreen(string screen, params string[] args)
    {
        // Without xvfb-run the geometry in screen is not applied, and the game opens on whatever
        // display GameRun finds.
        if (VirtualDisplay.XvfbRun is not { } xvfb)
        {
            return (await GameRun.StartAsync(workDir, window: true, args)).ExitCode;
        }

        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workDir };
        // The option -a lets xvfb-run pick a free display number, and -s takes the screen settings
        // as a single argument. ArgumentList keeps "-screen 0 1920x1080x24" together despite its
        // spaces.
        foreach (var a in new[] { "-a", "-s", screen, "dotnet", GameRun.GameAssembly }.Concat(args))
        {
            start.ArgumentList.Add(a);
        }

        var asound = Path.Combine(workDir, "asound.conf");
        File.WriteAllText(asound, "pcm.!default { type null }\n");
        // ALSA reads this file in place of the system's configuration, so the game can open a
        // default sound device on a machine that has none.
        start.Environment["ALSA_CONFIG_PATH"] = asound;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. If they were read only after the exit, a
        // child that filled a pipe would block on writing and never end.
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(GameRun.Timeout);
        await process.WaitForExitAsync(timeout.Token);
        output.WriteLine(await said + await complained);
        return process.ExitCode;
    }

    private void AssertNotBlank(string shot)
    {
        output.WriteLine("Screenshot: " + shot);
        Assert.True(File.Exists(shot), $"{shot} was not written");
        var image = ScreenshotImage.Load(shot);
        // DistinctColours drops the two lowest bits of each channel, so slight noise on a flat
        // picture does not add up to 200 colours.
        Assert.True(image.DistinctColours() > 200, $"{Path.GetFileName(shot)} has only {image.DistinctColours()} colours: it looks blank");
    }

    /// <summary>Where a screenshot is kept (TestResults beside the solution), cleared of an earlier run's file unless asked not to.</summary>
    private static string Artefact(string fileName, bool clear = true)
    {
        var folder = Path.Combine(Path.GetTempPath(), "laneweave-e2e");
        // Climbs from the test binaries to the folder that holds Laneweave.sln. The temp folder
        // set above stays in use when no parent has it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Laneweave.sln")))
            {
                folder = Path.Combine(dir.FullName, "TestResults", "EndToEnd");
                break;
            }
        }

        var path = Path.Combine(folder, fileName);
        // A picture left by an earlier run would pass the later checks even if this run wrote
        // none.
        if (clear && File.Exists(path))
        {
            File.Delete(path);
        }

        return path;
    }
}
