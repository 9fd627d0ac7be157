using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Config;

namespace RiZIR.Ad;

/// <summary>
/// A banner slot: at most one start of the waterfall per 30 seconds, a banner re-shown (or
/// replaced) on every show, and from the first show on every banner that loads shown while the
/// game wants one. With nothing loaded it can fall back to its self-promotion banner.
/// </summary>
public abstract class BannerManagerBase(bool isLoadedShow, AdSize bannerSize, AdPosition adPosition, bool isLoadAdAtClose, bool isNpa)
    : AdManagerBase(isLoadedShow, isLoadAdAtClose)
{
    protected readonly AdSize m_BannerSize = bannerSize;
    protected readonly AdPosition m_AdPosition = adPosition;
    protected readonly bool m_IsNpa = isNpa;

    public override ADType ADType { get; protected set; } = ADType.Banner;

    public override float RequestAdCDTime { get; protected set; } = 30f;

    public override IReadOnlyList<float> LoadTimes { get; protected set; } = [30f, 30f, 60f];

    public void ShowBanner(string? adPos, bool isNoFillShowSelfAd)
    {
        AdAnalytics.Send(AdAnalytics.At2, EventType.AD, ADType.Banner, RiZIR.AdState.TriggerShow, adPos);
        Log.Info("AD: Banner, RealtimeSinceStartup: " + Now);
        ShowAd(null, adPos, isNoFillShowSelfAd);

        if (CurShowedAd == null)
        {
            if (isNoFillShowSelfAd)
            {
                RequestAndShowSelfAd(SDKConfig.Instance.SelfAds_BannerID);
            }

            return;
        }

        if (CurShowedAd.IsSelfAd)
        {
            if (!isNoFillShowSelfAd)
            {
                HideAd();

                // The game still wants a banner: the network banner asked for below shows when it loads.
                TriggerAdState = TriggerAdState.Show;
            }

            RequestAd();
        }
    }

    protected override void PrepareShow() => IsLoadedShow = true;

    protected static IAd CreateNetworkBanner(int index, string adUnitId, AdSize? size, AdPosition position, bool isNpa)
    {
        Log.Info("AD: Banner, AdId:" + index + ", AdUnitId: " + adUnitId);
        return new Banner(index, adUnitId, isNpa, size ?? AdSize.Banner, position);
    }
}
