namespace Laneweave.Platform.Audio;

/// <summary>The part of the mix a source belongs to; each has its own volume.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
