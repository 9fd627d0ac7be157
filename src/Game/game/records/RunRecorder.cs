/// <summary>
/// Keeps the history of the run controller's runs: a run is stored when it ends (win, time-out,
/// crash), and a run left unfinished is stored when the next one begins (a restart) or when the
/// player leaves it (quit). A crashed run that is continued is stored again when it ends again,
/// replacing its crash record. Along the way it traces the run (speed every few metres, overtakes,
/// cards, boosts and the crash) and keeps the trace when it is its map's best.
/// </summary>
public sealed class RunRecorder(GameMgr run)
{
    /// <summary>Metres within which boosts started again count as one.</summary>
    public const float BoostGap = 30f;

    private Guid runId = Guid.NewGuid();
    private int map;
    private int car;
    private float time;
    private bool stored;
    private int overtakes;
    private int cards;
    private bool boosting;
    private float lastBoostAt;
    private bool replayed;

    /// <summary>The trace of the current run.</summary>
    public RunTrace Trace { get; private set; } = new(Guid.Empty, 0);

    /// <summary>The best trace of the current map from before this run began, or null.</summary>
    public RunTrace? BestBefore { get; private set; }

    /// <summary>The game time the current run has been driven.</summary>
    public float Time => time;

    /// <summary>A new run of the current map and car begins; one left unfinished before it counts as restarted.</summary>
    public void Begin()
    {
        Leave(RunResult.Restart);
        replayed = run.Replays.Playing;
        runId = Guid.NewGuid();
        map = MapManager.Instance?.currentMap?.id ?? 0;
        car = CarManager.Instance?.currentCar?.id ?? 0;
        time = 0f;
        stored = false;
        overtakes = 0;
        cards = 0;
        boosting = false;
        lastBoostAt = float.NegativeInfinity;
        Trace = RunTrace.ForRecording(runId, map);
        BestBefore = RunTraces.InDataDir().BestOf(map);
    }

    /// <summary>The run was driven for another <paramref name="seconds"/>.</summary>
    public void Drive(float seconds)
    {
        time += seconds;
        Observe();
    }

    /// <summary>The run ended with its coins paid.</summary>
    public void End(RunResult result)
    {
        run.Replays.RunEnded(result);

        // A replay's run was stored when it was driven.
        if (replayed)
        {
            return;
        }

        Observe();
        if (result == RunResult.Crash)
        {
            Trace.Mark(RunEventKind.Crash, run.distance);
        }

        Trace.Score = run.score;
        Trace.Distance = run.distance;
        RunTraces.InDataDir().KeepIfBest(Trace, BestBefore);
        Store(result);
    }

    /// <summary>A crashed run goes on: its record will be replaced by the next one.</summary>
    public void Resume() => stored = false;

    /// <summary>The player leaves the run; stored with <paramref name="result"/> only if it was driven and has not ended.</summary>
    public void Leave(RunResult result)
    {
        if (!stored && time > 0f && !replayed)
        {
            Store(result);
        }
    }

    /// <summary>Samples the speed and marks what changed since the last look.</summary>
    private void Observe()
    {
        var at = run.distance;
        Trace.Sample(at, run.currentSpeed);
        for (; overtakes < run.miss; overtakes++)
        {
            Trace.Mark(RunEventKind.Overtake, at);
        }

        for (var now = run.yellow + run.green + run.blue; cards < now; cards++)
        {
            Trace.Mark(RunEventKind.Card, at);
        }

        // A held boost on a nearly empty tank stutters on and off: one mark stands for a burst.
        var boost = run.lineCarControl is { useFull: true };
        if (boost && !boosting && at - lastBoostAt >= BoostGap)
        {
            Trace.Mark(RunEventKind.Boost, at);
            lastBoostAt = at;
        }

        boosting = boost;
    }

    private void Store(RunResult result)
    {
        stored = true;
        var record = new RunRecord(
            runId,
            DateTimeOffset.UtcNow,
            map,
            car,
            result,
            run.distance,
            time,
            run.miss,
            run.yellow,
            run.green,
            run.blue,
            run.highSpeedAll,
            run.coins,
            run.score);

        // Read before this run is added, so that what the run earns shows as new.
        _ = AchievementBook.Current;
        RunHistory.InDataDir().Append(record);
        GameManager.ReportRun(record);
    }
}
