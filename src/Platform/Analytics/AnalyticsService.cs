namespace Laneweave.Platform.Analytics;

/// <summary>
/// The analytics backend the SDK talks to. <see cref="Initialize"/> opens the sink and says
/// whether it is ready; the SDK marks its backend initialised from that answer.
/// </summary>
public static class AnalyticsService
{
    private static readonly object Gate = new();
    private static IAnalyticsSink? sink;

    static AnalyticsService() => ProcessState.Register(typeof(AnalyticsService), () => sink = null);

    /// <summary>The sink in use; the data folder's "analytics.log" unless set.</summary>
    public static IAnalyticsSink Sink
    {
        get
        {
            lock (Gate)
            {
                return sink ??= new AnalyticsLog();
            }
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (Gate)
            {
                sink = value;
            }
        }
    }

    public static bool IsReady => Sink.IsOpen;

    /// <summary>Opens the sink; <paramref name="ready"/> gets whether events can now be sent.</summary>
    public static bool Initialize(Action<bool>? ready = null)
    {
        var open = Sink.Open();
        Log.Info(open ? "Analytics: ready" : "Analytics: not available");
        ready?.Invoke(open);
        return open;
    }

    public static void LogEvent(string name) => Sink.LogEvent(name);
}
