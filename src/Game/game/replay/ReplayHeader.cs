/// <summary>
/// Where a recorded run started: the shared random sequence (seed and draws taken), the world's
/// scaled time (see <see cref="Laneweave.Platform.Timeline"/>), the map, the vehicle and its colour, the camera mount and control type, the window
/// size, whether the vehicle offer opened by itself; and how it ended (zero until it ended), for keeping each map's best.
/// </summary>
public sealed record ReplayHeader(
    int Seed,
    long Draws,
    Laneweave.Platform.Timeline Timeline,
    int Map,
    int Car,
    uint Color,
    int CameraMount,
    int ControlType,
    int ScreenWidth,
    int ScreenHeight,
    bool OffersVehicle)
{
    public RunResult Result { get; init; }

    public float Distance { get; init; }

    public int Coins { get; init; }

    public int Score { get; init; }

    public long RecordedAt { get; init; }
}
