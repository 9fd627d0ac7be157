using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Laneweave.Desktop.Hosting;
using Laneweave.Desktop.Rendering;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using RiZIR.Ad;

namespace Laneweave.Bench;

/// <summary>
/// The game's heaviest driving scene: map 14 (the coast at night, 20 traffic cars) with the throttle
/// held. Headless: the cost of one simulated frame, bytes allocated per frame once warm, and how the
/// cost grows with 20, 100 and 400 traffic cars. With a window: frame time beside an empty frame.
/// The run is kept going for the measurement: no crash (road type No), no clock, no finish line.
/// </summary>
internal static class GameBench
{
    public const int HeavyMap = 14;
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 3000;
    private const int ScalingFrames = 600;
    private const int WindowFrames = 600;
    private const string EmptyScene = "GameBenchEmpty";
    private static readonly int[] TrafficCounts = [20, 100, 400];

    public static void RunHeadless()
    {
        using var data = new TempData();
        using (var run = new HeadlessRunner())
        {
            StartDrive(HeavyMap, 20);
            WarmUp(run, WarmFrames);
            var (median, p99, bytes, allocating) = Measure(run, MeasuredFrames);
            Console.WriteLine($"game headless frame, map {HeavyMap} at night, {PoolW.Instance?.caraiActive.Count} traffic cars on the road: median {median:F4} ms, p99 {p99:F4} ms (goal: under 0.1 ms)");
            Console.WriteLine($"game headless bytes allocated per frame once warm: {bytes:F1} (goal: 0), from {allocating} of {MeasuredFrames} frames");
            Budget.AtMost("game headless bytes allocated per warm frame, throttle held", bytes, 0, " B");
        }

        double? first = null;
        foreach (var count in TrafficCounts)
        {
            using var run = new HeadlessRunner();
            StartDrive(HeavyMap, count);
            run.StepFrames(2, 1f / 60f);
            FillRoad(count);
            WarmUp(run, 60);
            var (median, _, _, _) = Measure(run, ScalingFrames);
            first ??= median / count;
            Console.WriteLine($"game headless frame with {count} traffic cars: median {median:F4} ms, {median / count * 1000:F2} us per car ({median / count / first.Value:F2} x the per-car cost at {TrafficCounts[0]}; goal: no worse than linear)");
        }
    }

