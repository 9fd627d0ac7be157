/*
 * Builds its chain at construction from five configured ids and inherits the cooldown, overlay and
 * continuation from InterstitialManagerBase.
 */
using Laneweave.Platform.Ads;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>The second interstitial waterfall: the even-numbered interstitial ids, with odd unit ids.</summary>
public sealed class InterstitialManager2 : InterstitialManagerBase
{
    public InterstitialManager2(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose, isNpa)
    {
        var config = SDKConfig.Instance;
        var units = new List<IAd>();
        CreateAds(units, [config.InterstitialAdID2, config.InterstitialAdID4, config.InterstitialAdID6, config.InterstitialAdID8, config.InterstitialAdID10], null, default, isNpa, Create);
        AddAds(units);
    }

    /// <summary>
    /// Indexes 0, 1, 2 give unit ids 1, 3, 5. The index counts built units, so an empty id shifts
    /// later ones down.
    /// </summary>
    private static IAd Create(int index, string adUnitId, AdSize? size, AdPosition position, bool isNpa) =>
        CreateNetworkInterstitial(index, adUnitId, 2 * index + 1, isNpa);
}
