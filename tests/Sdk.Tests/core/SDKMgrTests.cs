/*
 * Runs SDKMgr from its start to ads on the screen, with AdMgr holding the banner, interstitial and
 * reward waterfalls. The constructor prepares the configuration file and a preference, Start
 * initialises the SDK with QuietConfig and lets it settle, and a test then asks for ads through
 * Sdk. FillLast and FailLast answer the network, and CloseFullScreen ends a full-screen ad. The
 * continued and paid counters record the callbacks, so they show both that a game goes on and that
 * it is not paid twice.
 */
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Ad;
using RiZIR.Config;
using RiZIR.Tests.Ad;

namespace RiZIR.Tests.Core;

using AdState = RiZIR.Ad.AdState;

public sealed class SDKMgrTests : IDisposable
{
    private readonly AdSandbox ads = new();
    private int continued;
    private int paid;

    /// <summary>
    /// Runs after the sandbox field is built, whose folders and preferences it needs, and before a
    /// test calls InitSDK, which reads the file.
    /// </summary>
    public SDKMgrTests()
    {
        File.WriteAllText(Path.Combine(ads.Sdk.AssetsDir, "appConfig.json"), "{\"IsTestAd\": true, \"LogEnable\": true}");
        PlayerPrefs.SetInt(AdMgr.SureEU, 1);
    }

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Looks the singleton up on each use instead of keeping a reference, so it follows a replaced
    /// instance.
    /// </summary>
    private static SDKMgr Sdk => SDKMgr.Instance;

    private static AdMgr Coordinator => AdMgr.Instance;

    /// <summary>
    /// Settle runs what InitSDK has scheduled, so the loads seen later belong to the test.
    /// </summary>
    private void Start(SDKConfig? config = null)
    {
        Sdk.InitSDK(config ?? new QuietConfig());
        ads.Settle();
    }

    /// <summary>Runs the waterfall until its unit at <paramref name="position"/> has loaded: the units before it fail.</summary>
    private void LoadAt(IAdManager manager, int position)
    {
        manager.RequestAd();
        // A failure makes the next unit send its request, which becomes the last load and the one
        // answered next. For position 2, units 0 and 1 fail and the third is filled, so position
        // must lie among the network units.
        for (var i = 0; i < position; i++)
        {
            ads.FailLast();
        }

        ads.FillLast();
    }

