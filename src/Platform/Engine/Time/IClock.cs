namespace Laneweave.Platform;

/// <summary>A source of real time in seconds; the host uses the system clock, tests drive their own.</summary>
public interface IClock
{
    double Now { get; }
}
