using Laneweave.Platform;
using Laneweave.Platform.Analytics;

namespace RiZIR.Analytics;

/// <summary>Owns the analytics backend wrapper and knows whether the backend accepts events yet.</summary>
public sealed class AnalyticsBackendMgr
{
    private static readonly object Gate = new();
    private static AnalyticsBackendMgr? instance;

    static AnalyticsBackendMgr() => ProcessState.Register(typeof(AnalyticsBackendMgr), Reset);

    private volatile bool backendInitialized;

    public static AnalyticsBackendMgr Instance
    {
        get
        {
            lock (Gate)
            {
                return instance ??= new AnalyticsBackendMgr();
            }
        }
    }

    public AnalyticsBackend AnalyticsBackend { get; } = new();

    /// <summary>True once the backend is open; until then events wait in the queue.</summary>
    public bool BackendInitialized
    {
        get => backendInitialized;
        set => backendInitialized = value;
    }

    /// <summary>Opens the backend (the data folder's "analytics.log" on a desktop) and, once it is open, sends the waiting events.</summary>
    public bool Initialize()
    {
        BackendInitialized = AnalyticsService.Initialize();
        Analytics.Flush();
        return BackendInitialized;
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            instance = null;
        }
    }
}
