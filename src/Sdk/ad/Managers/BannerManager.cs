/*
 * Fills the chain once, at construction, from the configured ids; requesting, showing and the
 * self-promotion fallback are inherited from BannerManagerBase.
 */
using Laneweave.Platform.Ads;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>The first banner slot: banner ids 1 to 6 in order.</summary>
public sealed class BannerManager : BannerManagerBase
{
    public BannerManager(bool isLoadedShow, AdSize bannerSize, AdPosition adPosition, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, bannerSize, adPosition, isLoadAdAtClose, isNpa)
    {
        var config = SDKConfig.Instance;
        var units = new List<IAd>();
        // Empty ids are skipped: with only ids 1 and 3 set, the units are numbered 0 and 1.
        CreateAds(units, [config.BannerID1, config.BannerID2, config.BannerID3, config.BannerID4, config.BannerID5, config.BannerID6], bannerSize, adPosition, isNpa, CreateNetworkBanner);
        AddAds(units);
    }
}
