/*
 * Builds its chain at construction from two id groups and leaves all later behaviour to
 * RewardManagerBase.
 */
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>The second rewarded waterfall: the even-numbered rewarded ids, then the self-promotion unit.</summary>
public sealed class RewardManager2 : RewardManagerBase
{
    public RewardManager2(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose, isNpa)
    {
        var config = SDKConfig.Instance;
        var units = new List<IAd>();
        CreateAds(units, [config.RewardedAdID2, config.RewardedAdID4, config.RewardedAdID6, config.RewardedAdID8, config.RewardedAdID10], null, default, isNpa, NetworkRewardFactory);
        // Must come second: the chain then reaches this unit only after the network units before
        // it fail or time out.
        CreateAds(units, [config.SelfAds_RewardedAdID], null, default, isNpa, SelfAdRewardFactory);
        AddAds(units);
    }
}
