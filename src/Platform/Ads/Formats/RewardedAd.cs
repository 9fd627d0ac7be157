namespace Laneweave.Platform.Ads;

/// <summary>
/// A full-screen ad that pays when watched to the end of its countdown; closed early it pays
/// nothing. Create one per request, subscribe, then <see cref="LoadAd"/>. Every event is
/// raised on the network's thread; the reward always comes before the close.
/// </summary>
public sealed class RewardedAd : IFullScreenAdEvents
{
    private readonly FullScreenAdCore core;

    public RewardedAd(string adUnitId)
    {
        core = new FullScreenAdCore(AdNetwork.Current, AdFormat.Rewarded, adUnitId, this);
    }

    public event Action? OnAdLoaded;

    public event Action<LoadAdError>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action<AdError>? OnAdFailedToShow;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public event Action? OnAdDidRecordImpression;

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

    void IFullScreenAdEvents.RaiseRewardEarned(Reward reward) => OnUserEarnedReward?.Invoke(reward);

    void IFullScreenAdEvents.RaiseClosed() => OnAdClosed?.Invoke();
}
