using System.Numerics;

namespace Laneweave.Platform.Input;

/// <summary>
/// What the input devices report, one per world. The host (or a test) writes the raw device state
/// with the setters at any time; <see cref="BeginFrame"/>, run by the world first in each frame,
/// turns it into this frame's state and its down/up edges, which scripts read through <see cref="Input"/>.
/// <para>
/// Device acceleration is in g, device axes: x right, y up, z out of the screen. A desktop has no
/// tilt sensor: a configured <see cref="TiltEmulator"/> derives it from keys or a stick; without one
/// the device rests upright.
/// </para>
/// </summary>
public sealed class InputState
{
    public const float StickDeadZone = 0.15f;
    public const float UprightY = -0.8f;
    public const float UprightZ = -0.2f;
    public const int MouseButtonCount = 3;

    private static readonly int KeyCount = InputSnapshot.KeyCount;
    private static readonly int GamepadButtonCount = InputSnapshot.GamepadButtonCount;
    private static readonly int GamepadAxisCount = InputSnapshot.GamepadAxisCount;

    private readonly TimeState time;
    private readonly ButtonLatch[] keys = new ButtonLatch[KeyCount];
    private readonly ButtonLatch[] mouseButtons = new ButtonLatch[MouseButtonCount];
    private readonly ButtonLatch[] gamepadButtons = new ButtonLatch[GamepadButtonCount];
    private readonly float[] rawAxes = new float[GamepadAxisCount];
    private readonly float[] axes = new float[GamepadAxisCount];
    private readonly List<(int FingerId, Vector2 Position)> rawTouches = new(4);
    private List<Touch> touches = new(4);
    private List<Touch> previousTouches = new(4);
    private Vector2 rawPointer;
    private Vector2 rawScroll;
    private bool rawGamepadConnected;

    internal InputState(TimeState time) => this.time = time;

    /// <summary>Pointer (mouse) position this frame, pixels from the bottom-left of the window.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Mouse wheel movement this frame in notches: y positive away from the player (up), x positive right.</summary>
    public Vector2 MouseScrollDelta { get; private set; }

    public bool IsGamepadConnected { get; private set; }

    public Vector3 Acceleration { get; private set; } = new(0f, UprightY, UprightZ);

    /// <summary>Derives <see cref="Acceleration"/> each frame from this frame's keys and stick; null keeps the device upright.</summary>
    public TiltEmulator? TiltEmulator { get; set; }

    public int TouchCount => touches.Count;

    public bool AnyKeyDown { get; private set; }

    /// <summary>A dialog is up this frame: it answers the keys, and scripts reading <see cref="Input"/> see none.</summary>
    public bool DialogOwnsInput { get; internal set; }

    /// <summary>While set, a recording drives the devices (see <see cref="IInputPlayback"/>).</summary>
    public IInputPlayback? Playback { get; set; }

