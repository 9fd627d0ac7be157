using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>A clip's samples on the device, shared by its voices.</summary>
internal sealed class SharedSound(Sound sound)
{
    public Sound Sound { get; } = sound;
}
