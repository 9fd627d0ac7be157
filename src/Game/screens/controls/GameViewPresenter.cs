/*
 * Takes each event GameView sends through Execute and passes it on to shared objects: pedals and
 * steering go to InputSystem.inputSystem, boost and camera to GameMgr.Instance, sounds to
 * RunSounds. GameView adds this component to its own object in Awake. The input and run objects
 * are looked up at each call, and an event that finds none is dropped.
 */
using Laneweave.Platform;

/// <summary>Turns the driving controls' events into vehicle input and run actions.</summary>
public sealed class GameViewPresenter : ViewPresenterScript<GameViewPresenter, GameView>
{

    public override void Execute(ViewEvent ve, object? o)
    {
        // Only a boxed true counts as a press; Pause arrives without a payload and ignores this
        // value.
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
                // A tap sends both press and release, so acting on the press alone switches the
                // camera once.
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

    public override void ShowPanel()
    {
        base.ShowPanel();
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.PLAY;
        }

        Time.timeScale = 1f;
    }

    /// <summary>The fuel gauge: the share of the vehicle's own tank, so a full tank reads full whatever its size.</summary>
    public void UpdateFull(float f)
    {
        if (ViewComponent?.ImgFull is { } gauge)
        {
            // No current vehicle means a tank of 0, which Fill shows as empty; 30 in a tank of 40
            // gives 0.75.
            gauge.fillAmount = Fill(f, CarManager.Instance?.currentCar?.Fuel ?? 0f);
        }
    }

    /// <summary>The gauge's fill for <paramref name="fuel"/> in a tank of <paramref name="tank"/>: 0 to 1, and empty for a tank of no size.</summary>
    public static float Fill(float fuel, float tank) => tank > 0f && float.IsFinite(fuel) ? Math.Clamp(fuel / tank, 0f, 1f) : 0f;

    /// <summary>
    /// The throttle is all or nothing: a trigger at 0.6 passes the 0.5 threshold in DrivingKeys and
    /// gives the full 1.
    /// </summary>
    public void SetThrottle(bool pressed)
    {
        if (InputSystem.inputSystem is { } input)
        {
            input.motorInput = pressed ? 1f : 0f;
        }
    }

    public void SetBrakeState(bool pressed) => InputSystem.inputSystem?.Brake(pressed);

    /// <summary>
    /// Left and right are separate flags, so releasing one leaves the other held.
    /// </summary>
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
            run.useFull = pressed;
            run.CarFull(pressed);
        }
    }

    /// <summary>
    /// The pause screen is shown from the callback, so GamePause decides when it appears.
    /// </summary>
    private void Pause()
    {
        HidePanel();
        RunSounds.CountDown(false);
        RunSounds.Engine(false);
        GameManager.GamePause(() => PauseViewPresenter.Instance?.ShowPanel());
    }
}
