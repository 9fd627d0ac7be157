using Laneweave.Platform;
using Laneweave.Platform.Analytics;

namespace RiZIR.Analytics;

/// <summary>Where the attribution backend is started and told of pause and resume.</summary>
public static class AttributionTracker
{
    /// <summary>The attribution key; a setting supplied by the build or host, never written to the log.</summary>
    public static string API_KEY { get; set; } = "";

    static AttributionTracker() => ProcessState.Register(typeof(AttributionTracker), () => API_KEY = "");

    public static void Start() => AttributionClient.Start(API_KEY);

    public static void ApplicationPause(bool paused) => AttributionClient.ApplicationPause(paused);
}
