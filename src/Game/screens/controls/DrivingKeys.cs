using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

/// <summary>
/// Keyboard and gamepad for the driving screens. A held key holds the control it stands for and
/// letting go releases it, as the pointer does: the keys and buttons bound in the settings
/// (<see cref="SetKeys"/>; by default arrows or WASD steer, up/W throttle, down/S brake, Space boost,
/// H horn, C camera; on a gamepad A boost, X horn, Y camera); the menus' Back (Esc, Start, and by
/// default Backspace or B) pauses; the left stick always steers, the triggers are throttle and brake.
/// The menus' Confirm (by default Enter or A) presses the main button of the results screen. The pause screen is a dialog and
/// answers Esc and Enter itself (<see cref="ModalLayer"/>).
/// </summary>
public sealed class DrivingKeys : Behaviour
{
    /// <summary>Stick travel or trigger pull that counts as held.</summary>
    public const float AnalogPress = 0.5f;

    private static readonly string[] Throttles = [GameView.btnThrottleA, GameView.btnThrottleG, GameView.btnThrottleW];
    private static readonly string[] Brakes = [GameView.btnBrakeA, GameView.btnBrakeG, GameView.btnBrakeW];

    [NotCloned]
    private readonly Dictionary<Hold, string> held = [];

    private enum Hold
    {
        Throttle,
        Brake,
        Left,
        Right,
        Boost,
        Horn,
        Camera,
    }

    protected override void Update()
    {
        var canvas = GetComponent<DrivingCanvas>();
        if (canvas?.controls is { } controls)
        {
            Drive(controls);
        }

        var back = SetKeys.MenuDown(SetMenuAction.Back);
        var confirm = SetKeys.MenuDown(SetMenuAction.Confirm);
        if (canvas?.over is { IsShown: true } over)
        {
            if (confirm)
            {
                var next = over.GetButton(OverView.btnNext);
                Click(next is { } n && n.IsInteractable() && n.gameObject.activeInHierarchy ? next : over.GetButton(OverView.btnRestart));
            }
        }
        else if (back && canvas?.controls is { IsShown: true } shown)
        {
            Click(shown.GetButton(GameView.btnPause));
        }
    }

    protected override void OnDisable()
    {
        if (GetComponent<DrivingCanvas>()?.controls is { } controls)
        {
            foreach (var name in held.Values)
            {
                controls.OnButtonPress(name, false);
            }
        }

        held.Clear();
    }

    private void Drive(GameView controls)
    {
        // Presses reach only a visible, working screen; releases always do, so nothing stays held.
        var live = controls.isActiveAndEnabled && controls.IsShown;
        var pad = Input.isGamepadConnected;
        var stick = pad ? Input.GetGamepadAxis(GamepadAxis.LeftX) : 0f;
        var keys = SetManager.Instance?.keys;
        Set(controls, live, Hold.Throttle, Bound(keys, SetKeyAction.Throttle) || (pad && Input.GetGamepadAxis(GamepadAxis.RightTrigger) > AnalogPress), Visible(controls, Throttles));
        Set(controls, live, Hold.Brake, Bound(keys, SetKeyAction.Brake) || (pad && Input.GetGamepadAxis(GamepadAxis.LeftTrigger) > AnalogPress), Visible(controls, Brakes));
        Set(controls, live, Hold.Left, Bound(keys, SetKeyAction.SteerLeft) || stick < -AnalogPress, GameView.btnSteerLeft);
        Set(controls, live, Hold.Right, Bound(keys, SetKeyAction.SteerRight) || stick > AnalogPress, GameView.btnSteerRight);
        Set(controls, live, Hold.Boost, Bound(keys, SetKeyAction.Boost), GameView.btnFull);
        Set(controls, live, Hold.Horn, Bound(keys, SetKeyAction.Horn), GameView.btnHorn);
        Set(controls, live, Hold.Camera, Bound(keys, SetKeyAction.Camera), GameView.btnCamera);
    }

    private void Set(GameView controls, bool live, Hold control, bool down, string button)
    {
        var wasDown = held.TryGetValue(control, out var pressedButton);
        if (down && !wasDown && live)
        {
            held[control] = button;
            controls.OnButtonPress(button, true);
        }
        else if (!down && wasDown)
        {
            held.Remove(control);
            controls.OnButtonPress(pressedButton!, false);
        }
    }

    /// <summary>The pedal of the control group on screen; the first when none is.</summary>
    private static string Visible(GameView controls, string[] names)
    {
        foreach (var name in names)
        {
            if (controls.GetButton(name) is { } button && button.gameObject.activeInHierarchy)
            {
                return name;
            }
        }

        return names[0];
    }

    private static bool Bound(SetKeys? keys, SetKeyAction action) => keys?.Held(action) ?? false;

    private static void Click(Button? button)
    {
        if (button is not null && button.gameObject.activeInHierarchy && button.IsInteractable())
        {
            button.onClick.Invoke();
        }
    }
}
