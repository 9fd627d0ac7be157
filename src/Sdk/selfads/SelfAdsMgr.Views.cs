using System.Numerics;
using Laneweave.Platform;

namespace RiZIR.SelfAds;

/// <summary>Banner and icon views of the self-promotion manager.</summary>
public sealed partial class SelfAdsMgr
{
    /// <summary>A banner view under <paramref name="parent"/>; every state reaches <paramref name="actionAdState"/>.</summary>
    public SdkSelfAds? ShowSelfAdBanner(ActionAdState? actionAdState, SdkSelfAds.BannerPosition position, SdkSelfAds.BannerSize size,
        Transform parent, Vector3 scale, IReadOnlyList<string>? configAds, float refreshTime)
    {
        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowSelfAdBanner);
        var view = SdkSelfAds.CreateSelfAdBanner(position, size, parent, scale);
        view?.Show(
            state =>
            {
                if (state == Ad.AdState.OnAdClick)
                {
                    SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowSelfAdBanner, SelfAdsEnum.Click);
                }

                actionAdState?.Invoke(state);
            },
            OpenStorePage,
            refreshTime,
            () => GetSelfAd(configAds));
        return view;
    }

    /// <summary>A pulsing icon view placed in <paramref name="parent"/> by a preset and an offset.</summary>
    public SdkSelfAds? ShowSelfAdIcon(AnchorPresets anchorPresets, Vector2 pos, Transform parent, Vector3 scale,
        IReadOnlyList<string>? configAds, float refreshTime)
    {
        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowSelfAdIcon);
        var view = SdkSelfAds.CreateSelfAdIcon(anchorPresets, pos, parent, scale);
        view?.Show(
            state =>
            {
                if (state == Ad.AdState.OnAdClick)
                {
                    SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowSelfAdIcon, SelfAdsEnum.Click);
                }
            },
            OpenStorePage,
            refreshTime,
            () => GetSelfAd(configAds));
        return view;
    }

    /// <summary>Opens the store page of a shown game; with no game there is nothing to open.</summary>
    private static void OpenStorePage(SelfAd? entry)
    {
        if (entry != null)
        {
            SDKMgr.Download(entry.Pacakge);
        }
    }
}
