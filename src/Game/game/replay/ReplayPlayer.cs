using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// Drives the driving scene from a recording: each frame lasts as it did and sees the devices as
/// they were, until the recording runs out; then the devices are the player's again. The viewer's
/// controls (pause, double speed, the camera) are the host's, outside the recorded frames, so
/// they never change what the run does.
/// </summary>
public sealed class ReplayPlayer : IInputPlayback
{
    private readonly IEnumerator<(PlayedFrame Time, bool Covered, InputSnapshot Input)> frames;
    private readonly InputSnapshot fitted = new();
    private bool logged;
    private int viewMount = -1;
    private bool covered;

    public ReplayPlayer(Replay replay)
    {
        Replay = replay;
        frames = replay.Read().GetEnumerator();
    }

    public Replay Replay { get; }

    /// <summary>Every recorded frame has been played.</summary>
    public bool Finished { get; private set; }

    /// <summary>The run's end was seen (and its line written).</summary>
    public bool RunEnded => logged;

    /// <summary>Unscaled time at which the end was seen.</summary>
    public float EndedAt { get; private set; }

    /// <summary>The viewer holds the replay still: the host runs no frames of the world meanwhile.</summary>
    public bool Paused { get; private set; }

    /// <summary>Frames of the recording played for each frame shown: 1, or 2 at double speed.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>
    /// Whether the run is to stand under a dialog this frame: as it did when recorded, whatever covers
    /// it now; once the recording has run out (or it noted no cover), as <paramref name="seen"/> says.
    /// </summary>
    public bool Covered(bool seen) => Finished || !Replay.NotesCover ? seen : covered;

    public PlayedFrame? Play(InputState input)
    {
        if (!logged && GameMgr.Instance is { } run && RunEndLine.HasEnded(run))
        {
            logged = true;
            EndedAt = Time.unscaledTime;
            RunEndLine.Write(run);
            var h = Replay.Header;
            if (run.distance != h.Distance || run.coins != h.Coins || run.score != h.Score)
            {
                Log.Warning($"Replay: the run ended otherwise than when it was driven ({h.Distance:0.0} m with {h.Coins} coins, score {h.Score}); something it depends on has changed since");
            }
        }

        // Once the recording has run out the devices and the clock are the player's again.
        if (Finished || !frames.MoveNext())
        {
            Finished = true;
            Paused = false;
            Speed = 1;
            return null;
        }

        (var time, covered, var frame) = frames.Current;
        input.Play(Fitted(frame));
        return time;
    }

    /// <summary>
    /// The frame with its pointer moved to the same place on this window: the screens are laid out
    /// on the window, so a press recorded on a smaller one lands on the same control here.
    /// </summary>
    private InputSnapshot Fitted(InputSnapshot frame)
    {
        var recorded = new Vector2(Replay.Header.ScreenWidth, Replay.Header.ScreenHeight);
        var now = new Vector2(Screen.width, Screen.height);
        if (recorded == now || recorded.X <= 0f || recorded.Y <= 0f || now.X <= 0f || now.Y <= 0f)
        {
            return frame;
        }

        frame.CopyTo(fitted);
        fitted.Pointer = frame.Pointer * now / recorded;
        return fitted;
    }

    public void TogglePause()
    {
        Paused = !Paused && !Finished;
        Log.Info(Paused ? "Replay: paused" : "Replay: playing");
        ReplayTag.Refresh(this);
    }

    /// <summary>Stops watching: the menu is loaded and the devices are the player's again.</summary>
    public void Leave()
    {
        Paused = false;
        SceneManager.LoadScene(MenuScene.Name);
    }

    public void ToggleSpeed()
    {
        Speed = Speed == 1 && !Finished ? 2 : 1;
        Log.Info($"Replay: playing at {Speed}x");
        ReplayTag.Refresh(this);
    }

    /// <summary>
    /// Shows the run from the next camera mount. Only the view moves: the run's own mount (which
    /// changes how the vehicle drives) stays what the recording chose.
    /// </summary>
    public void NextCamera()
    {
        if (GameMgr.Instance is not { cameraParent: { } mounts } run || mounts.Count == 0)
        {
            return;
        }

        viewMount = ((viewMount < 0 ? run.currentCameraParentIndex : viewMount) + 1) % mounts.Count;
        if (mounts[viewMount] is { } mount)
        {
            run.tran = mount;
        }
    }
}
