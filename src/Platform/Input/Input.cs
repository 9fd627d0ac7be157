using System.Numerics;

namespace Laneweave.Platform.Input;

/// <summary>
/// The current world's input for scripts; see <see cref="InputState"/> for what each value means.
/// While a dialog owns the input (<see cref="InputState.DialogOwnsInput"/>) keys, buttons, sticks,
/// triggers and the wheel read as idle and the device rests upright, so nothing under the dialog acts.
/// </summary>
public static class Input
{
    private static readonly Vector3 Upright = new(0f, InputState.UprightY, InputState.UprightZ);

    private static InputState State => World.Current.Input;

    private static bool Open => !State.DialogOwnsInput;

    public static bool anyKeyDown => Open && State.AnyKeyDown;

    /// <summary>Pointer position in pixels from the bottom-left of the window (z is 0).</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    /// <summary>Mouse wheel notches this frame (y up, x right).</summary>
    public static Vector2 mouseScrollDelta => Open ? State.MouseScrollDelta : Vector2.Zero;

    public static int touchCount => State.TouchCount;

    /// <summary>Device acceleration in g, derived on a desktop by the tilt emulator from keys or the left stick (x within -0.5..0.5).</summary>
    public static Vector3 acceleration => Open ? State.Acceleration : Upright;

    /// <summary>The tilt comes from the emulator's keys (held, or easing back after release).</summary>
    public static bool tiltFromKeys => Open && State.TiltEmulator is { FromKeys: true };

    public static bool isGamepadConnected => State.IsGamepadConnected;

    public static bool GetKey(KeyCode key) => Open && State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => Open && State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => Open && State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => Open && State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static float GetGamepadAxis(GamepadAxis axis) => Open ? State.GetGamepadAxis(axis) : 0f;

    public static bool GetGamepadButton(GamepadButton button) => Open && State.GetGamepadButton(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => Open && State.GetGamepadButtonDown(button);
}