    /// <summary>
    /// Without <paramref name="only"/>, the drive is measured with the 3D view's edges left as they
    /// are and then filtered, in the same window one after the other; multisampling is chosen when
    /// the window opens, so it has a run of its own.
    /// </summary>
    public static int RunWindow(float? renderScale, AntiAliasing? only)
    {
        using var data = new TempData();
        SceneManager.Register(EmptyScene, BuildEmpty);
        try
        {
            using var host = new WindowHost(new HostOptions { TargetFps = 0, RenderScale = renderScale, AntiAliasing = only ?? AntiAliasing.Off });
            SceneManager.LoadScene(EmptyScene);
            var threadsBefore = ThreadTimes.Take();
            var (emptyMedian, emptyP99) = Measure(host, out _, out var emptyProcessor, out _, out _, out _);
            var threadsAfter = ThreadTimes.Take();
            Console.WriteLine($"window frame, empty (camera only): median {emptyMedian:F2} ms, p99 {emptyP99:F2} ms");
            PrintThreads(threadsAfter.PerFrameSince(threadsBefore, WarmFrames + WindowFrames), emptyMedian);
            Budget.AtMost($"empty frame, processor time of every thread / wall time ({emptyProcessor:F1} against {emptyMedian:F2} ms a frame)", emptyProcessor / emptyMedian, 2, " x");
            StartDrive(HeavyMap, 20);
            double? plain = null;
            var warmest = 0.0;
            // Twice in turn, since the machine's load drifts while the figures are taken.
            foreach (var mode in only is { } one ? [one] : new[] { AntiAliasing.Off, AntiAliasing.Fxaa, AntiAliasing.Off, AntiAliasing.Fxaa })
            {
                host.AntiAliasing = mode;
                var driveThreadsBefore = ThreadTimes.Take();
                var (median, p99) = Measure(host, out var stats, out var processor, out var bytes, out var gameThreadBytes, out var allocatingFrames);
                var driveThreadsAfter = ThreadTimes.Take();
                var firstRun = plain is null;
                if (plain is null)
                {
                    Budget.AtMost($"map {HeavyMap} at night, {Screen.width}x{Screen.height} / empty frame, median", median / emptyMedian, 2.5, " x");
                    Budget.Under($"map {HeavyMap} at night, {Screen.width}x{Screen.height}, p99 (on a quiet machine)", p99, 16.7, " ms");
                }

                plain ??= median;
                warmest = gameThreadBytes;
                Console.WriteLine($"window frame, map {HeavyMap} at night with {PoolW.Instance?.caraiActive.Count} traffic cars, anti-aliasing {mode.ToString().ToLowerInvariant()}: median {median:F2} ms ({median / emptyMedian:F2} x empty; goal: at most 2.5 x; {(median / plain.Value - 1) * 100:+0.0;-0.0} % on the first), p99 {p99:F2} ms (goal: under 16.7 ms on a quiet machine)");
                Console.WriteLine($"  processor time per frame, every thread: {processor:F1} ms (empty: {emptyProcessor:F1} ms)");
                if (firstRun)
                {
                    // Whether the drive's processor time is the rasteriser's or the game thread's own.
                    PrintThreads(driveThreadsAfter.PerFrameSince(driveThreadsBefore, WarmFrames + WindowFrames), median);
                }

                Console.WriteLine($"  per frame: {host.DrawCalls} mesh draw calls, {gameThreadBytes:F1} bytes allocated on the game thread (goal: 0), {bytes:F1} on every thread");
                Console.WriteLine($"  game-thread allocations came from {allocatingFrames} of {WindowFrames} frames (contacts, overtakes, new meshes); the others allocated nothing");
                if (stats.DrawCalls > 0)
                {
                    Console.WriteLine($"  render figures: {stats.DrawCalls} draw calls, {stats.Triangles} triangles, {stats.Renderers} renderers ({stats.Culled} culled), {stats.LightsUsed} of {stats.LightsInScene} lights, {stats.Halos} halos, {stats.Particles} particles");
                }
            }

            // The last run is the longest after the scene's start, whose first loads still allocate.
            Budget.AtMost("game-thread bytes allocated per window frame of the drive, its last run", warmest, 0, " B");
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("game window bench: " + e.Message);
            return 1;
        }
    }

    /// <summary>Processor time per frame of each named thread, with the share of one core over the median frame.</summary>
    private static void PrintThreads(IEnumerable<(string Name, int Threads, double Milliseconds)> threads, double frameMs)
    {
        if (!ThreadTimes.Available)
        {
            return;
        }

        Console.WriteLine("  processor time per frame by thread (threads of the name, share of one core at the median frame):");
        foreach (var (name, count, ms) in threads.Where(t => t.Milliseconds >= 0.01))
        {
            Console.WriteLine($"    {name,-24} x{count,-3} {ms,7:F3} ms  {ms / frameMs * 100,6:F1} %");
        }
    }

    internal static (double Median, double P99) Measure(WindowHost host, out RenderStats stats, out double processorMs, out double bytesPerFrame, out double gameThreadBytesPerFrame, out int allocatingFrames)
    {
        for (var i = 0; i < WarmFrames; i++)
        {
            host.RunFrame();
        }

        // Processor time of every thread (the software renderer's too): steadier than wall time on a busy machine.
        var processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
        // The bench's own arrays are made before the count starts: they are no frame's.
        var samples = new double[WindowFrames];
        var watch = new Stopwatch();
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        var gameThreadBefore = GC.GetAllocatedBytesForCurrentThread();
        allocatingFrames = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.RunFrame();
            samples[i] = watch.Elapsed.TotalMilliseconds;
            allocatingFrames += GC.GetAllocatedBytesForCurrentThread() > frameStart ? 1 : 0;
        }

        gameThreadBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - gameThreadBefore) / (double)samples.Length;
        bytesPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / (double)samples.Length;
        stats = RenderStats.LastFrame;
        processorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorBefore).TotalMilliseconds / samples.Length;
        Array.Sort(samples);
        return (samples[samples.Length / 2], samples[samples.Length * 99 / 100]);
    }

    private static void BuildEmpty()
    {
        RenderSettings.Reset();
        var camera = new GameObject("Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 10f, -20f);
    }

    /// <summary>Opens the map's driving scene with the run kept going and, unless another driver takes over, the player's throttle held.</summary>
    internal static void StartDrive(int mapId, int traffic, bool heldThrottle = true)
    {
        PlayScenes.RegisterAll();
        GameContext.CreateManagers(VehicleTemplates.Count);
        var map = MapManager.Instance!.GetMap(mapId);
        map.roadType = Map.RoadType.No;
        map.passTime = 1_000_000;
        map.distance = 1e9f;
        map.aiNum = traffic;
        MapManager.Instance.currentMap = map;
        SceneManager.LoadScene(map.SceneName);
        SceneManager.sceneLoaded += OnLoaded;

        void OnLoaded(Scene scene)
        {
            SceneManager.sceneLoaded -= OnLoaded;
            if (PoolW.Instance is { } pool)
            {
                var templates = pool.carai.ToList();
                while (pool.carai.Count * 2 < traffic)
                {
                    pool.carai.AddRange(templates);
                }
            }

            if (heldThrottle)
            {
                new GameObject("Throttle").AddComponent<HeldThrottle>();
            }
        }
    }

    /// <summary>Puts every waiting car on the road ahead of the player, spread over the lanes.</summary>
    private static void FillRoad(int count)
    {
        if (PoolW.Instance is not { } pool || GameMgr.Instance?.lineCarControl is not { } car)
        {
            return;
        }

        var z = car.transform.position.Z + 30f;
        for (var i = 0; i < count && pool.GetAICar() is { } ai; i++)
        {
            ai.way = (Way)(i % 4);
            ai.transform.position = new Vector3(RoadLayout.LaneX[i % 4], 0f, z + (i / 4 * 9f));
            ai.BeforeGetObject();
        }
    }

    /// <summary>
    /// Runs at least <paramref name="frames"/> frames and then on until the runtime has compiled no
    /// method for half a second: the hot paths are measured in their optimised form, not while the
    /// tiered compiler is still replacing them (which took seconds on a loaded machine).
    /// </summary>
    private static void WarmUp(HeadlessRunner run, int frames)
    {
        run.StepFrames(frames, 1f / 60f);
        var limit = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (quiet.ElapsedMilliseconds < 500 && limit.Elapsed.TotalSeconds < 20)
        {
            run.StepFrames(60, 1f / 60f);
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quiet.Restart();
            }
        }
    }

    private static (double Median, double P99, double BytesPerFrame, int AllocatingFrames) Measure(HeadlessRunner run, int frames)
    {
        var samples = new double[frames];
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            run.Step(1f / 60f);
            samples[i] = watch.Elapsed.TotalMilliseconds;
            allocating += GC.GetAllocatedBytesForCurrentThread() > frameStart ? 1 : 0;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Array.Sort(samples);
        return (samples[frames / 2], samples[frames * 99 / 100], bytes, allocating);
    }

    /// <summary>Holds the throttle every frame, as a player keeping the pedal down.</summary>
    private sealed class HeldThrottle : Behaviour
    {
        protected override void Update()
        {
            if (InputSystem.inputSystem is { } input)
            {
                input.motorInput = 1f;
            }

            if (GameMgr.Instance is { } game)
            {
                game.start = true;
            }
        }
    }

    /// <summary>A throw-away data folder, so the bench never touches a player's progress.</summary>
    internal sealed class TempData : IDisposable
    {
        private readonly string dir = Path.Combine(Path.GetTempPath(), "laneweave-bench-" + Environment.ProcessId);

        public TempData()
        {
            AppPaths.DataDir = dir;
            PlayerPrefs.Use(new PrefsStore(dir));
            // A returning player who has answered the privacy question: the first-start dialog
            // would otherwise sit over the measured frames.
            PlayerPrefs.SetInt(AdMgr.SureEU, 1);
            PlayerPrefs.SetInt(AdMgr.EU, 1);
            PlayerPrefs.SetInt(AdMgr.EU_AcceptPersonalizedAds, 1);
        }

        public void Dispose()
        {
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
