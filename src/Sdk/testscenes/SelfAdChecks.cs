/*
 * Opens the self-promotion screens and views directly through SelfAdsMgr, without the ad
 * waterfalls. The full-screen, centre and more-games checks ask for a new showing on each press.
 * The banner and icon checks keep their view in a field of the panel: the first press creates it
 * and later presses switch its active state. The full-screen, centre and banner checks also pass a
 * callback, through which ReportState turns later ad states into status lines.
 */
using System.Numerics;
using RiZIR.SelfAds;

namespace RiZIR.TestScenes;

/// <summary>The self-promotion screens and views, opened straight from the self-promotion manager.</summary>
internal static class SelfAdChecks
{
    private const float RefreshSeconds = 10f;

    /// <summary>The icon sits in the top-right corner, clear of the title and the columns.</summary>
    private static readonly Vector2 IconOffset = new(-92f, -84f);

    public static IReadOnlyList<SdkCheckFeature> Features { get; } =
    [
        new("SelfAdFull", "Self-ad full screen", ShowFull),
        new("SelfAdCentre", "Self-ad centre", ShowCentre),
        new("MoreGames", "More games", ShowMoreGames),
        new("SelfAdBanner", "Self-ad banner", ToggleBanner),
        new("SelfAdIcon", "Self-ad icon", ToggleIcon),
    ];

    private static void ShowFull(SdkCheckPanel panel)
    {
        // Reported before the call so that a state arriving during it, such as the impression,
        // stays on the status line and is not overwritten.
        panel.Report("Self-ad full screen opened");
        SelfAdsMgr.Instance.ShowFullSelfAds(state => ReportState(panel, "Self-ad full screen", state), null, RefreshSeconds);
    }

    private static void ShowCentre(SdkCheckPanel panel)
    {
        panel.Report("Self-ad centre opened");
        SelfAdsMgr.Instance.ShowFullCenterSelfAds(state => ReportState(panel, "Self-ad centre", state), null, RefreshSeconds);
    }

    // Without the exit button: here it would quit the check.
    private static void ShowMoreGames(SdkCheckPanel panel)
    {
        panel.Report("More games opened");
        SelfAdsMgr.Instance.ShowMoreSelfAd(false, null, RefreshSeconds);
    }

    private static void ToggleBanner(SdkCheckPanel panel)
    {
        // The view lives on the panel, not in a static field, so it belongs to one run of the
        // scene. When creation returns null the field stays null, and the next press tries again.
        if (panel.selfAdBanner != null)
        {
            Toggle(panel, panel.selfAdBanner, "Self-ad banner");
            return;
        }

        panel.Report("Self-ad banner opened");
        panel.selfAdBanner = SelfAdsMgr.Instance.ShowBannerSelfAdCanvas(state => ReportState(panel, "Self-ad banner", state),
            SdkSelfAds.BannerPosition.BOTTOM, SdkSelfAds.BannerSize.Banner, null, RefreshSeconds);
        // Replaces the "opened" line reported above, which was written before the outcome was
        // known.
        if (panel.selfAdBanner == null)
        {
            panel.Report("Self-ad banner could not be made (see the log)");
        }
    }

    private static void ToggleIcon(SdkCheckPanel panel)
    {
        if (panel.selfAdIcon != null)
        {
            Toggle(panel, panel.selfAdIcon, "Self-ad icon");
            return;
        }

        // Parented to the check canvas through the panel's transform. No state callback is passed
        // here, so the result is reported once, from the returned view.
        panel.selfAdIcon = SelfAdsMgr.Instance.ShowSelfAdIcon(AnchorPresets.TopRight, IconOffset, panel.transform, Vector3.One, null, RefreshSeconds);
        panel.Report(panel.selfAdIcon == null ? "Self-ad icon could not be made (see the log)" : "Self-ad icon shown");
    }

    private static void Toggle(SdkCheckPanel panel, SdkSelfAds view, string caption)
    {
        // Read from the object itself, not from a separate flag, so the toggle stays right even if
        // other code has shown or hidden the view in between.
        var show = !view.gameObject.activeSelf;
        view.gameObject.SetActive(show);
        panel.Report(caption + (show ? " shown again" : " hidden"));
    }

    /// <summary>
    /// The switch binds tighter than the +, so the caption precedes whichever ending is chosen.
    /// States without their own wording fall to the last arm and appear by name, as in "Self-ad
    /// centre: OnAdReward".
    /// </summary>
    private static void ReportState(SdkCheckPanel panel, string caption, Ad.AdState state) => panel.Report(caption + state switch
    {
        Ad.AdState.OnAdDidRecordImpression => ": on screen",
        Ad.AdState.OnAdClick => ": clicked, store page opened",
        Ad.AdState.OnAdClosed => " closed",
        _ => ": " + state,
    });
}
