using Laneweave.Platform.Ads;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>
/// The first interstitial waterfall: the odd-numbered interstitial ids, with even unit ids, so
/// across both waterfalls a lower id is a unit higher in the configured order.
/// </summary>
public sealed class InterstitialManager : InterstitialManagerBase
{
    public InterstitialManager(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose, isNpa)
    {
        var config = SDKConfig.Instance;
        var units = new List<IAd>();
        CreateAds(units, [config.InterstitialAdID1, config.InterstitialAdID3, config.InterstitialAdID5, config.InterstitialAdID7, config.InterstitialAdID9], null, default, isNpa, Create);
        AddAds(units);
    }

    private static IAd Create(int index, string adUnitId, AdSize? size, AdPosition position, bool isNpa) =>
        CreateNetworkInterstitial(index, adUnitId, 2 * index, isNpa);
}
