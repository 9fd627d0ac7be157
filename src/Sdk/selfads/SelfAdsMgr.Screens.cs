using System.Numerics;
using Laneweave.Platform;

namespace RiZIR.SelfAds;

/// <summary>
/// The full-screen, centre, more-games and banner-holder screens. Each is built from its template
/// on first use in the current orientation (portrait when the screen is narrower than tall) and
/// reused afterwards; every screen draws its games with the caller's restriction list.
/// </summary>
public sealed partial class SelfAdsMgr
{
    public const string FullAdsCanvasV = "SelfAds/FullAdsCanvasV";
    public const string FullAdsCanvasH = "SelfAds/FullAdsCanvasH";
    public const string MoreAdsCanvasV = "SelfAds/MoreAdsCanvasV";
    public const string MoreAdsCanvasH = "SelfAds/MoreAdsCanvasH";
    public const string BannerSelfAdsCanvasV = "SelfAds/BannerSelfAdsCanvasV";
    public const string BannerSelfAdsCanvasH = "SelfAds/BannerSelfAdsCanvasH";
    public const string FullSelfAdsPanelVertical = "FullSelfAdsPanelVertical";
    public const string FullSelfAdsPanelHorizontal = "FullSelfAdsPanelHorizontal";
    public const string FullCenterSelfAdsPanelVertical = "FullCenterSelfAdsPanelVertical";
    public const string FullCenterSelfAdsPanelHorizontal = "FullCenterSelfAdsPanelHorizontal";
    public const string MoreSelfAdsPanelVertical = "MoreSelfAdsPanelVertical";
    public const string MoreSelfAdsPanelHorizontal = "MoreSelfAdsPanelHorizontal";
    public const string BannerHolderPanel = "Panel";

    [NotCloned]
    private FullSelfAdsPanel? fullSelfAdsPanelV;

    [NotCloned]
    private FullSelfAdsPanel? fullSelfAdsPanelH;

    [NotCloned]
    private FullCenterSelfAdsPanel? fullCenterSelfAdsPanelV;

    [NotCloned]
    private FullCenterSelfAdsPanel? fullCenterSelfAdsPanelH;

    [NotCloned]
    private MoreSelfAdsPanel? moreSelfAdsPanelV;

    [NotCloned]
    private MoreSelfAdsPanel? moreSelfAdsPanelH;

    [NotCloned]
    private Transform? bannerHolderV;

    [NotCloned]
    private Transform? bannerHolderH;

    public static bool IsPortrait => Screen.width < Screen.height;

