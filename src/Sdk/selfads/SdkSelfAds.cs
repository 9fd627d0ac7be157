using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

/// <summary>
/// A small self-promotion view inside another screen: a banner strip with a game's icon, a medium
/// rectangle with its picture, or a free-standing pulsing icon. It draws a new entry every
/// refresh interval of real time (so it rotates while the game is paused) and opens the shown
/// game's store page when clicked.
/// </summary>
public sealed class SdkSelfAds : Behaviour
{
    public const string BtnIconSelfAdsPath = "SelfAds/BtnIconSelfAds";
    public const string BtnBanner1SelfAdsPath = "SelfAds/BtnBannerSelfAds1";
    public const string BtnBanner2SelfAdsPath = "SelfAds/BtnBannerSelfAds2";

    public BannerSize _BannerSize = BannerSize.Banner;

    [NotCloned]
    private ActionAdState? m_ActionAdState;

    [NotCloned]
    private GetSelfAd? m_GetSelfAd;

    [NotCloned]
    private float m_RefreshTime;

    [NotCloned]
    private SelfAd? m_SelfAd;

    [NotCloned]
    private float preTime = float.MinValue;

    public enum BannerPosition
    {
        TOP = 0,
        BOTTOM = 1,
        CENTER = 2,
    }

    public enum BannerSize
    {
        Banner = 0,
        MediumRectangle = 1,
    }

    /// <summary>The entry on show now, or null before the first draw.</summary>
    public SelfAd? SelfAd => m_SelfAd;

    /// <summary>A banner view of <paramref name="bannerSize"/> at the top, bottom or centre of <paramref name="parent"/>; null if it cannot be made.</summary>
    public static SdkSelfAds? CreateSelfAdBanner(BannerPosition position, BannerSize bannerSize, Transform parent, Vector3 scale)
    {
        var path = bannerSize switch
        {
            BannerSize.Banner => BtnBanner1SelfAdsPath,
            BannerSize.MediumRectangle => BtnBanner2SelfAdsPath,
            _ => null,
        };
        if (path == null)
        {
            Log.Error("SelfAds: Banner size " + (int)bannerSize + " is not a self-ad banner size");
            return null;
        }

        if (Templates.Load(path) is not { } template)
        {
            return null;
        }

        var view = Instantiate(template, parent);
        view.transform.localPosition = Vector3.Zero;
        view.transform.localScale = Vector3.One;
        if (view.transform is RectTransform rect)
        {
            var (pivot, preset) = position switch
            {
                BannerPosition.BOTTOM => (new Vector2(0.5f, 0f), AnchorPresets.BottomCenter),
                BannerPosition.CENTER => (new Vector2(0.5f, 0.5f), AnchorPresets.MiddleCenter),
                _ => (new Vector2(0.5f, 1f), AnchorPresets.TopCenter),
            };
            rect.pivot = pivot;
            rect.SetAnchor(preset);
        }

        view.transform.localScale = scale;
        var selfAds = view.AddComponent<SdkSelfAds>();
        selfAds._BannerSize = bannerSize;
        return selfAds;
    }

    /// <summary>A pulsing icon view placed in <paramref name="parent"/> by a preset and a whole-pixel offset; null without its template.</summary>
    public static SdkSelfAds? CreateSelfAdIcon(AnchorPresets anchorPresets, Vector2 pos, Transform parent, Vector3 scale)
    {
        if (Templates.Load(BtnIconSelfAdsPath) is not { } template)
        {
            return null;
        }

        var view = Instantiate(template);
        view.transform.position = Vector3.Zero;
        view.transform.SetParent(parent, worldPositionStays: true);
        view.transform.localScale = scale;
        if (view.transform is RectTransform rect)
        {
            rect.SetAnchor(anchorPresets, (int)pos.X, (int)pos.Y);
        }

        var local = view.transform.localPosition;
        view.transform.localPosition = local with { Z = 0f };
        view.AddComponent<IconPulse>();
        return view.AddComponent<SdkSelfAds>();
    }

    /// <summary>
    /// Starts the view: clicks report <see cref="Ad.AdState.OnAdClick"/> and then hand the shown entry
    /// to <paramref name="btnClickAction"/>; the impression is reported at once.
    /// </summary>
    public void Show(ActionAdState? actionAdState, Action<SelfAd?>? btnClickAction, float refreshTime, GetSelfAd? refreshGetSelfAd)
    {
        m_ActionAdState = actionAdState;
        m_RefreshTime = refreshTime;
        m_GetSelfAd = refreshGetSelfAd;
        if (GetComponent<Button>() is { } button)
        {
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() =>
            {
                m_ActionAdState?.Invoke(Ad.AdState.OnAdClick);
                btnClickAction?.Invoke(m_SelfAd);
            });
        }

        Log.Info("SelfAds: RefreshTime: " + refreshTime);
        m_ActionAdState?.Invoke(Ad.AdState.OnAdDidRecordImpression);
    }

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;
        if (!(m_RefreshTime < now - preTime))
        {
            return;
        }

        preTime = now;
        m_SelfAd = m_GetSelfAd?.Invoke();
        if (m_SelfAd == null)
        {
            return;
        }

        if (transform.Find("ImgIcon")?.GetComponent<Image>() is { } icon)
        {
            icon.sprite = _BannerSize == BannerSize.MediumRectangle
                ? m_SelfAd.GetSpriteImage(SelfAd.DefaultImage1)
                : m_SelfAd.GetSpriteIcon();
        }

        if (transform.Find("TxtName")?.GetComponent<Text>() is { } label)
        {
            label.text = m_SelfAd.Name ?? "";
        }
    }
}
