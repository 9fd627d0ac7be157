namespace Laneweave.Platform.Input;

/// <summary>What the input devices report this frame; the host fills it, scripts read it.</summary>
public sealed class InputState
{
    internal void BeginFrame()
    {
    }
}
