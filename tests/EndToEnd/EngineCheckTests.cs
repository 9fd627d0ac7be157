/*
 * Starts the executable as a child process and judges it from outside, by its exit code, output,
 * log and saved picture. The window test measures fixed areas of the EngineCheck scene with loose
 * colour limits instead of comparing it with a reference picture. The command-line test needs no
 * window, because bad options end the program with code 2.
 */
using Laneweave.EndToEnd.Support;
using Xunit.Abstractions;

namespace Laneweave.EndToEnd;

public sealed class EngineCheckTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-e2e-").FullName;

    [WindowFact]
    public async Task EngineCheckSceneRunsItsFramesAndSavesAScreenshotThatShowsTheScene()
    {
        var dataDir = Path.Combine(workDir, "data");
        var screenshot = Artefacts.PathOf("engine-check.png");
        if (File.Exists(screenshot))
        {
            // A picture left by an earlier run would satisfy the check that one was written.
            File.Delete(screenshot);
        }

        var run = await GameRun.StartAsync(workDir, window: true, "--scene", "EngineCheck", "--frames", "120", "--screenshot", screenshot, "--data-dir", dataDir);
        output.WriteLine(run.Output);
        output.WriteLine("Screenshot: " + screenshot);

        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        var image = ScreenshotImage.Load(screenshot);
        // The areas measured below are pixel positions in a 1280 x 720 picture, so the size has to
        // hold first.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the frame looks blank");
        var sky = image.Mean(560, 100, 160, 40);
        var grass = image.Mean(1150, 560, 64, 64);
        var titleBar = image.Mean(600, 8, 300, 50);
        Assert.True(sky.B > sky.R + 40, $"the sky above the road should be blue, is {sky}");
        Assert.True(grass.G > grass.B + 20 && grass.G > grass.R, $"the verge should be green, is {grass}");
        Assert.True(titleBar.R < 80 && titleBar.B < 110, $"the title bar should be dark, is {titleBar}");
        Assert.True(image.CountBright(28, 16, 400, 40) > 500, "the title text is missing");
        var mirror = image.Mean(930, 130, 300, 110);
        // A mirror that failed to draw would have nearly the same green as the dark bar, so a
        // difference over 30 shows it holds a picture.
        Assert.True(Math.Abs(mirror.G - titleBar.G) > 30, $"the rear-view picture {mirror} looks like its frame");
        Assert.Contains("Screenshot saved", File.ReadAllText(Path.Combine(dataDir, "laneweave.log")), StringComparison.Ordinal);
    }

    /// <summary>
    /// In the row with --scene alone, the appended --data-dir comes next, so this also checks that
    /// an option name is not taken as the missing value.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("option --scene needs a value", "--scene")]
    [InlineData("--screenshot needs a file name ending in .png", "--screenshot", "shot.bmp")]
    [InlineData("unknown scene 'Nowhere'", "--scene", "Nowhere")]
    public async Task BadCommandLinesExitWithCode2AndSayWhatIsWrong(string message, params string[] args)
    {
        var run = await GameRun.StartAsync(workDir, window: false, [.. args, "--data-dir", Path.Combine(workDir, "data")]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Output, StringComparison.Ordinal);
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
}
