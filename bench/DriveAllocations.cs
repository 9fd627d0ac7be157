using System.Diagnostics.Tracing;
using Laneweave.Platform;

namespace Laneweave.Bench;

/// <summary>
/// The night map 14 played by the scripted driver without a window, with its events: traffic passed
/// and brushed, cards, coins, boosts, time at high speed, the police car. Counts the bytes the game
/// thread allocates per warm frame, and names the types the runtime saw allocated (it reports one
/// allocation in about every 100 KB, so a long run is needed to catch a rare one).
/// </summary>
internal static class DriveAllocations
{
    private const int WarmFrames = 3600;
    public static void Run(int minutes = 10)
    {
        var measuredFrames = 60 * 60 * minutes;
        using var data = new GameBench.TempData();
        using var run = new HeadlessRunner();
        // Open as the game opens it at start: left closed, every event name would wait in the SDK's queue and grow it.
        RiZIR.Analytics.AnalyticsBackendMgr.Instance.Initialize();
        GameBench.StartDrive(GameBench.HeavyMap, 40, heldThrottle: false);
        var map = MapManager.Instance!.currentMap!;
        map.gameType = Map.GameType.Prop;
        map.yellowCard = map.greenCard = map.blueCard = 1_000_000;
        var driver = new Autopilot();
        for (var i = 0; i < WarmFrames; i++)
        {
            Frame(run, driver);
        }

        using var sampled = new AllocationTypes();
        var events = Events.Take();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        for (var i = 0; i < measuredFrames; i++)
        {
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            Frame(run, driver);
            allocating += GC.GetAllocatedBytesForCurrentThread() > frameStart ? 1 : 0;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)measuredFrames;
        var happened = Events.Take() - events;
        Console.WriteLine($"game headless drive with events (scripted driver, map {GameBench.HeavyMap}, {minutes} minutes: {happened}): {bytes:F1} bytes allocated on the game thread per warm frame (goal: 0), from {allocating} of {measuredFrames} frames");
        Budget.AtMost("game headless bytes allocated per warm frame, scripted drive with events", bytes, 0, " B");
        foreach (var (type, count) in sampled.Seen())
        {
            Console.WriteLine($"  allocated: {type} ({count} samples)");
        }
    }

    private static void Frame(HeadlessRunner run, Autopilot driver)
    {
        driver.Drive(run.World.Input);
        run.Step(1f / 60f);
    }

    /// <summary>The run's counters of events, to show the drive had them.</summary>
    private readonly record struct Events(int Overtakes, int Cards, int Coins, float HighSpeed, float Distance)
    {
        public static Events Take() => GameMgr.Instance is { } g ? new(g.miss, g.yellow + g.green + g.blue, g.coins, g.highSpeedAll, g.distance) : default;

        public static Events operator -(Events a, Events b) => new(a.Overtakes - b.Overtakes, a.Cards - b.Cards, a.Coins - b.Coins, a.HighSpeed - b.HighSpeed, a.Distance - b.Distance);

        public override string ToString() => $"{Overtakes} overtakes, {Cards} cards, {Coins} coins, {HighSpeed:F0} s at high speed, {Distance / 1000f:F1} km";
    }

    /// <summary>The runtime's allocation samples of this process, counted by type name.</summary>
    private sealed class AllocationTypes : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;
        private readonly Dictionary<string, int> counts = [];

        public IEnumerable<(string Type, int Count)> Seen()
        {
            lock (counts)
            {
                return [.. counts.OrderByDescending(c => c.Value).Select(c => (c.Key, c.Value))];
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, GcKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName != "GCAllocationTick_V4" || e.Payload is null || e.PayloadNames?.IndexOf("TypeName") is not (>= 0 and var at))
            {
                return;
            }

            var type = e.Payload[at] as string ?? "?";
            lock (counts)
            {
                counts[type] = counts.GetValueOrDefault(type) + 1;
            }
        }
    }
}
