using Laneweave.Desktop.Hosting;
using Laneweave.Desktop.Rendering;
using Laneweave.Platform;

namespace Laneweave.Bench;

/// <summary>
/// The night drive of map 14 at 1280x720 and 1920x1080, drawn at fixed scales and with the adaptive
/// scale in the same run, one after the other, so the machine's load treats them alike. The screen
/// must be at least 1920x1080 (xvfb-run -s "-screen 0 1920x1080x24") for the larger window.
/// </summary>
internal static class AdaptiveBench
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];
    private static readonly float?[] Scales = [1f, 0.75f, null];

    public static int Run()
    {
        using var data = new GameBench.TempData();
        try
        {
            foreach (var (width, height) in Sizes)
            {
                foreach (var scale in Scales)
                {
                    using var host = new WindowHost(new HostOptions { TargetFps = 0, RenderScale = scale, RenderScaleGiven = true, AntiAliasing = AntiAliasing.Off });
                    host.ResizeWindow(width, height);
                    GameBench.StartDrive(GameBench.HeavyMap, 20);
                    var (median, p99) = GameBench.Measure(host, out _, out var processor, out _, out _, out _);
                    var shown = scale is { } s ? $"scale {s:0.##}" : $"adaptive resolution (at {host.RenderScale:0.##} at the end)";
                    var goal = scale is null && width == 1920 ? " (goal: under 16.7 ms on a quiet machine)" : "";
                    if (scale is null && width == 1920)
                    {
                        Budget.Under($"map {GameBench.HeavyMap} at night, {Screen.width}x{Screen.height}, adaptive resolution, p99 (on a quiet machine)", p99, 16.7, " ms");
                        Budget.Note($"map {GameBench.HeavyMap} at night, {Screen.width}x{Screen.height}, adaptive resolution: median {median:F2} ms");
                    }

                    Console.WriteLine($"window frame, {Screen.width}x{Screen.height}, map {GameBench.HeavyMap} at night with {shown}: median {median:F2} ms, p99 {p99:F2} ms{goal}, processor {processor:F1} ms");
                }
            }

            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("adaptive bench: " + e.Message);
            return 1;
        }
    }
}
