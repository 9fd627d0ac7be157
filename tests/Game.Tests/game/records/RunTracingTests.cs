/// <summary>The run controller's runs traced as they are driven, and the best trace kept for the next run of the map.</summary>
public sealed class RunTracingTests : IDisposable
{
    private readonly RunFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Covers 0 to 295 metres in steps of 5, which gives 30 samples, at 0 to 290. Two cards gained
    /// at once give two events at 150. The boost drops out at 205 and is back at 210, which counts
    /// as the same boost, while the one at 260 follows a longer gap and is marked again.
    /// </summary>
    [Fact]
    public void ADrivenRunIsSampledWithItsEventsAStutteringBoostMarkedOnceAndBecomesTheBestTheNextRunComparesWith()
    {
        var records = f.Run.Records;
        Assert.Null(records.BestBefore);
        for (var metres = 0; metres <= 295; metres += 5)
        {
            // The run's state is set before Drive, which reads it for this frame.
            f.Run.distance = metres;
            f.Run.currentSpeed = 60f + (metres / 5);
            f.Run.miss += metres is 100 or 250 ? 1 : 0;
            f.Run.yellow += metres == 150 ? 2 : 0;
            f.Car.useFull = metres is 200 or 210 or 260;
            records.Drive(0.1f);
        }

        // The crash ends the run and adds the last event at 295 metres.
        f.Run.CarCollisionOver(null);

        var trace = records.Trace;
        Assert.Equal(30, trace.Speeds.Count);
        Assert.Equal([60f, 62f, 64f], trace.Speeds.Take(3));
        Assert.Equal(
            [new(RunEventKind.Overtake, 100f), new(RunEventKind.Card, 150f), new(RunEventKind.Card, 150f), new(RunEventKind.Boost, 200f), new(RunEventKind.Overtake, 250f), new(RunEventKind.Boost, 260f), new(RunEventKind.Crash, 295f)],
            trace.Events);
        Assert.Equal((29, 295f), (trace.Score, trace.Distance));

        f.Sandbox.Relaunch();
        f.Sandbox.CreateManagers();
        MapManager.Instance!.currentMap = MapManager.Instance.mapList[0];
        GameMgr.Instance!.LoadMaps();

        // Read from the new GameMgr after LoadMaps, so this best has outlived the managers that
        // recorded it.
        var best = GameMgr.Instance.Records.BestBefore;
        Assert.NotNull(best);
        Assert.Equal(trace.RunId, best.RunId);
        Assert.Equal(trace.Speeds, best.Speeds);
        Assert.Equal(trace.Events, best.Events);
    }
}
