namespace RiZIR.Ad;

/// <summary>
/// The log lines and event parts of one waterfall's load checks, made once for its format: the
/// periodic loops ask every few seconds for as long as the game runs, and should cost nothing.
/// </summary>
internal sealed class AdCheckTexts
{
    private readonly object?[] canRequestEvent;
    private readonly object?[] cannotRequestEvent;

    public AdCheckTexts(ADType type)
    {
        Type = type;
        TimeLoadAd = "AD: TimeLoadAd AdType: " + type;
        TimeLoadAdLoad = "AD: TimeLoadAd Load Ad, AdType: " + type;
        TimeLoadAdLoaded = "AD: TimeLoadAd Loaded Ad, AdType: " + type;
        CanRequestAdLog = CanRequestLine(true, type);
        CannotRequestAdLog = CanRequestLine(false, type);
        canRequestEvent = [EventType.AD, type, RiZIR.AdState.CanRequestAd, AdAnalytics.Flag(true)];
        cannotRequestEvent = [EventType.AD, type, RiZIR.AdState.CanRequestAd, AdAnalytics.Flag(false)];
    }

    public ADType Type { get; }

    public string TimeLoadAd { get; }

    public string TimeLoadAdLoad { get; }

    public string TimeLoadAdLoaded { get; }

    private string CanRequestAdLog { get; }

    private string CannotRequestAdLog { get; }

    /// <summary>The log line of a can-request check that answered <paramref name="idle"/>.</summary>
    public string CanRequestAd(bool idle) => idle ? CanRequestAdLog : CannotRequestAdLog;

    /// <summary>The event parts of that check; shared, so never to be changed.</summary>
    public object?[] CanRequestAdEvent(bool idle) => idle ? canRequestEvent : cannotRequestEvent;

    private static string CanRequestLine(bool idle, ADType type) => "AD: IsCanRequestAd: " + AdAnalytics.Flag(idle) + "\uFF0CADType: " + type;
}
