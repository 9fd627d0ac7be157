namespace Laneweave.Platform.Audio;

/// <summary>The audio backend of one world and its listener.</summary>
public sealed class AudioSystem
{
}
