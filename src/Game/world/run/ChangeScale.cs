using Laneweave.Platform;

/// <summary>Pulses its object's scale while enabled (the time display in the last ten seconds).</summary>
public sealed class ChangeScale : Behaviour
{
}
