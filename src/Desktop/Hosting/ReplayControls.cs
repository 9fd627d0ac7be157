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
    public static int Apply(ReplayPlayer player)
    {
        var pad = Raylib.IsGamepadAvailable(Gamepad);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || (pad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.MiddleRight)))
        {
            player.TogglePause();
        }
        else if (player.Paused && (Raylib.IsKeyPressed(KeyboardKey.Backspace) || (pad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceRight))))
        {
            player.Leave();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F))
        {
            player.ToggleSpeed();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.C) || (pad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceUp)))
        {
            player.NextCamera();
        }

        return player.Paused ? 0 : player.Speed;
    }
}
