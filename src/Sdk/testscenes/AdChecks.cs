/*
 * Exercises the SDK start and the ad formats through SDKMgr.Instance. Each feature entry pairs a
 * key and caption with a handler that receives the panel, calls the facade and reports on the
 * panel's status line. The banner entries share one helper that turns the press away until the SDK
 * has started. The entries flagged NeedsSdk have StartSdk run ahead of them in an automatic run.
 */
using RiZIR.Config;

namespace RiZIR.TestScenes;

/// <summary>The SDK start and the ad formats, each through the facade the game calls.</summary>
internal static class AdChecks
{
    /// <summary>The placement label of every show from this scene.</summary>
    public const string AdPos = "top";

    public const float InterstitialCooldownSeconds = 1f;

    /// <summary>
    /// Must stay above Features: static initialisers run in textual order, so declared below it
    /// this would still be null when the list copies it.
    /// </summary>
    public static SdkCheckFeature StartSdk { get; } = new("Init", "Init SDK", Init);

    public static IReadOnlyList<SdkCheckFeature> Features { get; } =
    [
        StartSdk,
        new("Banner", "Show banner", panel => Banner(panel, "Banner shown (first slot)", sdk => sdk.ShowBanner(AdPos, true)), NeedsSdk: true),
        new("HideBanner", "Hide banner", panel => Banner(panel, "Banner hidden (first slot)", sdk => sdk.HideBanner()), NeedsSdk: true),
        new("Banner2", "Show banner 2", panel => Banner(panel, "Banner shown (second slot)", sdk => sdk.ShowBanner_2(AdPos, true)), NeedsSdk: true),
        new("HideBanner2", "Hide banner 2", panel => Banner(panel, "Banner hidden (second slot)", sdk => sdk.HideBanner_2()), NeedsSdk: true),
        new("Interstitial", "Interstitial", panel => Interstitial(panel, "Interstitial", second: false), NeedsSdk: true),
        new("Interstitial2", "Interstitial 2", panel => Interstitial(panel, "Interstitial 2", second: true), NeedsSdk: true),
        new("Rewarded", "Rewarded", Rewarded, NeedsSdk: true),
    ];

    /// <summary>
    /// The facade's self-promotion manager being set is what counts as started here.
    /// </summary>
    private static bool IsStarted => SDKMgr.Instance.SelfAdsMgr != null;

    private static void Init(SdkCheckPanel panel)
    {
        if (IsStarted)
        {
            panel.Report("The SDK is already started");
            return;
        }

        // Reported only after the call returns, so if InitSDK throws, the panel's catch shows the
        // failure and no success line appears.
        SDKMgr.Instance.InitSDK(SDKConfig.Instance);
        panel.Report("SDK started: ads load once the ad network is up");
    }

    // Before the start the facade drops banner calls without a word; say so instead.
    private static void Banner(SdkCheckPanel panel, string done, Action<SDKMgr> call)
    {
        if (!IsStarted)
        {
            panel.Report("Banners need the SDK: press Init SDK first");
            return;
        }

        call(SDKMgr.Instance);
        panel.Report(done);
    }

    private static void Interstitial(SdkCheckPanel panel, string caption, bool second)
    {
        // Reported before the call because the status line keeps only the last result: if the
        // callback ran inside the call, a later report would overwrite it.
        panel.Report(caption + " requested");
        var next = () => panel.Report(caption + ": the game continues");
        if (second)
        {
            SDKMgr.Instance.ShowInterstitial2(AdPos, next, true, InterstitialCooldownSeconds);
        }
        else
        {
            SDKMgr.Instance.ShowInterstitial(AdPos, next, true, InterstitialCooldownSeconds);
        }
    }

    private static void Rewarded(SdkCheckPanel panel)
    {
        panel.Report("Rewarded ad requested");
        SDKMgr.Instance.ShowReward(() => panel.Report("Reward paid"), AdPos, true, ScreenChecks.LoadingTip);
    }
}