    /// <summary>Copies this frame's device state (not what a dialog hides) into <paramref name="frame"/>.</summary>
    public void Capture(InputSnapshot frame)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            frame.Keys[i] = keys[i].pressedNow;
        }

        for (var i = 0; i < mouseButtons.Length; i++)
        {
            frame.MouseButtons[i] = mouseButtons[i].pressedNow;
        }

        frame.Pointer = PointerPosition;
        frame.Scroll = MouseScrollDelta;
        frame.GamepadConnected = IsGamepadConnected;
        axes.CopyTo(frame.Axes, 0);
        for (var i = 0; i < gamepadButtons.Length; i++)
        {
            frame.GamepadButtons[i] = gamepadButtons[i].pressedNow;
        }
    }

    /// <summary>Makes the next frame see <paramref name="frame"/> in place of what the devices reported since the last one.</summary>
    public void Play(InputSnapshot frame)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].Force(frame.Keys[i]);
        }

        for (var i = 0; i < mouseButtons.Length; i++)
        {
            mouseButtons[i].Force(frame.MouseButtons[i]);
        }

        rawPointer = frame.Pointer;
        rawScroll = frame.Scroll;
        rawGamepadConnected = frame.GamepadConnected;
        frame.Axes.CopyTo(rawAxes, 0);
        for (var i = 0; i < gamepadButtons.Length; i++)
        {
            gamepadButtons[i].Force(frame.GamepadButtons[i]);
        }
    }

    public void SetKey(KeyCode key, bool pressed) => SetKey(key, pressed, 0);

    /// <summary>
    /// A key's state and how many times it went down since the last report: a device that counts
    /// presses (a key queue) keeps a tap that began and ended between two reports.
    /// </summary>
    public void SetKey(KeyCode key, bool pressed, int presses)
    {
        if ((uint)key < (uint)keys.Length)
        {
            keys[(int)key].Report(pressed, presses);
        }
    }

    /// <summary>Pointer position (bottom-left origin) and the primary button, which is mouse button 0.</summary>
    public void SetPointer(Vector2 bottomLeftPosition, bool primaryDown) => SetPointer(bottomLeftPosition, primaryDown, 0);

    /// <summary>As <see cref="SetPointer(Vector2, bool)"/>, with the primary button's presses since the last report (see <see cref="SetKey(KeyCode, bool, int)"/>).</summary>
    public void SetPointer(Vector2 bottomLeftPosition, bool primaryDown, int presses)
    {
        rawPointer = bottomLeftPosition;
        mouseButtons[0].Report(primaryDown, presses);
    }

    /// <summary>Adds wheel movement (notches) seen since the last call; a frame sees the sum.</summary>
    public void AddMouseScroll(Vector2 notches)
    {
        if (float.IsFinite(notches.X) && float.IsFinite(notches.Y))
        {
            rawScroll += notches;
        }
    }

    public void SetMouseButton(int button, bool pressed) => SetMouseButton(button, pressed, 0);

    /// <summary>A mouse button's state with its presses since the last report (see <see cref="SetKey(KeyCode, bool, int)"/>).</summary>
    public void SetMouseButton(int button, bool pressed, int presses)
    {
        if ((uint)button < MouseButtonCount)
        {
            mouseButtons[button].Report(pressed, presses);
        }
    }

    /// <summary>
    /// The fingers now on the screen; phases (began, moved, stationary, ended) follow from comparing
    /// with the previous frame by finger id. The UI takes every finger as a pointer of its own, so
    /// a host reports fingers here only, never also as the mouse.
    /// </summary>
    public void SetTouches(ReadOnlySpan<(int FingerId, Vector2 Position)> fingers)
    {
        rawTouches.Clear();
        foreach (var finger in fingers)
        {
            rawTouches.Add(finger);
        }
    }

    /// <summary>Gamepad state: axes indexed by <see cref="GamepadAxis"/>, buttons by <see cref="GamepadButton"/>; missing entries read as 0 / released.</summary>
    public void SetGamepad(bool connected, ReadOnlySpan<float> axisValues, ReadOnlySpan<bool> buttonStates)
    {
        rawGamepadConnected = connected;
        for (var i = 0; i < rawAxes.Length; i++)
        {
            rawAxes[i] = connected && i < axisValues.Length && float.IsFinite(axisValues[i]) ? Math.Clamp(axisValues[i], -1f, 1f) : 0f;
        }

        for (var i = 0; i < gamepadButtons.Length; i++)
        {
            gamepadButtons[i].Set(connected && i < buttonStates.Length && buttonStates[i]);
        }
    }

    public bool GetKey(KeyCode key) => (uint)key < (uint)keys.Length && keys[(int)key].held;

    public bool GetKeyDown(KeyCode key) => (uint)key < (uint)keys.Length && keys[(int)key].down;

    public bool GetKeyUp(KeyCode key) => (uint)key < (uint)keys.Length && keys[(int)key].up;

    public bool GetMouseButton(int button) => (uint)button < MouseButtonCount && mouseButtons[button].held;

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtonCount && mouseButtons[button].down;

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtonCount && mouseButtons[button].up;

    public Touch GetTouch(int index) => (uint)index < (uint)touches.Count
        ? touches[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"{touches.Count} touches this frame");

    public float GetGamepadAxis(GamepadAxis axis) => (uint)axis < (uint)axes.Length ? axes[(int)axis] : 0f;

    public bool GetGamepadButton(GamepadButton button) => (uint)button < (uint)gamepadButtons.Length && gamepadButtons[(int)button].held;

    public bool GetGamepadButtonDown(GamepadButton button) => (uint)button < (uint)gamepadButtons.Length && gamepadButtons[(int)button].down;

    internal void ConsumeKey(KeyCode key)
    {
        if ((uint)key < (uint)keys.Length)
        {
            keys[(int)key].Consume();
        }
    }

    internal void ConsumeGamepadButton(GamepadButton button)
    {
        if ((uint)button < (uint)gamepadButtons.Length)
        {
            gamepadButtons[(int)button].Consume();
        }
    }

    internal void TapGamepadButton(GamepadButton button)
    {
        if ((uint)button < (uint)gamepadButtons.Length)
        {
            gamepadButtons[(int)button].Tap();
        }
    }

    internal void BeginFrame()
    {
        var anyDown = false;
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].Begin();
            anyDown |= keys[i].down;
        }

        for (var i = 0; i < mouseButtons.Length; i++)
        {
            mouseButtons[i].Begin();
            anyDown |= mouseButtons[i].down;
        }

        AnyKeyDown = anyDown;
        for (var i = 0; i < gamepadButtons.Length; i++)
        {
            gamepadButtons[i].Begin();
        }

        IsGamepadConnected = rawGamepadConnected;
        Array.Copy(rawAxes, axes, axes.Length);
        PointerDelta = rawPointer - PointerPosition;
        PointerPosition = rawPointer;
        MouseScrollDelta = rawScroll;
        rawScroll = Vector2.Zero;
        UpdateTouches();
        Acceleration = TiltEmulator is { } tilt ? tilt.Update(this, time.unscaledDeltaTime) : new Vector3(0f, UprightY, UprightZ);
    }

    private void UpdateTouches()
    {
        (previousTouches, touches) = (touches, previousTouches);
        touches.Clear();
        foreach (var (id, position) in rawTouches)
        {
            var phase = TouchPhase.Began;
            var delta = Vector2.Zero;
            foreach (var before in previousTouches)
            {
                if (before.fingerId == id && before.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                {
                    delta = position - before.position;
                    phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                    break;
                }
            }

            touches.Add(new Touch(id, position, delta, phase));
        }

        foreach (var before in previousTouches)
        {
            if (before.phase is TouchPhase.Ended or TouchPhase.Canceled || IsRawTouch(before.fingerId))
            {
                continue;
            }

            touches.Add(before with { deltaPosition = Vector2.Zero, phase = TouchPhase.Ended });
        }
    }

    private bool IsRawTouch(int fingerId)
    {
        foreach (var (id, _) in rawTouches)
        {
            if (id == fingerId)
            {
                return true;
            }
        }

        return false;
    }
}
