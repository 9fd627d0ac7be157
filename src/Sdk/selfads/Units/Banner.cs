using Laneweave.Platform.Ads;
using RiZIR.SelfAds;

namespace RiZIR.Ad.SelfAds;

/// <summary>
/// The self-promotion banner at the end of the first banner waterfall. Its first show builds one
/// banner view in the holder screen; later shows reactivate that view and hides deactivate it.
/// </summary>
public sealed class Banner(int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition) : SelfAdUnit(id, adUnitId, isNpa)
{
    private SdkSelfAds? m_View;

    public override ADType ADType { get; protected set; } = ADType.Banner;

    public AdSize AdSize { get; } = adSize;

    public AdPosition AdPosition { get; } = adPosition;

    public string BannerId => "BannerId:" + Id;

    /// <summary>The banner view, once shown.</summary>
    public SdkSelfAds? View => m_View;

    protected override string LogName => "Banner";

    protected override string OpeningLine => " AdOpened, Id:";

    /// <summary>The view size of a network banner size: the medium rectangle keeps its shape, anything else is a strip.</summary>
    public static SdkSelfAds.BannerSize ViewSize(AdSize? size) =>
        size == AdSize.MediumRectangle ? SdkSelfAds.BannerSize.MediumRectangle : SdkSelfAds.BannerSize.Banner;

    /// <summary>The view position of a network position: bottom and centre as they are, anything else at the top.</summary>
    public static SdkSelfAds.BannerPosition ViewPosition(AdPosition position) => position switch
    {
        AdPosition.Bottom => SdkSelfAds.BannerPosition.BOTTOM,
        AdPosition.Center => SdkSelfAds.BannerPosition.CENTER,
        _ => SdkSelfAds.BannerPosition.TOP,
    };

    public override void Show(string? adPos)
    {
        base.Show(adPos);
        if (m_View != null)
        {
            m_View.gameObject.SetActive(true);
            return;
        }

        m_View = SelfAdsMgr.Instance.ShowBannerSelfAdCanvas(OnViewState, ViewPosition(AdPosition), ViewSize(AdSize), null, RefreshTime);
    }

    public override void Hide()
    {
        base.Hide();
        if (m_View != null)
        {
            m_View.gameObject.SetActive(false);
        }
    }

    public void HandleOnAdLoaded(int _) => Queue(Loaded);

    public void HandleOnAdFailedToLoad(int _) => Queue(FailedToLoad);

    public void HandleOnAdOpening(int _) => Queue(Opening);

    public void HandleOnAdClosed(int _) => Queue(Closed);

    public void OnPaidEvent(int _) => Queue(Paid);

    protected override void RequestAd()
    {
        CreateAd();
        HandleOnAdLoaded(0);
    }

    private void OnViewState(AdState state)
    {
        switch (state)
        {
            case AdState.OnAdDidRecordImpression:
                HandleOnAdOpening(0);
                break;
            case AdState.OnAdClosed:
                HandleOnAdClosed(0);
                break;
        }
    }
}
