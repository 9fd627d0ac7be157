/*
 * Pins what HostOptions.TryParse accepts, refuses and leaves open, without starting the game. For
 * the render scale and the anti-aliasing mode, null means the choice is left to the program, and
 * the last test covers how that choice is made from the renderer's name. Refusals are judged by
 * their message, which has to name the option at fault.
 */
using Laneweave.Desktop.Hosting;
using Laneweave.Desktop.Rendering;

namespace Laneweave.EndToEnd;

public class HostOptionsTests
{
    [Fact]
    public void EveryOptionIsReadWithItsValueInAnyOrder()
    {
        // The upper-case .PNG ending is accepted and the path keeps its case.
        Assert.True(HostOptions.TryParse(["--data-dir", "/tmp/d", "--frames", "120", "--scene", "EngineCheck", "--screenshot", "out/shot.PNG"], out var options, out var error), error);

        Assert.Equal(new HostOptions { DataDir = "/tmp/d", Frames = 120, Scene = "EngineCheck", ScreenshotPath = "out/shot.PNG" }, options);
    }

    /// <summary>
    /// The scale rows sit just outside 0.25 to 1 or are not plain numbers: a decimal comma and NaN
    /// are refused too. 99999999999 does not fit an int, and "--aa 4" must fail although
    /// Enum.TryParse would accept a number.
    /// </summary>
    [Theory]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "1e3")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--data-dir", "--frames")]
    [InlineData("--scene", "")]
    [InlineData("--render-scale", "0.2")]
    [InlineData("--render-scale", "1.01")]
    [InlineData("--render-scale", "-0.5")]
    [InlineData("--render-scale", "0,5")]
    [InlineData("--render-scale", "NaN")]
    [InlineData("--render-scale", "half")]
    [InlineData("--aa", "blur")]
    [InlineData("--aa", "4")]
    public void MalformedValuesAreRefused(string name, string value)
    {
        Assert.False(HostOptions.TryParse([name, value], out _, out var error));
        Assert.Contains(name, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--map", "2")]
    [InlineData("--car", "1")]
    [InlineData("--scene", "Garage")]
    [InlineData("--autopilot", null)]
    public void AReplayIsRefusedWithOptionsThatChooseOrDriveTheRun(string name, string? value)
    {
        // A null value stands for a switch given by name alone, as --autopilot takes no value.
        string[] args = value is null ? ["--replay", "run.replay", name] : ["--replay", "run.replay", name, value];

        Assert.False(HostOptions.TryParse(args, out _, out var error));
        Assert.Equal("--replay cannot be used with --map, --car, --scene or --autopilot: the recording chooses the run and drives it", error);
    }

    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("1", 1f)]
    [InlineData("auto", null)]
    [InlineData("AUTO", null)]
    public void TheRenderScaleIsReadAtItsBoundsAndBetweenOrLeftToAdapt(string value, float? expected)
    {
        Assert.True(HostOptions.TryParse(["--render-scale", value], out var options, out var error), error);
        Assert.Equal(expected, options.RenderScale);
        // RenderScale is null both for "auto" and when the option is absent, so this flag has to
        // be true for "auto" as well.
        Assert.True(options.RenderScaleGiven);
        Assert.Null(new HostOptions().RenderScale);
    }

    [Theory]
    [InlineData("off", AntiAliasing.Off)]
    [InlineData("FXAA", AntiAliasing.Fxaa)]
    [InlineData("msaa", AntiAliasing.Msaa)]
    [InlineData("auto", null)]
    public void TheAntiAliasingModeIsReadByNameAndAutoLeavesItToTheWindow(string value, AntiAliasing? expected)
    {
        Assert.True(HostOptions.TryParse(["--aa", value], out var options, out var error), error);
        Assert.Equal(expected, options.AntiAliasing);
        Assert.Null(new HostOptions().AntiAliasing);
    }

    /// <summary>
    /// llvmpipe and softpipe are Mesa's software rasterisers. The Intel row also contains "Mesa",
    /// so that word must not turn the filter off, and an empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", AntiAliasing.Off)]
    [InlineData("softpipe", AntiAliasing.Off)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", AntiAliasing.Fxaa)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", AntiAliasing.Fxaa)]
    [InlineData("", AntiAliasing.Fxaa)]
    public void AutomaticAntiAliasingFiltersEdgesExceptUnderASoftwareRasteriser(string renderer, AntiAliasing expected) =>
        Assert.Equal(expected, AntiAliasingNames.Automatic(renderer));
}
