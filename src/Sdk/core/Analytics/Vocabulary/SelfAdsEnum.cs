/*
 * Analytics.Event writes members by name, so renaming one renames its events.
 */
namespace RiZIR;

/// <summary>Self-promotion steps in analytics event names.</summary>
public enum SelfAdsEnum
{
    ShowSelfAd,
    ShowMoreSelfAd,
    /// <summary>
    /// Takes 26 characters; after "SelfAds_" only 5 of 39 remain.
    /// </summary>
    UpdateRemoteSelfAdsXMLData,
    GetSelfAdsXMLDataVersion,
    ParsingXMLData,
    DownloadRemoteData,
    ShowSelfAdReward,
    ShowSelfFullAd,
    ShowSelfFullCenterAd,
    ShowBannerSelfAdCanvas,
    ShowSelfAdBanner,
    ShowSelfAdIcon,
    Click,
}
