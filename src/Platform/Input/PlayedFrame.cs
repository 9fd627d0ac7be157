namespace Laneweave.Platform.Input;

/// <summary>How long a recorded frame lasted: in real seconds, and in scaled seconds as the game counted it (0 while it stood still).</summary>
public readonly record struct PlayedFrame(float Seconds, float ScaledSeconds);