    /// <summary>The full-screen panel as a self-made interstitial.</summary>
    public void ShowFullSelfAds(ActionAdState? actionAdState, IReadOnlyList<string>? configAds, float refreshTime)
    {
        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowSelfFullAd);
        FullPanel()?.ShowFullSelfAd(WithClickEvent(SelfAdsEnum.ShowSelfFullAd, actionAdState), () => GetSelfAd(configAds), refreshTime);
    }

    /// <summary>The full-screen panel as a self-made rewarded ad: <paramref name="reward"/> runs when it is closed after its countdown.</summary>
    public void ShowRewardSelfAds(ActionAdState? actionAdState, Action? reward, IReadOnlyList<string>? configAds, float refreshTime)
    {
        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowSelfAdReward);
        FullPanel()?.ShowRewardSelfAd(WithClickEvent(SelfAdsEnum.ShowSelfAdReward, actionAdState), reward, () => GetSelfAd(configAds), refreshTime);
    }

    public void ShowFullCenterSelfAds(ActionAdState? actionAdState, IReadOnlyList<string>? configAds, float refreshTime)
    {
        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowSelfFullCenterAd);
        var panel = Panel(ref fullCenterSelfAdsPanelV, ref fullCenterSelfAdsPanelH, FullAdsCanvasV, FullAdsCanvasH,
            FullCenterSelfAdsPanelVertical, FullCenterSelfAdsPanelHorizontal);
        panel?.ShowFullSelfAd(WithClickEvent(SelfAdsEnum.ShowSelfFullCenterAd, actionAdState), () => GetSelfAd(configAds), refreshTime);
    }

    /// <summary>The more-games panel, with an exit button that quits the app when <paramref name="bShowExitBtn"/> is set.</summary>
    public void ShowMoreSelfAd(bool bShowExitBtn, IReadOnlyList<string>? configAds, float refreshTime)
    {
        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowMoreSelfAd);
        Log.Info("Screen.width:" + Screen.width);
        var panel = Panel(ref moreSelfAdsPanelV, ref moreSelfAdsPanelH, MoreAdsCanvasV, MoreAdsCanvasH,
            MoreSelfAdsPanelVertical, MoreSelfAdsPanelHorizontal);
        panel?.ShowMoreSelfAd(WithClickEvent(SelfAdsEnum.ShowMoreSelfAd, null), () => GetSelfAd(configAds), refreshTime, bShowExitBtn);
    }

    /// <summary>A banner view in the banner-holder screen; null when the holder or the view cannot be made.</summary>
    public SdkSelfAds? ShowBannerSelfAdCanvas(ActionAdState? actionAdState, SdkSelfAds.BannerPosition position, SdkSelfAds.BannerSize size,
        IReadOnlyList<string>? configAds, float refreshTime)
    {
        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.ShowBannerSelfAdCanvas);
        ref var holder = ref IsPortrait ? ref bannerHolderV : ref bannerHolderH;
        if (holder == null && GetCanvas(IsPortrait ? BannerSelfAdsCanvasV : BannerSelfAdsCanvasH) is { } canvas)
        {
            holder = canvas.transform.Find(BannerHolderPanel);
            if (holder == null)
            {
                Log.Error("SelfAds: No " + BannerHolderPanel + " In SelfAdsCanvas");
                Destroy(canvas);
            }
        }

        if (holder == null)
        {
            return null;
        }

        holder.root.gameObject.SetActive(true);
        holder.gameObject.SetActive(true);
        return ShowSelfAdBanner(WithClickEvent(SelfAdsEnum.ShowBannerSelfAdCanvas, actionAdState), position, size, holder, Vector3.One, configAds, refreshTime);
    }

    /// <summary>The full-screen panel of the current orientation, built on first use.</summary>
    internal FullSelfAdsPanel? FullPanel() => Panel(ref fullSelfAdsPanelV, ref fullSelfAdsPanelH, FullAdsCanvasV, FullAdsCanvasH,
        FullSelfAdsPanelVertical, FullSelfAdsPanelHorizontal);

    /// <summary>An instance of the template at <paramref name="path"/> that survives scene loads, or null.</summary>
    internal static GameObject? GetCanvas(string path)
    {
        if (Templates.Load(path) is not { } template)
        {
            return null;
        }

        var canvas = Instantiate(template);
        DontDestroyOnLoad(canvas);
        return canvas;
    }

    /// <summary>The named child of the instance's root with a new <typeparamref name="T"/> on it, or null with an error line.</summary>
    internal static T? GetPanel<T>(GameObject canvas, string panelName)
        where T : SelfAdsPanel, new()
    {
        if (canvas.transform.Find(panelName) is not { } panel)
        {
            Log.Error("SelfAds: No " + panelName + " In SelfAdsCanvas");
            return null;
        }

        return panel.gameObject.AddComponent<T>();
    }

    private static T? Panel<T>(ref T? portrait, ref T? landscape, string portraitPath, string landscapePath, string portraitName, string landscapeName)
        where T : SelfAdsPanel, new()
    {
        var isPortrait = IsPortrait;
        ref var slot = ref isPortrait ? ref portrait : ref landscape;
        if (slot == null && GetCanvas(isPortrait ? portraitPath : landscapePath) is { } canvas)
        {
            slot = GetPanel<T>(canvas, isPortrait ? portraitName : landscapeName);
            if (slot == null)
            {
                // Without its panel the copy is of no use; keeping it would pile up one per show.
                Destroy(canvas);
            }
        }

        return slot;
    }

    /// <summary>Sends the screen's click event on a click, then passes every state on to the caller.</summary>
    private static ActionAdState WithClickEvent(SelfAdsEnum screen, ActionAdState? caller) => state =>
    {
        if (state == Ad.AdState.OnAdClick)
        {
            SelfAdsEvents.Send(EventType.SelfAds, screen, SelfAdsEnum.Click);
        }

        caller?.Invoke(state);
    };
}
