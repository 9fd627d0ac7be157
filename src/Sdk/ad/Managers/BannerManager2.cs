using Laneweave.Platform.Ads;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>The second banner slot: banner ids 2_1 to 2_3 in order, with no self-promotion fallback.</summary>
public sealed class BannerManager2 : BannerManagerBase
{
    public BannerManager2(bool isLoadedShow, AdSize bannerSize, AdPosition adPosition, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, bannerSize, adPosition, isLoadAdAtClose, isNpa)
    {
        var config = SDKConfig.Instance;
        var units = new List<IAd>();
        CreateAds(units, [config.BannerID2_1, config.BannerID2_2, config.BannerID2_3], bannerSize, adPosition, isNpa, CreateNetworkBanner);
        AddAds(units);
    }
}
