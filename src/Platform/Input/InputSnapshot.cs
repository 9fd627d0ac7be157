using System.Numerics;

namespace Laneweave.Platform.Input;

/// <summary>
/// What the devices reported for one frame, as scripts saw it: held keys and buttons, the pointer,
/// the wheel and the gamepad. <see cref="InputState.Capture"/> fills it and <see cref="InputState.Play"/>
/// makes a later frame see the same; the derived tilt follows from the keys, the stick and the frame time.
/// </summary>
public sealed class InputSnapshot
{
    public static readonly int KeyCount = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;
    public static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Max(b => (int)b) + 1;
    public static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Max(a => (int)a) + 1;

    public bool[] keys { get; } = new bool[KeyCount];

    public bool[] mouseButtons { get; } = new bool[InputState.MouseButtonCount];

    public Vector2 pointer { get; set; }

    public Vector2 scroll { get; set; }

    public bool gamepadConnected { get; set; }

    public float[] axes { get; } = new float[GamepadAxisCount];

    public bool[] gamepadButtons { get; } = new bool[GamepadButtonCount];

    public void CopyTo(InputSnapshot other)
    {
        keys.CopyTo(other.keys, 0);
        mouseButtons.CopyTo(other.mouseButtons, 0);
        other.pointer = pointer;
        other.scroll = scroll;
        other.gamepadConnected = gamepadConnected;
        axes.CopyTo(other.axes, 0);
        gamepadButtons.CopyTo(other.gamepadButtons, 0);
    }
}
