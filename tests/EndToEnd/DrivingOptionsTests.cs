/*
 * Covers the options that drive a run and take timed screenshots, at three depths. The parser is
 * called directly for good values, the parsed plan is fed to a ScreenshotSchedule with made-up
 * clocks, and the executable is started for bad values to see its exit code and message. The
 * schedule remembers which pictures it has handed out, so the order of the calls within a test
 * matters.
 */
using Laneweave.Desktop.Hosting;
using Laneweave.EndToEnd.Support;

namespace Laneweave.EndToEnd;

public sealed class DrivingOptionsTests : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("laneweave-drive-options-").FullName;

    [Fact]
    public void TheDrivingOptionsAreReadWithTheirValues()
    {
        // The parser's own error is the assertion message, so a refusal explains itself in the
        // test result.
        Assert.True(HostOptions.TryParse(["--map", "49", "--car", "10", "--autopilot", "--seed", "-5", "--screenshot-at", "30:a.png", "--screenshot-at", "2.5s:b.png", "--screenshot-at", "results:c.PNG"], out var options, out var error), error);

        Assert.Equal(new HostOptions
        {
            Map = 49,
            Car = 10,
            Autopilot = true,
            Seed = -5,
            ScreenshotsAt = ScreenshotPlan.None
                .With(new ScreenshotMoment(ScreenshotMoment.Kind.Frame, 30, "a.png"))
                .With(new ScreenshotMoment(ScreenshotMoment.Kind.Seconds, 2.5, "b.png"))
                .With(new ScreenshotMoment(ScreenshotMoment.Kind.Results, 0, "c.PNG")),
        }, options);
        Assert.True(options.Drives);
    }

    [Fact]
    public void ScreenshotsAreDueOnceAtTheirFrameTimeOrAfterTheResults()
    {
        HostOptions.TryParse(["--screenshot-at", "3:f.png", "--screenshot-at", "1.5s:t.png", "--screenshot-at", "results:r.png"], out var options, out _);
        var schedule = new ScreenshotSchedule(options.ScreenshotsAt);

        // The arguments are the frame, the seconds run and the seconds since the results, which
        // stay null until the results appear.
        Assert.Empty(schedule.Due(1, 0.5, null));
        // At frame 3 only f.png is due, since 1.0 s is short of 1.5 s; at 1.6 s t.png follows and
        // f.png is not handed out again.
        Assert.Equal(["f.png"], schedule.Due(3, 1.0, null));
        Assert.Equal(["t.png"], schedule.Due(4, 1.6, null));
        // The results are showing, but 0.2 s is less than the delay, so r.png still waits.
        Assert.Empty(schedule.Due(5, 2.0, 0.2));
        Assert.Equal(["r.png"], schedule.Due(90, 9.0, ScreenshotMoment.ResultsDelaySeconds));
        Assert.False(schedule.HasPending);
    }

    [Fact]
    public void ThePlotOpensAndIsSavedOnlyAfterTheResultsScreenshot()
    {
        // The plot is asked for first on purpose: the results picture must still come before it.
        HostOptions.TryParse(["--screenshot-at", "plot:p.png", "--screenshot-at", "results:r.png"], out var options, out _);
        var schedule = new ScreenshotSchedule(options.ScreenshotsAt);

        // As long as the results picture is pending, the plot is neither opened nor saved.
        Assert.False(schedule.WantsPlot(ScreenshotMoment.PlotShotSeconds));
        Assert.Empty(schedule.Due(10, 9.0, ScreenshotMoment.PlotShotSeconds));
        Assert.Equal(["r.png"], schedule.Due(11, 9.1, ScreenshotMoment.ResultsDelaySeconds));
        Assert.True(schedule.WantsPlot(ScreenshotMoment.ResultsDelaySeconds + 0.05));
        Assert.Equal(["p.png"], schedule.Due(12, 9.2, ScreenshotMoment.ResultsDelaySeconds + 0.05));
        // Once p.png has been handed out, nothing needs the plot any more.
        Assert.False(schedule.WantsPlot(ScreenshotMoment.ResultsDelaySeconds + 0.1));
    }

    /// <summary>
    /// The first value is the expected message and the rest are the command line. 50, -1 and 11 lie
    /// just outside the ranges, and a word is refused with the same message as a number out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData("--map needs a map number from 0 to 49, not '50'", "--map", "50")]
    [InlineData("--map needs a map number from 0 to 49, not '-1'", "--map", "-1")]
    [InlineData("--car needs a vehicle number from 0 to 10, not '11'", "--car", "11")]
    [InlineData("--car needs a vehicle number from 0 to 10, not 'red'", "--car", "red")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--screenshot-at needs FRAME:FILE.png", "--screenshot-at", "10:shot.bmp")]
    [InlineData("--screenshot-at needs a frame of at least 1", "--screenshot-at", "0:shot.png")]
    [InlineData("--screenshot-at needs a frame of at least 1", "--screenshot-at", "soon:shot.png")]
    [InlineData("--scene cannot be used with --map or --car", "--map", "3", "--scene", "EngineCheck")]
    public async Task BadDrivingOptionsExitWithCodeTwoAndSayWhatIsWrong(string message, params string[] args)
    {
        var run = await GameRun.StartAsync(workDir, window: false, [.. args, "--data-dir", Path.Combine(workDir, "data")]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so no case sees
    /// another's folder.
    /// </summary>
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
