using System.Diagnostics;
using Laneweave.Desktop.Hosting;

namespace Laneweave.Bench;

/// <summary>
/// Memory soak of a driving scene in the real window (run it under xvfb-run): the heaviest map
/// driven by the scripted driver without end (no clock, no finish line, no crash) at the game's own frame rate, printing the resident memory and the managed
/// heap every 30 seconds. Growth after the first minute is what the goal counts.
/// </summary>
internal static class DriveSoak
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(30);

    public static int Run(float minutes)
    {
        using var data = new GameBench.TempData();
        try
        {
            using var host = new WindowHost(new HostOptions());
            GameBench.StartDrive(GameBench.HeavyMap, 20);
            var clock = Stopwatch.StartNew();
            var next = TimeSpan.Zero;
            var frames = 0L;
            var driver = new Autopilot();
            double? firstMinute = null;
            while (clock.Elapsed.TotalMinutes < minutes)
            {
                if (clock.Elapsed >= next)
                {
                    var rss = ResidentMegabytes();
                    if (clock.Elapsed.TotalMinutes >= 1 && firstMinute is null)
                    {
                        firstMinute = rss;
                    }

                    Console.WriteLine($"{clock.Elapsed.TotalMinutes,6:F1} min  RSS {rss:F1} MB  managed heap {GC.GetTotalMemory(false) / 1048576.0:F1} MB  gen0 collections {GC.CollectionCount(0)}  frames {frames}");
                    next += Every;
                }

                host.RunFrame([], driver);
                frames++;
            }

            var end = ResidentMegabytes();
            Console.WriteLine($"drive soak: {frames} frames in {clock.Elapsed.TotalMinutes:F1} min; RSS after the first minute grew {end - (firstMinute ?? end):F1} MB (goal: under 5 MB)");
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("drive soak: " + e.Message);
            return 1;
        }
    }

    private static double ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        return 0;
    }
}
