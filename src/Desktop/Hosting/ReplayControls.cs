using Laneweave.Desktop.Input;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// The viewer's keys while a recorded run plays, read from the window beside the recorded frames:
/// Esc (or gamepad Start) pauses and resumes, F doubles the speed, C shows the next camera, and
/// Backspace (or gamepad B) while paused leaves for the menu.
/// </summary>
internal static class ReplayControls
{
    private const int Gamepad = 0;

    /// <summary>Applies this frame's keys; the frames of the world to run for it (0 while paused).</summary>
    public static int Apply(ReplayPlayer player, DeviceInput keys)
    {
        var pad = Raylib.IsGamepadAvailable(Gamepad);
        if (keys.WasPressed(KeyboardKey.Escape) || (pad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.MiddleRight)))
        {
            player.TogglePause();
        }
        else if (player.Paused && (keys.WasPressed(KeyboardKey.Backspace) || (pad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceRight))))
        {
            player.Leave();
        }

        if (keys.WasPressed(KeyboardKey.F))
        {
            player.ToggleSpeed();
        }

        if (keys.WasPressed(KeyboardKey.C) || (pad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceUp)))
        {
            player.NextCamera();
        }

        return player.Paused ? 0 : player.Speed;
    }
}
