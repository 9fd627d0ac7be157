namespace Laneweave.Platform.Ads;

/// <summary>
/// The network the game runs against on a desktop: test units always fill after a short
/// latency; other units fill at the configured rate after the configured latency, or fail
/// with the configured no-fill error.
/// </summary>
public sealed class SimulatedAdNetwork(AdNetworkSettings settings, Random? random = null) : IAdNetworkBackend
{
    private readonly object gate = new();
    private readonly Random random = random ?? new Random();

    public AdNetworkSettings Settings { get; } = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>A network with the settings file of the data folder.</summary>
    public static SimulatedAdNetwork FromDataDir(string? dataDir = null) =>
        new(AdNetworkSettings.Load(Path.Combine(dataDir ?? AppPaths.DataDir, AdNetworkSettings.FileName)));

    public void Initialize(Action<InitializationStatus> ready) =>
        After(Settings.InitLatencySeconds, () => ready(InitializationStatus.Ready));

    public void Load(AdLoad load)
    {
        if (load.IsTest)
        {
            After(Settings.TestLatencySeconds, () => load.Fill());
            return;
        }

        bool fills;
        lock (gate)
        {
            fills = random.NextDouble() < Settings.FillRate;
        }

        After(Settings.LatencySeconds, fills ? () => load.Fill() : () => load.Fail(Settings.NoFillCode, Settings.NoFillMessage));
    }

    public AdError? PresentFullScreen(AdCall call) => null;

    public void Record(AdCall call)
    {
    }

    private static void After(double seconds, Action action) =>
        Task.Delay(TimeSpan.FromSeconds(seconds)).ContinueWith(_ => action(), TaskScheduler.Default);
}
