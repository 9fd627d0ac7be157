namespace Laneweave.Platform;

/// <summary>Waits scaled seconds: frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
