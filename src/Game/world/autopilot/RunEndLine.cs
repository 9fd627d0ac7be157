using Laneweave.Platform;

/// <summary>
/// The line the end of a scripted run writes ("Autopilot: run ended at D m with C coins, score S: how"),
/// also written by a replay's end, so the two can be compared.
/// </summary>
public static class RunEndLine
{
    /// <summary>The run has ended (crashed, won or timed out), not merely paused by a panel.</summary>
    public static bool HasEnded(GameMgr run) =>
        run.lineCarControl != null && !(run.GameState == GameState.PAUSE && !run.over)
        && run.start && (run.over || InputSystem.inputSystem is { enabled: false });

    /// <summary>Writes the line for a run that <see cref="HasEnded"/>; true when it was won.</summary>
    public static bool Write(GameMgr run)
    {
        var won = !run.over;
        var how = won ? "a win" : run.passTime <= 0 ? "a time-out" : "a crash";
        Log.Notice($"Autopilot: run ended at {run.distance:0.0} m with {run.coins} coins, score {run.score}: {how}");
        return won;
    }
}
