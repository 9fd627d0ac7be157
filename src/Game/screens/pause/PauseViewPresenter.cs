/*
 * Runs the pause screen: ShowPanel freezes the run and opens it, Execute carries out what
 * PauseView's buttons and dropdowns send, and Resume undoes the freeze. Settings live in
 * SetManager, and the run's state and camera in GameMgr; either may be absent, in which case the
 * steps that need it are skipped or use defaults. A change is stored first and then applied to the
 * running game.
 */
using RiZIR;

/// <summary>Freezes the run behind the pause screen, applies its settings and leaves or resumes the run.</summary>
public sealed class PauseViewPresenter : ViewPresenterScript<PauseViewPresenter, PauseView>
{
    public override void ShowPanel()
    {
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.PAUSE;
            run.GamePause(false);
        }

        Show();
        SDKMgr.Instance.ShowBanner(null, false);
    }

    /// <summary>
    /// Opens the screen and refreshes its contents without freezing the run or asking for a banner;
    /// ShowPanel adds those.
    /// </summary>
    public void Show()
    {
        base.ShowPanel();
        SetDefController();
        if (ViewComponent is not { } view)
        {
            return;
        }

        var settings = SetManager.Instance;
        // Without settings the screen shows sound on, mirrors off and control type 0.
        view.SetSoundText(settings?.SoundMute ?? false);
        view.SetMirrorsText(settings?.UseMirrors ?? false);
        if (GameMgr.Instance is { } run)
        {
            view.UpdatePauseInfo(run.score, run.distance, run.miss, run.highSpeedAll);
            // The camera comes from the run, not from the settings. If it differs from the
            // dropdown's choice, the dropdown's event comes back to Execute as CameraChange.
            view.ShowSettings(run.currentCameraParentIndex, settings?.ControlType ?? 0);
        }
    }

    /// <summary>Applies the stored control type: 0 tilt, 1 buttons, 2 steering wheel; other values change nothing.</summary>
    public void SetDefController()
    {
        var type = SetManager.Instance?.ControlType ?? 0;
        if (type is < 0 or > 2)
        {
            return;
        }

        if (GameMgr.Instance?.lineCarControl is { } vehicle)
        {
            // Types 0 and 1 must clear the flag, or the wheel would stay on after a change away
            // from it.
            vehicle.wheelControl = type == 2;
        }

        InputSystem.inputSystem?.SwitchController(type);
    }

    /// <summary>Selects camera mount 0 to 3; any value is remembered as the current index.</summary>
    public void SetDefCamera(int ty)
    {
        if (GameMgr.Instance is not { } run)
        {
            return;
        }

        if (ty is >= 0 and <= 3)
        {
            run.SetCameraParent(ty);
        }

        run.currentCameraParentIndex = ty;
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        switch (ve)
        {
            case ViewEvent.Resume:
                Resume();
                break;
            case ViewEvent.LoadScene:
                // ShowPanel asked for the banner, so both ways of leaving take it down first.
                SDKMgr.Instance.HideBanner();
                // The payload picks the way out: true goes to the garage, anything else reloads
                // the scene for a restart.
                if (o is true)
                {
                    GameManager.ExitMenu(() => SceneNav.ToMenu(GameMgr.Instance?.garageName));
                }
                else
                {
                    SceneNav.Reload();
                }

                break;
            case ViewEvent.Sound:
                ToggleSound();
                break;
            case ViewEvent.Mirrors:
                ToggleMirrors();
                break;
            case ViewEvent.CameraChange when o is int camera:
                if (SetManager.Instance is { } cameraSettings)
                {
                    cameraSettings.CameraType = camera;
                }

                SetDefCamera(camera);
                break;
            case ViewEvent.ControlChange when o is int control:
                if (SetManager.Instance is { } controlSettings)
                {
                    controlSettings.ControlType = control;
                }

                // SetDefController reads the type back from SetManager, so it must come after the
                // store above.
                SetDefController();
                break;
            default:
                // Links such as Rank or Game1 end here, with level 0 when there is no player
                // manager.
                Links.Open(ve, PlayerManager.Instance?.Level ?? 0);
                break;
        }

        RunSounds.Effect("click");
    }

    /// <summary>
    /// A window that loses focus or is minimised mid-run pauses it as the pause button does; coming
    /// back leaves it paused until the player resumes.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        SetManager.Instance?.SetApplicationAway(paused);
        // Only a run in play with its driving controls on screen is paused, so one already paused
        // is not paused again. Going through the controls' Pause event keeps a single way into the
        // pause.
        if (paused && GameMgr.Instance is { GameState: GameState.PLAY } && GameViewPresenter.Instance is { ViewComponent.IsShown: true } controls)
        {
            controls.Execute(ViewEvent.Pause, null);
        }
    }

    /// <summary>
    /// Swaps the panel for the driving controls and restarts the sounds before the run itself goes
    /// on.
    /// </summary>
    private void Resume()
    {
        HidePanel();
        GameViewPresenter.Instance?.ShowPanel();
        RunSounds.CountDown(true);
        RunSounds.Engine(true);
        // The argument says whether the run goes on: true here, false in ShowPanel.
        GameMgr.Instance?.GamePause(true);
        SDKMgr.Instance.HideBanner();
    }

    private void ToggleSound()
    {
        if (SetManager.Instance is not { } settings)
        {
            return;
        }

        settings.SoundMute = !settings.SoundMute;
        if (SoundManager.Instance is { } sound)
        {
            // The effects follow the setting at once; the music source is muted with the others.
            sound.mute = settings.SoundMute;
        }

        ViewComponent?.SetSoundText(settings.SoundMute);
    }

    private void ToggleMirrors()
    {
        if (SetManager.Instance is not { } settings)
        {
            return;
        }

        settings.UseMirrors = !settings.UseMirrors;
        ViewComponent?.SetMirrorsText(settings.UseMirrors);
        // Passes on the value already flipped above; the label and the game so get the same state.
        settings.SetUseMirrors(settings.UseMirrors);
    }
}
