namespace Laneweave.Platform.Input;

/// <summary>
/// Plays recorded frames into a world: run at the start of each frame, after the host read the
/// devices and before the frame's state is latched.
/// </summary>
public interface IInputPlayback
{
    /// <summary>Writes this frame's recorded devices into <paramref name="input"/>; the frame's recorded length, or null to take the clock's.</summary>
    PlayedFrame? Play(InputState input);
}
