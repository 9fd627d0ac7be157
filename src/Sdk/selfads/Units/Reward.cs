using RiZIR.SelfAds;

namespace RiZIR.Ad.SelfAds;

/// <summary>
/// The self-promotion rewarded unit: the full-screen panel in reward mode at the end of a rewarded
/// waterfall. Watched to the end it reports the reward, one pass after the close, and the
/// waterfall pays the game's reward on that state.
/// </summary>
public sealed class Reward(int id, string adUnitId, bool isNpa) : SelfAdUnit(id, adUnitId, isNpa)
{
    public override ADType ADType { get; protected set; } = ADType.Reward;

    protected override string LogName => "Reward";

    protected override string OpeningLine => " AdOpening with message: Id:";

    public override void Show(string? adPos)
    {
        base.Show(adPos);
        SelfAdsMgr.Instance.ShowRewardSelfAds(OnPanelState, () => { }, null, RefreshTime);
    }

    public void HandleRewardedAdLoaded(int _) => Queue(Loaded);

    public void HandleRewardedAdFailedToLoad(int _) => Queue(FailedToLoad);

    public void HandleRewardedAdOpening(int _) => Queue(Opening);

    public void HandleRewardedAdFailedToShow(int _) => Queue(FailedToShow);

    public void HandleRewardedAdClosed(int _) => Queue(Closed);

    public void HandleUserEarnedReward(int _) => Queue(EarnedReward);

    public void OnAdDidRecordImpression(int _) => Queue(Impression);

    public void OnPaidEvent(int _) => Queue(Paid);

    protected override void RequestAd()
    {
        CreateAd();
        HandleRewardedAdLoaded(0);
    }

    private void OnPanelState(AdState state)
    {
        switch (state)
        {
            case AdState.OnAdDidRecordImpression:
                OnAdDidRecordImpression(0);
                break;
            case AdState.OnAdClosed:
                HandleRewardedAdClosed(0);
                break;
            case AdState.OnAdReward:
                HandleUserEarnedReward(0);
                break;
        }
    }
}
