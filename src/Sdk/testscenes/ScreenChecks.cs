/*
 * Opens the SDK's overlay, consent dialog and outside pages from the check scene's buttons. Each
 * handler first reports what should be seen, then makes one SDK call. An exception from that call
 * reaches the panel's Run, whose failure text then replaces the expectation on the status line.
 */
using RiZIR.Config;

namespace RiZIR.TestScenes;

/// <summary>The loading overlay, the consent dialog and the links to the privacy and store pages.</summary>
internal static class ScreenChecks
{
    /// <summary>
    /// The rewarded check passes this same tip to ShowReward, so new wording shows there too.
    /// </summary>
    public const string LoadingTip = "Ad Load Failed, Please Try Again Later!";
    public const float LoadingSeconds = 5f;

    public static IReadOnlyList<SdkCheckFeature> Features { get; } =
    [
        new("Loading", "Loading overlay", ShowLoading),
        new("Consent", "Consent dialog", ShowConsent),
        new("Privacy", "Privacy", ShowPrivacy),
        new("Rate", "Rate", Rate),
        new("Share", "Share", Share),
        new("Store", "Store page", OpenStorePage),
    ];

    private static void ShowLoading(SdkCheckPanel panel)
    {
        // The 5 s is typed into the text, not built from LoadingSeconds, so change the two
        // together.
        panel.Report("Loading overlay: the tip after 5 s, gives up at 7 s (tap in the tip phase to give up)");
        SdkLoading.Show(LoadingTip, LoadingSeconds, () => panel.Report("Loading overlay gave up"));
    }

    private static void ShowConsent(SdkCheckPanel panel)
    {
        panel.Report("Consent dialog open: its answer goes to the ad layer");
        SDKMgr.Instance.ShowGDPRConsentDialogAndWait();
    }

    private static void ShowPrivacy(SdkCheckPanel panel)
    {
        panel.Report("Privacy: the consent dialog in the EEA, the privacy page elsewhere");
        SDKMgr.ShowPrivacy();
    }

    private static void Rate(SdkCheckPanel panel)
    {
        panel.Report("Rate: the store page of " + SDKConfig.Instance.PackageName);
        SDKMgr.Rate();
    }

    private static void Share(SdkCheckPanel panel)
    {
        panel.Report("Share: the store link of " + SDKConfig.Instance.PackageName + " is on the clipboard");
        SDKMgr.ShareOther();
    }

    private static void OpenStorePage(SdkCheckPanel panel)
    {
        panel.Report("Store page: " + SDKConfig.Instance.PackageName);
        SDKMgr.Download(SDKConfig.Instance.PackageName);
    }
}
