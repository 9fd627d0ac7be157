using Laneweave.Platform;
using RiZIR.Tools;

namespace RiZIR.Config;

/// <summary>
/// Asks the ad provider's endpoint whether the user may be in the European Economic Area. Any
/// failure (no network, an error status, an unexpected text) answers true, so the user is asked
/// rather than assumed outside the area. The last answer is cached for the process.
/// </summary>
public static class EeaLookup
{
    public const string AnswerKey = "is_request_in_eea_or_unknown\":";
    public const int MaxResponseBytes = 64 * 1024;
    private const int MaxLoggedChars = 1000;

    private static readonly object Gate = new();
    private static bool? cached;

    /// <summary>
    /// How the endpoint is asked. A headless run swaps in an answer it holds, so that when the
    /// consent dialog comes up depends on its frames, not on how long a network takes.
    /// </summary>
    internal static Func<Task<HttpDownloadResult>> Ask { get; set; } = AskEndpoint;

    static EeaLookup() => ProcessState.Register(typeof(EeaLookup), () => (Cached, Ask) = (null, AskEndpoint));

    /// <summary>The cached answer; null until the first lookup has answered.</summary>
    public static bool? Cached
    {
        get { lock (Gate) { return cached; } }
        internal set { lock (Gate) { cached = value; } }
    }

    /// <summary>Looks the answer up once, blocking the caller for the whole exchange; later calls give the cached answer.</summary>
    public static bool IsApplicable()
    {
        if (Cached is { } answer)
        {
            return answer;
        }

        return Settle(Ask().GetAwaiter().GetResult());
    }

    /// <summary>
    /// Always asks the endpoint; <paramref name="callback"/> gets the answer on the main thread,
    /// at the first frame after the exchange ends.
    /// </summary>
    public static void IsApplicableAsync(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (MainThreadExecuter.IsMainThread)
        {
            _ = MainThreadExecuter.Instance;
        }

        var asked = Ask();

        // An answer already in hand is queued now: a trip through the thread pool would let a busy
        // machine decide which frame it lands on.
        if (asked.IsCompleted)
        {
            MainThreadExecuter.executeInFrame(() => callback(Settle(asked.Result)));
            return;
        }

        asked.ContinueWith(
            task => MainThreadExecuter.executeInFrame(() => callback(Settle(task.Result))),
            TaskScheduler.Default);
    }

    /// <summary>
    /// Reads the answer from the endpoint's text: false only when the key, its closing quote and a
    /// colon are followed (after white space) by "false". A plain text search, as the endpoint's
    /// answer format is not promised beyond that.
    /// </summary>
    public static bool ReadAnswer(string? text)
    {
        Log.Info("AD: Download EU_QUERY_URL: " + ForLog(text));
        if (text == null)
        {
            return true;
        }

        var at = text.IndexOf(AnswerKey, StringComparison.Ordinal);
        if (at < 0 || at + AnswerKey.Length >= text.Length)
        {
            return true;
        }

        return !text[(at + AnswerKey.Length)..].TrimStart().StartsWith("false", StringComparison.Ordinal);
    }

    private static bool Settle(HttpDownloadResult result)
    {
        bool answer;
        if (result.Data is { } data)
        {
            answer = ReadAnswer(System.Text.Encoding.UTF8.GetString(data));
        }
        else
        {
            // Offline is a normal state for a desktop game: said once as a warning, then only to the log.
            Log.Write(Cached is null ? LogLevel.Warning : LogLevel.Info, "AD: EU_QUERY_URL lookup failed: " + result.Error);
            answer = true;
        }

        Cached = answer;
        return answer;
    }

    private static Task<HttpDownloadResult> AskEndpoint() =>
        HttpDownload.FetchAsync(SDKConfig.Instance.EuQueryUrl, MaxResponseBytes, CancellationToken.None);

    private static string ForLog(string? text)
    {
        if (text == null)
        {
            return "";
        }

        var cut = text.Length > MaxLoggedChars ? text[..MaxLoggedChars] + "..." : text;
        return new string(cut.Select(c => char.IsControl(c) ? ' ' : c).ToArray());
    }
}
