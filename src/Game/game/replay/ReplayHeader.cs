/// <summary>
/// Where a recorded run started: the shared random sequence (seed and draws taken), the physics
/// step's phase, the map, the vehicle and its colour, the camera mount and control type, the window
/// size; and how it ended (zero until it ended), for keeping each map's best.
/// </summary>
public sealed record ReplayHeader(
    int Seed,
    long Draws,
    double PhysicsPhase,
    int Map,
    int Car,
    uint Color,
    int CameraMount,
    int ControlType,
    int ScreenWidth,
    int ScreenHeight)
{
    public RunResult Result { get; init; }

    public float Distance { get; init; }

    public int Coins { get; init; }

    public int Score { get; init; }

    public long RecordedAt { get; init; }
}
