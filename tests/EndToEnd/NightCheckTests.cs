using Laneweave.EndToEnd.Support;
using Xunit.Abstractions;

namespace Laneweave.EndToEnd;

public sealed class NightCheckTests(ITestOutputHelper output) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-e2e-").FullName;

    [WindowFact]
    public async Task NightCheckShowsADarkRoadWithHeadLightPoolsRedTailLightsAndWarmLamps()
    {
        var screenshot = Artefacts.PathOf("night-check.png");
        if (File.Exists(screenshot))
        {
            File.Delete(screenshot);
        }

        var run = await GameRun.StartAsync(workDir, window: true, "--scene", "NightCheck", "--frames", "120", "--screenshot", screenshot, "--data-dir", Path.Combine(workDir, "data"));
        output.WriteLine(run.Output);
        output.WriteLine("Screenshot: " + screenshot);

        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        var image = ScreenshotImage.Load(screenshot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the frame looks blank");

        var sky = image.Mean(600, 150, 80, 40);
        Assert.True(sky.R < 40 && sky.G < 40 && sky.B < 60 && sky.B >= sky.R, $"the sky between the buildings should be night blue, is {sky}");

        // The road just ahead of the player's car against the asphalt beside and behind it.
        var pool = Brightness(image.Mean(560, 372, 160, 26));
        var asphalt = Math.Min(Brightness(image.Mean(200, 640, 120, 60)), Brightness(image.Mean(900, 560, 120, 30)));
        Assert.True(pool > 120 && pool > asphalt * 1.8, $"the head-light pool ({pool:F0}) should stand out from the dark asphalt ({asphalt:F0})");

        // The player's own car always sits here; the traffic ahead moves with the frame pacing and
        // may show only oncoming head lights in a given frame.
        var red = image.CountWhere(500, 540, 280, 60, p => p.R > 140 && p.G < 100 && p.B < 100);
        Assert.True(red > 600, $"only {red} red pixels at the car's rear: its tail lights do not glow");
        var warm = image.CountWhere(0, 90, 1280, 280, p => p.R > 200 && p.G > 150 && p.B < 170);
        Assert.True(warm > 30, $"only {warm} warm pixels above the road: the street lamps and lit windows are missing");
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

    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;
}
