using System.Numerics;

namespace Laneweave.Platform.Input;

/// <summary>
/// Stands in for a phone's tilt sensor on a desktop, with the keys the game binds to steering. The
/// device is held upright, so y is -0.8 and z a small -0.2; x is the sideways tilt. Holding a left or
/// right key ramps x towards -0.5/+0.5 over 0.15 s, and releasing ramps it back to 0 just as fast.
/// Without such a key, a connected gamepad's left stick sets x to half the stick's deflection, past
/// the dead zone. Set on <see cref="InputState.TiltEmulator"/>; without one the device rests upright.
/// </summary>
public sealed class TiltEmulator
{
    public const float KeyboardTilt = 0.5f;
    public const float TiltRampSeconds = 0.15f;

    private float tiltX;

    /// <summary>Keys that tilt the device to the left.</summary>
    public KeyCode[] LeftKeys { get; set; } = [];

    /// <summary>Keys that tilt the device to the right.</summary>
    public KeyCode[] RightKeys { get; set; } = [];

    /// <summary>The tilt is the keys' clean ramp (held, or easing back after release), not a stick's.</summary>
    public bool FromKeys { get; private set; }

    /// <summary>This frame's acceleration from this frame's keys and stick.</summary>
    internal Vector3 Update(InputState input, float deltaSeconds)
    {
        var right = AnyKey(input, RightKeys);
        var left = AnyKey(input, LeftKeys);
        var keyDirection = (right ? 1f : 0f) - (left ? 1f : 0f);
        var stick = input.IsGamepadConnected ? ApplyDeadZone(input.GetGamepadAxis(GamepadAxis.LeftX)) : 0f;
        if (keyDirection == 0f && stick != 0f)
        {
            tiltX = stick * KeyboardTilt;
            FromKeys = false;
        }
        else
        {
            tiltX = Mathf.MoveTowards(tiltX, keyDirection * KeyboardTilt, KeyboardTilt / TiltRampSeconds * deltaSeconds);
            FromKeys = keyDirection != 0f || (FromKeys && tiltX != 0f);
        }

        return new Vector3(tiltX, InputState.UprightY, InputState.UprightZ);
    }

    private static bool AnyKey(InputState input, KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            if (input.GetKey(key))
            {
                return true;
            }
        }

        return false;
    }

    private static float ApplyDeadZone(float value)
    {
        var magnitude = MathF.Abs(value);
        var deadZone = InputState.StickDeadZone;
        return magnitude <= deadZone ? 0f : MathF.Sign(value) * (magnitude - deadZone) / (1f - deadZone);
    }
}
