using System.Numerics;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;
using Raylib_cs;
using GamepadAxis = Laneweave.Platform.Input.GamepadAxis;
using GamepadButton = Laneweave.Platform.Input.GamepadButton;

namespace Laneweave.Desktop.Input;

/// <summary>
/// Copies the keyboard, the mouse and gamepad 0 from the window into the world's input state once
/// a frame. The mouse is reported with the origin at the bottom-left; stick y is positive up and
/// triggers run 0 (released) to 1. Key presses come with their count since the last frame, and on
/// X11 so do mouse clicks, so a tap that begins and ends between two frames still lands.
/// </summary>
internal sealed class DeviceInput : IDisposable
{
    private const int Gamepad = 0;

    /// <summary>
    /// Built once when the type is initialised; Read only walks it, so a key without a pair here is
    /// not reported.
    /// </summary>
    private static readonly (KeyCode Key, KeyboardKey Device)[] Keys = BuildKeys();

    /// <summary>
    /// Pairs by position on the pad: South is the lower face button, for instance. Elements of the
    /// buttons array whose button has no pair here stay false.
    /// </summary>
    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Device)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    ];

    private readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly bool[] buttons = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly int[] keyPresses = new int[512];
    private readonly bool[] heldUnderCover = new bool[512];
    private readonly bool[] mouseDown = new bool[3];
    private readonly X11ButtonTaps? taps = X11ButtonTaps.Open();

    /// <summary>
    /// Whether Back (Esc, Start, or a key or button the menus bind to it) went down since the last
    /// read, seen even while the game is blocked: a full-screen ad above the game answers it.
    /// </summary>
    public bool CoverBack { get; private set; }

    /// <summary>Whether the left button clicked in the window since the last read, blocked or not, a tap within a frame included.</summary>
    public bool CoverClick { get; private set; }

    /// <summary>
    /// Reads the devices into <paramref name="state"/>. What is blocked (the pointer over an ad, or
    /// everything while a full-screen ad covers the game) reads as released.
    /// </summary>
    public void Read(InputState state, NavigationKeys navigation, int windowHeight, bool blockPointer, bool blockKeys)
    {
        // The window's key state shows only where a key ended up; its queue of presses also keeps
        // a tap that went down and up within the frame.
        Array.Clear(keyPresses);
        for (var pressed = Raylib.GetKeyPressed(); pressed > 0; pressed = Raylib.GetKeyPressed())
        {
            if (pressed < keyPresses.Length)
            {
                keyPresses[pressed]++;
            }
        }

        var back = navigation.Keys(NavigationAction.Back);
        CoverBack = false;
        foreach (var (key, device) in Keys)
        {
            CoverBack |= keyPresses[(int)device] > 0 && (back.Contains(key) || NavigationKeys.AlwaysBackKeys.Contains(key));

            // A key held while the game was covered (the Esc that closed an ad) stays the cover's
            // until it is let go, so the screen underneath never sees it go down.
            var isDown = Raylib.IsKeyDown(device);
            heldUnderCover[(int)device] = isDown && (blockKeys || heldUnderCover[(int)device]);
            var blocked = blockKeys || heldUnderCover[(int)device];
            state.SetKey(key, !blocked && isDown, blocked ? 0 : keyPresses[(int)device]);
        }

        var mouse = Raylib.GetMousePosition();
        var bottomLeft = new Vector2(mouse.X, windowHeight - mouse.Y);
        var inWindow = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen()
            && mouse.X >= 0f && mouse.Y >= 0f && mouse.X < Raylib.GetScreenWidth() && mouse.Y < windowHeight;
        var left = !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Left);
        var right = !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Right);
        var middle = !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Middle);
        taps?.Drain();
        CoverClick = inWindow && Raylib.IsMouseButtonPressed(MouseButton.Left);
        state.SetPointer(bottomLeft, left, Taps(0, left, blockPointer, inWindow));
        state.SetMouseButton(1, right, Taps(1, right, blockPointer, inWindow));
        state.SetMouseButton(2, middle, Taps(2, middle, blockPointer, inWindow));
        if (!blockPointer)
        {
            state.AddMouseScroll(Raylib.GetMouseWheelMoveV());
        }

        var backButtons = navigation.Buttons(NavigationAction.Back);
        foreach (var (button, device) in Buttons)
        {
            CoverBack |= Raylib.IsGamepadAvailable(Gamepad) && Raylib.IsGamepadButtonPressed(Gamepad, device)
                && (backButtons.Contains(button) || NavigationKeys.AlwaysBackButtons.Contains(button));
        }

        var connected = !blockKeys && Raylib.IsGamepadAvailable(Gamepad);
        if (connected)
        {
            axes[(int)GamepadAxis.LeftX] = Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftX);
            axes[(int)GamepadAxis.LeftY] = -Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftY);
            axes[(int)GamepadAxis.RightX] = Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightX);
            axes[(int)GamepadAxis.RightY] = -Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightY);
            axes[(int)GamepadAxis.LeftTrigger] = Trigger(Raylib_cs.GamepadAxis.LeftTrigger);
            axes[(int)GamepadAxis.RightTrigger] = Trigger(Raylib_cs.GamepadAxis.RightTrigger);
            foreach (var (button, device) in Buttons)
            {
                buttons[(int)button] = Raylib.IsGamepadButtonDown(Gamepad, device);
            }
        }

        state.SetGamepad(connected, axes, buttons);
    }

    /// <summary>The key went down since the last <see cref="Read"/>, a tap between two frames included.</summary>
    public bool WasPressed(KeyboardKey key) => ((uint)key < (uint)keyPresses.Length && keyPresses[(int)key] > 0) || Raylib.IsKeyPressed(key);

    /// <summary>
    /// Clicks the window's mouse state lost: only when it saw the button up both last frame and now,
    /// so a click it did see is never counted twice.
    /// </summary>
    private int Taps(int button, bool down, bool blocked, bool inWindow)
    {
        // The window's own state, blocked or not: a click it saw is never counted twice, for the game or the cover.
        var lost = taps?.Completed(button) ?? 0;
        var wasDown = mouseDown[button];
        mouseDown[button] = down || Raylib.IsMouseButtonDown((MouseButton)button);
        var missed = !inWindow || mouseDown[button] || wasDown ? 0 : lost;
        if (button == 0)
        {
            CoverClick |= missed > 0;
        }

        return blocked ? 0 : missed;
    }

    /// <summary>
    /// Maps raylib's trigger range of -1..1 to 0..1: -1 gives 0, 0 gives 0.5 and 1 gives 1. The
    /// clamp catches readings slightly outside the range.
    /// </summary>
    private static float Trigger(Raylib_cs.GamepadAxis axis) =>
        Math.Clamp((Raylib.GetGamepadAxisMovement(Gamepad, axis) + 1f) / 2f, 0f, 1f);

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
        // The three loops add an offset to the first code of a run, so letters, digits and
        // function keys must be consecutive in both enums.
        for (var i = 0; i < 26; i++)
        {
            keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        keys.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
        ]);
        return [.. keys];
    }

    public void Dispose() => taps?.Dispose();
}
