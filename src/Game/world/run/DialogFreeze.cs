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

    protected override void Update()
    {
        // The dialog of the last layout may have closed since, resuming the run as it went.
        var seen = World.Current.UI.TopmostDialog is { isActiveAndEnabled: true } || AdNetwork.Current.Screen.FullScreen is not null;

        // A replay stands still where its recording did, whether or not the dialog comes up again.
        var covered = GameMgr.Instance is { } game ? game.Replays.Covered(seen) : seen;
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

    // Time must not stand still in whatever scene comes next.
    protected override void OnDestroy()
    {
        if (holding)
        {
            Time.timeScale = 1f;
        }
    }

    private static bool RunIsLive() =>
        GameMgr.Instance is { over: false } && GamePlay.Instance is { enabled: true } && Time.timeScale > 0f;

    private void Hold()
    {
        // Freezing again a run that something resumed under the same cover keeps what happened meanwhile.
        if (!holding)
        {
            holding = true;
            awayWhileHeld = false;
        }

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
        Time.timeScale = 1f;

        // Something else took the run over meanwhile (it ended, or the pause screen holds it): it is not ours to start.
        if (GameMgr.Instance is not { GameState: GameState.PAUSE, over: false } run || GamePlay.Instance is not { enabled: false }
            || PauseViewPresenter.Instance?.ViewComponent is { IsShown: true })
        {
            return;
        }

        if (awayWhileHeld && GameViewPresenter.Instance is { } controls)
        {
            controls.Execute(ViewEvent.Pause, null);
            return;
        }

        run.GamePause(true);
    }
}
