namespace Laneweave.Platform.Ads;

/// <summary>
/// A full-screen ad shown when the app comes to the front. Loaded through <see cref="Load"/>,
/// whose completion receives the ad or the error; its events are raised on the network's thread.
/// </summary>
public sealed class AppOpenAd : IFullScreenAdEvents
{
    private readonly FullScreenAdCore core;

    private AppOpenAd(AdNetwork network, string adUnitId)
    {
        core = new FullScreenAdCore(network, AdFormat.AppOpen, adUnitId, this);
    }

    public event Action? OnAdPresented;

    public event Action? OnAdDismissed;

    public event Action<AdError>? OnAdFailedToPresent;

    public event Action? OnAdDidRecordImpression;

    public event Action<AdValue>? OnPaidEvent;

    public string AdUnitId => core.UnitId;

    /// <summary>Loads an ad; <paramref name="completion"/> gets the ad and null, or null and the error.</summary>
    public static void Load(string adUnitId, AdOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        var ad = new AppOpenAd(AdNetwork.Current, adUnitId);
        ad.core.Load(request, orientation, error => completion(error == null ? ad : null, error));
    }

    public bool IsLoaded() => core.IsLoaded;

    public void Show() => core.Show();

    public void Destroy() => core.Destroy();

    void IFullScreenAdEvents.RaiseOpened() => OnAdPresented?.Invoke();

    void IFullScreenAdEvents.RaiseImpression() => OnAdDidRecordImpression?.Invoke();

    void IFullScreenAdEvents.RaisePaid(AdValue value) => OnPaidEvent?.Invoke(value);

    void IFullScreenAdEvents.RaiseFailedToShow(AdError error) => OnAdFailedToPresent?.Invoke(error);

    void IFullScreenAdEvents.RaiseRewardEarned(Reward reward)
    {
    }

    void IFullScreenAdEvents.RaiseClosed() => OnAdDismissed?.Invoke();
}
