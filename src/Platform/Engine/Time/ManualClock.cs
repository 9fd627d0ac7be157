namespace Laneweave.Platform;

/// <summary>A clock that moves only when told to, for deterministic tests.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds) => Now += Math.Max(0, seconds);
}
