/// <summary>
/// Keeps the history of the run controller's runs: a run is stored when it ends (win, time-out,
/// crash), and a run left unfinished is stored when the next one begins (a restart) or when the
/// player leaves it (quit). A crashed run that is continued is stored again when it ends again,
/// replacing its crash record.
/// </summary>
public sealed class RunRecorder(GameMgr run)
{
    private Guid runId = Guid.NewGuid();
    private int map;
    private int car;
    private float time;
    private bool stored;

    /// <summary>The game time the current run has been driven.</summary>
    public float Time => time;

    /// <summary>A new run of the current map and car begins; one left unfinished before it counts as restarted.</summary>
    public void Begin()
    {
        Leave(RunResult.Restart);
        runId = Guid.NewGuid();
        map = MapManager.Instance?.currentMap?.id ?? 0;
        car = CarManager.Instance?.currentCar?.id ?? 0;
        time = 0f;
        stored = false;
    }

    /// <summary>The run was driven for another <paramref name="seconds"/>.</summary>
    public void Drive(float seconds) => time += seconds;

    /// <summary>The run ended with its coins paid.</summary>
    public void End(RunResult result) => Store(result);

    /// <summary>A crashed run goes on: its record will be replaced by the next one.</summary>
    public void Resume() => stored = false;

    /// <summary>The player leaves the run; stored with <paramref name="result"/> only if it was driven and has not ended.</summary>
    public void Leave(RunResult result)
    {
        if (!stored && time > 0f)
        {
            Store(result);
        }
    }

    private void Store(RunResult result)
    {
        stored = true;
        RunHistory.InDataDir().Append(new RunRecord(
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
            run.score));
    }
}
