using System.Numerics;

namespace Laneweave.Platform.Input;

/// <summary>The current world's input for scripts; see <see cref="InputState"/> for what each value means.</summary>
public static class Input
{
    private static InputState State => World.Current.input;

    public static bool anyKeyDown => State.anyKeyDown;

    /// <summary>Pointer position in pixels from the bottom-left of the window (z is 0).</summary>
    public static Vector3 mousePosition => new(State.pointerPosition, 0f);

    /// <summary>Mouse wheel notches this frame (y up, x right).</summary>
    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;

    public static int touchCount => State.touchCount;

    /// <summary>Device acceleration in g, derived on a desktop from left/right keys or the left stick (x within -0.5..0.5).</summary>
    public static Vector3 acceleration => State.acceleration;

    /// <summary>The tilt comes from the steer keys (held, or easing back after release).</summary>
    public static bool tiltFromKeys => State.tiltFromKeys;

    public static bool isGamepadConnected => State.isGamepadConnected;

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static float GetGamepadAxis(GamepadAxis axis) => State.GetGamepadAxis(axis);

    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);
}
