namespace Laneweave.Platform.Ads;

/// <summary>
/// A full-screen ad that pays when watched to the end of its countdown; closed early it pays
/// nothing. The reward always comes before the close.
/// </summary>
public sealed class RewardedAd(string adUnitId) : FullScreenAd(AdFormat.Rewarded, adUnitId)
{
    public event Action<Reward>? OnUserEarnedReward;

    private protected override void RaiseRewardEarned(Reward reward) => OnUserEarnedReward?.Invoke(reward);
}
