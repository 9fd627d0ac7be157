namespace Laneweave.Platform;

/// <summary>Where a world's scaled time stands: seconds since start, the time of the last physics step, and the time waiting for the next.</summary>
public readonly record struct Timeline(double Time, double FixedTime, double PhysicsPhase);
