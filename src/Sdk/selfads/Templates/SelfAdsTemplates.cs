/*
 * Connects resource paths to the builders of the full-screen, more-games and banner templates;
 * RegisterAll has to run before any of these paths is loaded.
 */
using Laneweave.Platform;

namespace RiZIR.SelfAds;

/// <summary>Registers every self-promotion template under the resource path the screens and views load.</summary>
public static class SelfAdsTemplates
{
    public static void RegisterAll()
    {
        // The lambdas fix the orientation to get a builder without parameters. Each V path must go
        // with portrait true and each H path with false, or a screen would load the wrong layout.
        Templates.Register(SelfAdsMgr.FullAdsCanvasV, () => FullAdsCanvasTemplate.Build(portrait: true));
        Templates.Register(SelfAdsMgr.FullAdsCanvasH, () => FullAdsCanvasTemplate.Build(portrait: false));
        Templates.Register(SelfAdsMgr.MoreAdsCanvasV, () => MoreAdsCanvasTemplate.Build(portrait: true));
        Templates.Register(SelfAdsMgr.MoreAdsCanvasH, () => MoreAdsCanvasTemplate.Build(portrait: false));
        Templates.Register(SelfAdsMgr.BannerSelfAdsCanvasV, () => BannerTemplates.Holder(portrait: true));
        Templates.Register(SelfAdsMgr.BannerSelfAdsCanvasH, () => BannerTemplates.Holder(portrait: false));
        Templates.Register(SdkSelfAds.BtnBanner1SelfAdsPath, BannerTemplates.Strip);
        Templates.Register(SdkSelfAds.BtnBanner2SelfAdsPath, BannerTemplates.MediumRectangle);
        Templates.Register(SdkSelfAds.BtnIconSelfAdsPath, BannerTemplates.Icon);
    }
}
