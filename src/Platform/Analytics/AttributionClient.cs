namespace Laneweave.Platform.Analytics;

/// <summary>
/// The desktop's attribution backend: it only reports start, pause and resume in the log.
/// The key is never written out; at most its last four characters are.
/// </summary>
public static class AttributionClient
{
    private static readonly object Gate = new();
    private static bool isStarted;
    private static bool isPaused;

    static AttributionClient() => ProcessState.Register(typeof(AttributionClient), () => (isStarted, isPaused) = (false, false));

    public static bool IsStarted
    {
        get { lock (Gate) { return isStarted; } }
    }

    public static bool IsPaused
    {
        get { lock (Gate) { return isPaused; } }
    }

    public static void Start(string? apiKey)
    {
        lock (Gate)
        {
            isStarted = true;
            isPaused = false;
        }

        if (string.IsNullOrWhiteSpace(apiKey))
        {
            Log.Warning("Attribution: started without a key");
            return;
        }

        Log.Info("Attribution: started with key " + MaskKey(apiKey));
    }

    public static void ApplicationPause(bool paused)
    {
        lock (Gate)
        {
            isPaused = paused;
        }

        Log.Info(paused ? "Attribution: application paused" : "Attribution: application resumed");
    }

    /// <summary>Short keys show nothing; longer ones only their last four characters.</summary>
    internal static string MaskKey(string key) =>
        key.Length < 12 ? "(given)" : "****" + EventNames.OneLine(key[^4..]);
}
