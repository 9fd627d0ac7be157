/*
 * Runs the SdkCheck scene as a child process with one feature chosen through the environment, then
 * reads what it left in the data folder: the game log, the analytics log and the preferences. Each
 * test goes through StartWithAutoRun, which sets the variable for one start and clears it again.
 * The features are checked by their traces in those files, and the consent dialog by its picture
 * as well.
 */
using Laneweave.EndToEnd.Support;
using Xunit.Abstractions;

namespace Laneweave.EndToEnd;

/// <summary>
/// The SDK check scene in the real window. The game reads which feature to run by itself from
/// LANEWEAVE_SDKCHECK; the child process inherits it from this process, so the tests of this class
/// (run one after another) set it around each start.
/// </summary>
public sealed class SdkCheckTests(ITestOutputHelper output) : IDisposable
{
    private const string AutoRunVariable = "LANEWEAVE_SDKCHECK";

    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-e2e-sdk-").FullName;

    [WindowFact]
    public async Task ConsentFeatureRunsByItselfAndTheScreenshotShowsTheDialog()
    {
        var dataDir = Path.Combine(workDir, "data");
        var screenshot = ArtefactPath("sdk-check-consent.png");
        // File.Delete accepts a missing file but not a missing folder, which is why ArtefactPath
        // creates the folder first.
        File.Delete(screenshot);

        var run = await StartWithAutoRun("Consent", "--scene", "SdkCheck", "--frames", "150", "--screenshot", screenshot, "--data-dir", dataDir);
        output.WriteLine(run.Output);
        output.WriteLine("Screenshot: " + screenshot);

        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        var image = ScreenshotImage.Load(screenshot);
        Assert.True(image.DistinctColours() > 100, $"only {image.DistinctColours()} colours: the frame looks blank");
        Assert.True(image.CountBright(260, 105, 340, 45) > 400, "the dialog's title is missing");
        var confirm = image.Mean(520, 560, 240, 30);
        // Blue has to lead red by more than 100, which a grey or white area in the button's place
        // could not do.
        Assert.True(confirm.B > confirm.R + 100, $"the dialog's confirm button should be bright blue, is {confirm}");
        var log = File.ReadAllText(Path.Combine(dataDir, "laneweave.log"));
        // The picture alone would not show that the feature started by itself; the log line does.
        Assert.Contains("SdkCheck: Auto-run: Consent dialog", log, StringComparison.Ordinal);
    }

    [WindowFact]
    public async Task StartingTheSdkWritesItsEventNamesToTheAnalyticsLog()
    {
        var dataDir = Path.Combine(workDir, "data");

        var run = await StartWithAutoRun("Init", "--scene", "SdkCheck", "--frames", "30", "--data-dir", dataDir);
        output.WriteLine(run.Output);

        Assert.Equal(0, run.ExitCode);
        // The event name is the last word of a line, whatever stands before it.
        var names = File.ReadAllLines(Path.Combine(dataDir, "analytics.log")).Select(line => line.Split(' ')[^1]).ToList();
        // The first three names must come in this order; later events are left open.
        Assert.Equal(["InitSDK", "InitSDK_InitSDKFirst", "InitSDK_InitAppConfig"], names.Take(3));
    }

    [WindowFact]
    public async Task APreferencesFileSavedByALatin1EditorIsSetAsideAndTheSdkStillStarts()
    {
        // The folder is made here because the preferences file has to be in place before the game
        // starts.
        var dataDir = Directory.CreateDirectory(Path.Combine(workDir, "data")).FullName;
        // Latin-1 writes é as the single byte E9, which is not valid UTF-8 when a quote follows
        // it, so the file cannot be read as UTF-8 text.
        var hostile = System.Text.Encoding.Latin1.GetBytes("{\"version\": 1, \"string\": {\"name\": \"José\"}}");
        File.WriteAllBytes(Path.Combine(dataDir, "prefs.json"), hostile);

        var run = await StartWithAutoRun("Init", "--scene", "SdkCheck", "--frames", "30", "--data-dir", dataDir);
        output.WriteLine(run.Output);

        Assert.Equal(0, run.ExitCode);
        var aside = Assert.Single(Directory.GetFiles(dataDir, "prefs.json.corrupt-*"));
        // Setting the file aside must keep it byte for byte, so that its content is not lost.
        Assert.Equal(hostile, File.ReadAllBytes(aside));
        // Exactly one log line may report it, even if the preferences are used many times.
        Assert.Single(File.ReadAllLines(Path.Combine(dataDir, "laneweave.log")), line => line.Contains(Path.Combine(dataDir, "prefs.json") + " is unreadable", StringComparison.Ordinal));
        // The success event shows that start-up went on to its end without the old preferences.
        Assert.Contains("InitSDK_InitAppConfig_Success", File.ReadAllText(Path.Combine(dataDir, "analytics.log")), StringComparison.Ordinal);
    }

    [WindowFact]
    public async Task AnUnknownFeatureNameIsIgnoredWithOneLogLineAndTheSceneStillRuns()
    {
        var dataDir = Path.Combine(workDir, "data");

        var run = await StartWithAutoRun("Nowhere", "--scene", "SdkCheck", "--frames", "5", "--data-dir", dataDir);
        output.WriteLine(run.Output);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(dataDir, "laneweave.log"));
        Assert.Single(log, line => line.Contains("names no feature and is ignored", StringComparison.Ordinal));
        // The name must not start a feature, not even a default one.
        Assert.DoesNotContain(log, line => line.Contains("SdkCheck: Auto-run", StringComparison.Ordinal));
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
    /// Starts the game in the window with the given feature set to run by itself. A child process
    /// copies the environment when it is created, so the variable must be set before the start.
    /// </summary>
    private async Task<GameRun> StartWithAutoRun(string feature, params string[] args)
    {
        Environment.SetEnvironmentVariable(AutoRunVariable, feature);
        try
        {
            // Awaiting inside the try keeps the variable set until the run is over; returning the
            // task itself would clear it early.
            return await GameRun.StartAsync(workDir, window: true, args);
        }
        finally
        {
            // Setting null removes the variable, also when the start throws, so the next test does
            // not inherit this feature.
            Environment.SetEnvironmentVariable(AutoRunVariable, null);
        }
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds Laneweave.sln, so pictures outlive
    /// workDir and are easy to find. If no parent has it, a folder under the system's temp path is
    /// used. Both ways the folder exists on return.
    /// </summary>
    private static string ArtefactPath(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Laneweave.sln")))
            {
                var path = Path.Combine(dir.FullName, "TestResults", "EndToEnd", fileName);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                return path;
            }
        }

        return Path.Combine(Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "laneweave-e2e")).FullName, fileName);
    }
}
