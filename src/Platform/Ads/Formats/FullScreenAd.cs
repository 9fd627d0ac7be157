/*
 * Gives interstitial and rewarded ads their public events and passes load, show and destroy on to
 * one FullScreenAdCore, which holds the state. Events after a show come back through
 * IFullScreenAdEvents, implemented explicitly so that they are not callable on the public type. A
 * load's result comes back through the callback given to the core instead.
 */
namespace Laneweave.Platform.Ads;

/// <summary>
/// What interstitial and rewarded ads share: create one per request, subscribe, then
/// <see cref="LoadAd"/>. Every event is raised on the network's thread.
/// </summary>
public abstract class FullScreenAd : IFullScreenAdEvents
{
    private readonly FullScreenAdCore core;

    private protected FullScreenAd(AdFormat format, string adUnitId)
    {
        // Binds to the network current at construction; a later change of the current network does
        // not move this ad.
        core = new FullScreenAdCore(AdNetwork.Current, format, adUnitId, this);
    }

    public event Action? OnAdLoaded;

    public event Action<LoadAdError>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action<AdError>? OnAdFailedToShow;

    public event Action? OnAdDidRecordImpression;

    public event Action? OnAdClosed;

    public event Action<AdValue>? OnPaidEvent;

    public string AdUnitId => core.UnitId;

    public bool IsLoaded() => core.IsLoaded;

    public void LoadAd(AdRequest request) => core.Load(request, null, error =>
    {
        if (error == null)
        {
            OnAdLoaded?.Invoke();
        }
        else
        {
            OnAdFailedToLoad?.Invoke(error);
        }
    });

    public void Show() => core.Show();

    public void Destroy() => core.Destroy();

    void IFullScreenAdEvents.RaiseOpened() => OnAdOpening?.Invoke();

    void IFullScreenAdEvents.RaiseImpression() => OnAdDidRecordImpression?.Invoke();

    void IFullScreenAdEvents.RaisePaid(AdValue value) => OnPaidEvent?.Invoke(value);

    void IFullScreenAdEvents.RaiseFailedToShow(AdError error) => OnAdFailedToShow?.Invoke(error);

    void IFullScreenAdEvents.RaiseRewardEarned(Reward reward) => RaiseRewardEarned(reward);

    void IFullScreenAdEvents.RaiseClosed() => OnAdClosed?.Invoke();

    /// <summary>
    /// Does nothing here, so a reward is dropped unless a subclass such as RewardedAd overrides
    /// this.
    /// </summary>
    private protected virtual void RaiseRewardEarned(Reward reward)
    {
    }
}
