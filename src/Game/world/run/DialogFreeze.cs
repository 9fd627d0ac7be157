using Laneweave.Platform;
using Laneweave.Platform.Ads;

/// <summary>
/// Freezes a run in progress while a dialog that the driving screens did not open covers it (the
/// privacy question answering late, the terms, an SDK panel or a full-screen ad), as the vehicle
/// promotion does, and lets it go on once the cover is gone. The driving screens' own panels freeze
/// the run before they show, so a dialog over a live run is always someone else's.
/// </summary>
public sealed class DialogFreeze : Behaviour
{
    [NotCloned]
    private bool holding;

    [NotCloned]
    private bool awayWhileHeld;

    /// <summary>True while this script holds the run still.</summary>
    public bool Holding => holding;

    protected override void Update()
    {
        // The dialog of the last layout may have closed since, resuming the run as it went.
        var covered = World.Current.ui.topmostDialog is { isActiveAndEnabled: true } || AdNetwork.Current.Screen.FullScreen is not null;
        if (covered && RunIsLive())
        {
            Hold();
        }
        else if (holding && !covered)
        {
            Release();
        }
    }

    /// <summary>The window left while the run was held: it comes back on the pause screen, as a run left while driving does.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && holding)
        {
            awayWhileHeld = true;
        }
    }

    private static bool RunIsLive() =>
        GameMgr.Instance is { over: false } && GamePlay.Instance is { enabled: true } && Time.timeScale > 0f;

    private void Hold()
    {
        holding = true;
        awayWhileHeld = false;
        Time.timeScale = 0f;
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.PAUSE;
            run.GamePause(false);
        }
    }

    private void Release()
    {
        holding = false;

        // Something else took the run over meanwhile (it ended, or left the scene): it is no longer ours to start.
        if (GameMgr.Instance is not { GameState: GameState.PAUSE, over: false } run || GamePlay.Instance is not { enabled: false })
        {
            return;
        }

        Time.timeScale = 1f;
        if (awayWhileHeld && GameViewPresenter.Instance is { } controls)
        {
            controls.Execute(ViewEvent.Pause, null);
            return;
        }

        run.GamePause(true);
    }
}
