using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.SelfAds;

namespace RiZIR.TestScenes;

/// <summary>
/// A long run for watching memory: shows and hides both banners, shows both interstitials and a
/// self-promotion interstitial and closes each as a player would, over and over. Only reached through
/// the auto-run variable ("AdCycle"), so it has no button.
/// </summary>
internal static class AdCycleCheck
{
    private const float BannerSeconds = 2f;
    private const float ShownSeconds = 3f;

    public static SdkCheckFeature Feature { get; } = new("AdCycle", "Ad cycle", Start, NeedsSdk: true);

    private static void Start(SdkCheckPanel panel) => panel.StartCoroutine(Cycle(panel));

    private static IEnumerator Cycle(SdkCheckPanel panel)
    {
        var banner = new WaitForSecondsRealtime(BannerSeconds);
        var shown = new WaitForSecondsRealtime(ShownSeconds);
        for (var cycle = 1; ; cycle++)
        {
            // The managed side of the process's memory, to tell it from the native side in a soak: garbage
            // waiting for the next collection counts as resident memory too.
            panel.Report("Ad cycle " + cycle + ", managed heap " + (GC.GetTotalMemory(false) >> 20) + " MB after "
                + GC.CollectionCount(0) + " collections, " + (GC.GetTotalAllocatedBytes() >> 20) + " MB allocated in all");
            SDKMgr.Instance.ShowBanner(AdChecks.AdPos, true);
            yield return banner;
            SDKMgr.Instance.ShowInterstitial(AdChecks.AdPos, null, true, AdChecks.InterstitialCooldownSeconds);
            yield return shown;
            CloseFullScreen();
            SDKMgr.Instance.HideBanner();
            SDKMgr.Instance.ShowBanner_2(AdChecks.AdPos, true);
            yield return banner;
            SDKMgr.Instance.ShowInterstitial2(AdChecks.AdPos, null, true, AdChecks.InterstitialCooldownSeconds);
            yield return shown;
            CloseFullScreen();
            SDKMgr.Instance.HideBanner_2();
            SelfAdsMgr.Instance.ShowFullSelfAds(null, null, ShownSeconds / 2f);
            yield return shown;
            CloseFullScreen();
        }
    }

    private static void CloseFullScreen()
    {
        AdNetwork.Current.Screen.CloseFullScreen();
        foreach (var panel in EngineObject.FindObjectsOfType<FullSelfAdsPanel>())
        {
            panel.Hide();
        }
    }
}
