using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>A clip's samples on the device and how many voices use them.</summary>
internal sealed class SharedSound(Sound sound)
{
    public Sound Sound { get; } = sound;

    public int Users { get; set; }
}