    [Fact]
    public void AFreshInstallationNamesItsFirstStartAndALaterRunDoesNot()
    {
        Sdk.InitSDK(new QuietConfig());
        // A second call in the same run must not repeat the start events, hence the single
        // "InitSDK" below.
        Sdk.InitSDK(new QuietConfig());

        var events = ads.Events;
        Assert.Equal(["InitSDK", "InitSDK_InitSDKFirst", "InitSDK_InitAppConfig"], events.Take(3));
        Assert.Single(events, "InitSDK");
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt(SDKMgr.InitSDKFirst, -1));
        Assert.True(SDKConfig.Instance.IsTest);
        Assert.NotNull(Sdk.SelfAdsMgr);
        Assert.NotNull(Coordinator.RewardManager2);
        // Self-promotion ads have to be set up before the ad manager.
        Assert.True(events.ToList().IndexOf("InitSDK_InitSelfAds") < events.ToList().IndexOf("InitSDK_InitADMgr"));
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);

        // Imitates a restart: the runner and the analytics queue are replaced, but the preferences
        // stay. The stored mark is what leaves InitSDKFirst out of the second run.
        ads.Runner.Dispose();
        Analytics.Analytics.Reset();
        using var nextRun = new HeadlessRunner();
        Sdk.InitSDK(new QuietConfig());
        Assert.Equal(["InitSDK", "InitSDK_InitAppConfig"], Analytics.Analytics.EventList.Take(2));
        Assert.DoesNotContain("InitSDK_InitSDKFirst", Analytics.Analytics.EventList);
    }

    [Fact]
    public void BeforeTheStartBannersDoNothingAndFullScreenCallsGoOnAtOnce()
    {
        Sdk.ShowBanner(null, true);
        Sdk.HideBanner_2();
        // Nothing can be shown before InitSDK, yet both full-screen calls run their callback at
        // once, so a waiting game is not held up.
        Sdk.ShowInterstitial2(null, () => continued++, true, 1);
        Sdk.ShowReward(() => paid++, null, true, null);

        Assert.Equal((1, 1), (continued, paid));
        Assert.Empty(ads.Net.Loads);
    }

    /// <summary>
    /// Gives the id loaded in each interstitial slot, null for none, and whether the second should
    /// show. First-slot ids are even and second-slot ids odd, so there is no tie: 4 against 1 picks
    /// the second, 2 against 3 the first.
    /// </summary>
    public static TheoryData<int?, int?, bool> Choices => new()
    {
        { null, null, false },
        { null, 1, true },
        { 0, null, false },
        { 4, 1, true },
        { 2, 3, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void ShowInterstitial2ShowsTheLowerLoadedIdAndAsksTheOtherWaterfallToLoad(int? top1, int? top2, bool fromSecond)
    {
        Start();
        InterstitialManagerBase first = Coordinator.InterstitialManager!;
        InterstitialManagerBase second = Coordinator.InterstitialManager2!;
        if (top1 is { } id1)
        {
            // Halving turns an id into a position in its own slot: id 4 is position 2 of the
            // first, and id 3, rounded down, is position 1 of the second.
            LoadAt(first, id1 / 2);
        }

        if (top2 is { } id2)
        {
            LoadAt(second, id2 / 2);
        }

        Sdk.ShowInterstitial2(null, () => continued++, false, 1);

        // Names the slot expected to show and the other one, so one set of checks serves both
        // outcomes.
        var (shown, other, shownTop, otherTop) = fromSecond ? (second, first, top2, top1) : (first, second, top1, top2);
        if (shownTop is { } shownId)
        {
            Assert.Equal(AdState.OnAdShow, shown.AdList.Single(a => a.Id == shownId).AdLoadState);
        }
        else
        {
            // With both slots empty no ad opens, and the game's callback runs straight away.
            Assert.Equal(1, continued);
        }

        // An empty slot that was not chosen starts loading at its first unit; one that already
        // held an ad must still hold it.
        if (otherTop == null)
        {
            Assert.Equal(AdState.OnAdLoading, other.AdList[0].AdLoadState);
        }
        else
        {
            Assert.True(other.IsLoadedNoSelfAd);
        }
    }

    [Fact]
    public void AnInterstitialThatOpensHidesTheFirstSlotsBannerUntilItCloses()
    {
        Start();
        var banners = Coordinator.BannerManager!;
        Sdk.ShowBanner(null, false);
        ads.FillLast();
        Assert.Single(ads.Screen.Banners);

        // Nothing is loaded yet, so this call continues at once, leaves the banner alone and
        // starts a load. The second call shows the ad from that load.
        Sdk.ShowInterstitial(null, () => continued++, false, 1);
        ads.Settle();
        Assert.Single(ads.Screen.Banners);
        Assert.Equal(1, continued);

        ads.FillLast();
        Sdk.ShowInterstitial(null, () => continued++, false, 1);
        ads.Settle();
        Assert.Empty(ads.Screen.Banners);
        // The banner is off the screen, but its slot keeps the Show request and the current unit.
        // After the close it is back at the bottom.
        Assert.Equal(TriggerAdState.Show, banners.TriggerAdState);
        Assert.NotNull(banners.CurShowedAd);

        ads.Screen.CloseFullScreen();
        ads.Settle();
        var shown = Assert.Single(ads.Screen.Banners);
        Assert.Equal(AdPosition.Bottom, shown.Position);
        Assert.Equal(2, continued);
    }

    [Fact]
    public void WithNoRewardedAdLoadedTheSecondWaterfallShowsAndTheFirstLoadsAfterTheClose()
    {
        Start();
        var first = Coordinator.RewardManager!;
        var second = Coordinator.RewardManager2!;

        // With both waterfalls empty, the request goes to the second; None shows that the first
        // has not been asked.
        Sdk.ShowReward(() => paid++, null, false, "Ad Load Failed, Please Try Again Later!");
        Assert.Contains("RewardManager No Loaded", ads.Sdk.Logs.Of(LogLevel.Info));
        Assert.Equal(AdState.OnAdLoading, second.AdList[0].AdLoadState);
        Assert.Equal(AdState.None, first.AdList[0].AdLoadState);

        // The waiting request shows the ad as soon as it loads, with no second ShowReward call.
        ads.FillLast();
        Assert.NotNull(ads.Screen.FullScreen);
        // Running out the countdown earns the reward while the ad is still open. The close then
        // adds no second payment, but it does start the first waterfall.
        ads.Screen.Tick(ads.Screen.RewardCountdownSeconds);
        ads.Settle();
        Assert.Equal(1, paid);
        Assert.Equal(AdState.None, first.AdList[0].AdLoadState);

        ads.Screen.CloseFullScreen();
        ads.Settle();
        Assert.Equal(1, paid);
        Assert.Equal(AdState.OnAdLoading, first.AdList[0].AdLoadState);
    }

    [Fact]
    public void ALoadedFirstWaterfallShowsAndTheSecondIsAskedToLoad()
    {
        Start();
        LoadAt(Coordinator.RewardManager!, 0);

        Sdk.ShowReward(() => paid++, null, false, null);

        Assert.Contains("RewardManager Loaded", ads.Sdk.Logs.Of(LogLevel.Info));
        Assert.Equal(AdState.OnAdShow, Coordinator.RewardManager!.AdList[0].AdLoadState);
        Assert.Equal(AdState.OnAdLoading, Coordinator.RewardManager2!.AdList[0].AdLoadState);
    }

    [Fact]
    public void ADeclinedConsentIsStoredAndMakesTheNextRequestsNonPersonalised()
    {
        Start();
        Sdk.ShowGDPRConsentDialogAndWait();
        var dialog = Assert.IsType<SdkGDPRConsentDialog>(EngineObject.FindObjectOfType<SdkGDPRConsentDialog>());
        // Sets the switch without a tap; Close is what hands over the answer.
        dialog.m_SlidingToggle!.SetValue(false);
        dialog.Close();

        Assert.Contains("GDPRAccpet Result: False", ads.Sdk.Logs.Of(LogLevel.Info));
        Assert.Equal(0, PlayerPrefs.GetInt(AdMgr.EU_AcceptPersonalizedAds, 1));
        Assert.False(Coordinator.IsEUAccpetPersonalizedAds);
        // The network was initialised by Start, and a refusal must not initialise it again.
        Assert.Equal(1, ads.Net.InitializeCount);

        Coordinator.BannerManager!.RequestAd();
        Assert.Equal("1", ads.Net.LastLoad().Request.Extras["npa"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PrivacyOpensTheConsentDialogInTheEeaAndThePrivacyPageElsewhere(bool isEu)
    {
        Start();
        // Set after Start, so it replaces whatever the start settled on.
        Coordinator.IsEU = isEu;

        SDKMgr.ShowPrivacy();

        Assert.Equal(isEu, EngineObject.FindObjectOfType<SdkGDPRConsentDialog>() != null);
        // Counts launches of the privacy page: none when the dialog opens, one elsewhere.
        Assert.Equal(isEu ? 0 : 1, ads.Sdk.Launcher.Calls.Count(c => c.Arguments.Contains(SDKConfig.Instance.Url_Privacy)));
    }

    [Fact]
    public void RateShareAndStorePagesUseTheAppsOwnPackage()
    {
        // These calls work here without InitSDK. Rate opens the app's own package, Download the
        // one it is given, and ShareOther leaves its text on the clipboard.
        SDKMgr.Rate();
        SDKMgr.Download("com.example.other");
        SDKMgr.ShareOther();

        Assert.Single(ads.Sdk.Launcher.Calls, c => c.Arguments.Any(a => a.EndsWith(SDKConfig.AppPackageName, StringComparison.Ordinal)));
        Assert.Single(ads.Sdk.Launcher.Calls, c => c.Arguments.Any(a => a.EndsWith("com.example.other", StringComparison.Ordinal)));
        Assert.Contains(SDKConfig.AppPackageName, ads.Sdk.Clipboard.Text ?? "");
    }

    /// <summary>No start-up loads and no periodic loops, so a test decides every request.</summary>
    private sealed class QuietConfig : SDKConfig
    {
        /// <summary>
        /// Overrides without an initialiser give false here and 0 for the two load times below, in
        /// place of the base defaults.
        /// </summary>
        public override bool IsLoadBanner_AtStartGame { get; protected set; }

        public override bool IsLoadBanner_AtStartGame_2 { get; protected set; }

        public override bool IsLoadInterstitial_AtStartGame { get; protected set; }

        public override bool IsLoadReward_AtStartGame { get; protected set; }

        public override float Interstitial_LoadAd_Time { get; protected set; }

        public override float Reward_LoadAd_Time { get; protected set; }
    }
}
