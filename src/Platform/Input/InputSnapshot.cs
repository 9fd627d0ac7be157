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

    public bool[] Keys { get; } = new bool[KeyCount];

    public bool[] MouseButtons { get; } = new bool[InputState.MouseButtonCount];

    public Vector2 Pointer { get; set; }

    public Vector2 Scroll { get; set; }

    public bool GamepadConnected { get; set; }

    public float[] Axes { get; } = new float[GamepadAxisCount];

    public bool[] GamepadButtons { get; } = new bool[GamepadButtonCount];

    public void CopyTo(InputSnapshot other)
    {
        Keys.CopyTo(other.Keys, 0);
        MouseButtons.CopyTo(other.MouseButtons, 0);
        other.Pointer = Pointer;
        other.Scroll = Scroll;
        other.GamepadConnected = GamepadConnected;
        Axes.CopyTo(other.Axes, 0);
        GamepadButtons.CopyTo(other.GamepadButtons, 0);
    }
}
