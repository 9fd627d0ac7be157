namespace Laneweave.Platform.Input;

/// <summary>Analogue controls of a gamepad: sticks in -1..1 (y up), triggers in 0..1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
