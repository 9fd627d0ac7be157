/*
 * Carries out the events GameView sends: pedals and steering are written to the input system,
 * while boost, camera and pause go to the run's managers. A control's press and release arrive as
 * the same event with true or false, so held controls are set by one and cleared by the other.
 * Where the input system or the run does not exist, the event has no effect on it.
 */
using Laneweave.Platform;

/// <summary>Turns the driving controls' events into vehicle input and run actions.</summary>
public sealed class GameViewPresenter : ViewPresenterScript<GameViewPresenter, GameView>
{
    /// <summary>Fuel that fills the gauge.</summary>
    public const float FullTank = 20f;

    public override void Execute(ViewEvent ve, object? o)
    {
        // A missing payload counts as not pressed, which is how Pause arrives.
        var pressed = o is true;
        switch (ve)
        {
            case ViewEvent.Throttle:
                SetThrottle(pressed);
                break;
            case ViewEvent.Brake:
                SetBrakeState(pressed);
                break;
            case ViewEvent.Left:
                UseLeftController(pressed);
                break;
            case ViewEvent.Right:
                UseRightController(pressed);
                break;
            case ViewEvent.Full:
                UseFull(pressed);
                break;
            case ViewEvent.CameraChange:
                // Only the press moves the camera; otherwise letting go would move it a second
                // time.
                if (pressed)
                {
                    GameMgr.Instance?.SetCameraParent();
                }

                RunSounds.Effect("click");
                break;
            case ViewEvent.Horn:
                RunSounds.Effect("Car_Horn2");
                break;
            case ViewEvent.Pause:
                Pause();
                break;
        }
    }

    /// <summary>
    /// Showing the controls also puts the run in play and restarts time, even when there is no run.
    /// </summary>
    public override void ShowPanel()
    {
        base.ShowPanel();
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.PLAY;
        }

        Time.timeScale = 1f;
    }

    /// <summary>The fuel gauge: full at <see cref="FullTank"/>.</summary>
    public void UpdateFull(float f)
    {
        if (ViewComponent?.ImgFull is { } gauge)
        {
            // Fuel of 5 fills a quarter of the gauge.
            gauge.fillAmount = f / FullTank;
        }
    }

    public void SetThrottle(bool pressed)
    {
        if (InputSystem.inputSystem is { } input)
        {
            input.motorInput = pressed ? 1f : 0f;
        }
    }

    public void SetBrakeState(bool pressed) => InputSystem.inputSystem?.Brake(pressed);

    public void UseLeftController(bool pressed)
    {
        if (InputSystem.inputSystem is { } input)
        {
            input.left = pressed;
        }
    }

    public void UseRightController(bool pressed)
    {
        if (InputSystem.inputSystem is { } input)
        {
            input.right = pressed;
        }
    }

    public void UseFull(bool pressed)
    {
        if (GameMgr.Instance is { } run)
        {
            // The flag is set first, so CarFull runs with the new state in place.
            run.useFull = pressed;
            run.CarFull(pressed);
        }
    }

    private void Pause()
    {
        HidePanel();
        RunSounds.CountDown(false);
        RunSounds.Engine(false);
        // The pause view is looked up and shown only when GamePause calls back, after the controls
        // are hidden.
        GameManager.GamePause(() => PauseViewPresenter.Instance?.ShowPanel());
    }
}
