/*
 * Builds its chain at construction; overlay, reward payment and showing come from
 * RewardManagerBase.
 */
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>The first rewarded waterfall: the odd-numbered rewarded ids, then the self-promotion unit.</summary>
public sealed class RewardManager : RewardManagerBase
{
    public RewardManager(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose, isNpa)
    {
        var config = SDKConfig.Instance;
        var units = new List<IAd>();
        CreateAds(units, [config.RewardedAdID1, config.RewardedAdID3, config.RewardedAdID5, config.RewardedAdID7, config.RewardedAdID9], null, default, isNpa, NetworkRewardFactory);
        // Sharing the list numbers this unit after the network ones, 5 when all five exist, and
        // links it behind them.
        CreateAds(units, [config.SelfAds_RewardedAdID], null, default, isNpa, SelfAdRewardFactory);
        AddAds(units);
    }
}
