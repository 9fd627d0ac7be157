/*
 * Drives AdMgr through its start-up: the EEA lookup, the consent dialog, the initialisation of the
 * ad network, the first loads and the periodic reloads. Start captures the lookup's callback in
 * lookupAnswer, so a test chooses when, or whether, the answer comes. Stored choices live in
 * PlayerPrefs and must be set before Start to stand for an earlier run. Time moves through the
 * sandbox runner, and results are read from the scripted network, the log, the analytics events
 * and the preferences.
 */
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Ad;
using RiZIR.Config;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;

public sealed class AdMgrTests : IDisposable
{
    private readonly AdSandbox ads = new();
    /// <summary>
    /// Stays null until AdMgr calls the lookup, so null also proves that no lookup was made.
    /// </summary>
    private Action<bool>? lookupAnswer;

    public void Dispose() => ads.Dispose();

    private IReadOnlyList<string> Info => ads.Sdk.Logs.Of(LogLevel.Info);

    private static SdkGDPRConsentDialog? Dialog => EngineObject.FindObjectOfType<SdkGDPRConsentDialog>();

    /// <summary>
    /// The lookup is replaced before Init, because Init is what may call it; set later, the test
    /// would have no callback to answer.
    /// </summary>
    private AdMgr Start(SDKConfig? config = null)
    {
        var manager = AdMgr.Instance;
        manager.EeaLookup = answer => lookupAnswer = answer;
        manager.Init(config ?? SDKConfig.Instance);
        return manager;
    }

    private int LoadsOf(AdFormat format) => ads.Net.Loads.Count(l => l.Format == format);

    [Fact]
    public void AFirstRunOutsideTheEeaStartsTheSdkWhenTheLookupAnswers()
    {
        var manager = Start();
        Assert.Equal(["InitSDK_InitADMgr"], ads.Events);
        ads.Runner.RunFor(0.5f);
        Assert.Equal(0, ads.Net.InitializeCount);

        lookupAnswer!(false);
        Assert.Equal(1, ads.Net.InitializeCount);
        ads.Settle();
        ads.Runner.RunFor(3);

        // More than three seconds have run by now, past the two-second limit for the lookup, so
        // the missing line shows that the answer ended the wait.
        Assert.DoesNotContain("AD: Init MobileAds Time Out", Info);
        Assert.Equal(1, PlayerPrefs.GetInt(AdMgr.SureEU));
        Assert.False(PlayerPrefs.HasKey(AdMgr.EU));
        Assert.Null(Dialog);
        Assert.Contains("AD_LocateGDPR_False", ads.Events);
        Assert.Contains("InitSDK_InitADMgr_Success", ads.Events);
        Assert.True(manager.InterstitialManager!.IsInited);
        // Reads as two banner, two interstitial and one rewarded load. The rewarded one belongs to
        // RewardManager, since the first unit of RewardManager2 is still at None.
        Assert.Equal((2, 2, 1), (LoadsOf(AdFormat.Banner), LoadsOf(AdFormat.Interstitial), LoadsOf(AdFormat.Rewarded)));
        Assert.Equal(AdState.OnAdLoading, manager.RewardManager!.AdList[0].AdLoadState);
        Assert.Equal(AdState.None, manager.RewardManager2!.AdList[0].AdLoadState);
    }

    [Fact]
    public void AFirstRunInTheEeaAsksForConsentAndADeclineMakesEveryRequestNonPersonalised()
    {
        Start();
        lookupAnswer!(true);

        Assert.Equal(1, PlayerPrefs.GetInt(AdMgr.EU));
        Assert.Equal(1, PlayerPrefs.GetInt(AdMgr.SureEU));
        var dialog = Assert.IsType<SdkGDPRConsentDialog>(Dialog);
        // With the dialog open the network is not initialised yet; that follows once the dialog
        // closes.
        Assert.Equal(0, ads.Net.InitializeCount);

        dialog.m_SlidingToggle!.SetValue(false);
        dialog.Close();
        ads.Settle();
        ads.Runner.RunFor(0.1f);

        // The default of 1 makes a missing key fail the check, so 0 can only come from a stored
        // decline.
        Assert.Equal(0, PlayerPrefs.GetInt(AdMgr.EU_AcceptPersonalizedAds, 1));
        Assert.Contains("AD: Set Npa: True", Info);
        Assert.Contains("AD_IsEUAccpetPAds_False", ads.Events);
        Assert.Equal(1, ads.Net.InitializeCount);
        Assert.NotEmpty(ads.Net.Loads);
        Assert.All(ads.Net.Loads, l => Assert.Equal("1", l.Request.Extras["npa"]));
    }

    [Fact]
    public void ALaterRunAfterADeclineStartsAtOnceNonPersonalisedWithoutAsking()
    {
        PlayerPrefs.SetInt(AdMgr.SureEU, 1);
        PlayerPrefs.SetInt(AdMgr.EU, 1);
        PlayerPrefs.SetInt(AdMgr.EU_AcceptPersonalizedAds, 0);

        var manager = Start();

        Assert.Null(lookupAnswer);
        Assert.Equal(1, ads.Net.InitializeCount);
        Assert.Contains("AD: Create Ad Manager, isNpa: True", Info);
        Assert.All(manager.BannerManager!.AdList, a => Assert.True(a.IsNpa));
        Assert.Null(Dialog);
    }

    /// <summary>
    /// EU is stored without EU_AcceptPersonalizedAds, which marks a question that was never
    /// answered. The dialog returns, but unlike on the first run the network is initialised without
    /// waiting for it.
    /// </summary>
    [Fact]
    public void AUserInTheEeaWhoLeftBeforeAnsweringIsAskedAgain()
    {
        PlayerPrefs.SetInt(AdMgr.SureEU, 1);
        PlayerPrefs.SetInt(AdMgr.EU, 1);

        Start();

        Assert.Equal(1, ads.Net.InitializeCount);
        Assert.NotNull(Dialog);
    }

    [Fact]
    public void ALookupSlowerThanTwoSecondsDoesNotHoldTheSdkAndItsAnswerStillCounts()
    {
        Start();
        // 1.9 s and then 0.2 s more, 2.1 s together, bracket the two-second limit from both sides.
        ads.Runner.RunFor(1.9f);
        Assert.Equal(0, ads.Net.InitializeCount);
        ads.Runner.RunFor(0.2f);
        Assert.Equal(1, ads.Net.InitializeCount);
        Assert.Contains("AD: Init MobileAds Time Out", Info);

        lookupAnswer!(true);
        Assert.Equal(1, PlayerPrefs.GetInt(AdMgr.SureEU));
        Assert.NotNull(Dialog);
        Dialog!.Close();
        // The late answer and the closed dialog still take effect, but must not initialise the
        // network a second time.
        Assert.Equal(1, ads.Net.InitializeCount);
    }

    [Fact]
    public void ACompletionAfterThe20SecondGuardStartsNoSecondLoad()
    {
        // Has to be set before Start, so that the network's completion stays back until
        // CompleteInitialization.
        ads.Net.HoldInitialization = true;
        var manager = Start();
        lookupAnswer!(false);
        ads.Runner.RunFor(19.9f, 0.1f);
        Assert.Empty(ads.Net.Loads);
        Assert.False(manager.BannerManager!.IsInited);

        // Brings the total to 20.2 s. The guard then marks the managers as initialised and starts
        // the loads without the network's completion.
        ads.Runner.RunFor(0.3f, 0.1f);
        Assert.Contains("AD: Initialize Time Out", Info);
        Assert.Contains("InitSDK_InitADMgr_TimeOut", ads.Events);
        Assert.True(manager.RewardManager2!.IsInited);
        var loads = ads.Net.Loads.Count;
        Assert.Equal(5, loads);

        ads.Net.CompleteInitialization();
        ads.Settle();
        Assert.Contains("InitSDK_InitADMgr_Success", ads.Events);
        // The late completion is still reported as a success, yet the load count stays at 5 and
        // "AD: Load Ads" stays logged once.
        Assert.Equal(loads, ads.Net.Loads.Count);
        Assert.Single(Info, l => l == "AD: Load Ads");
    }

    [Fact]
    public void ThePeriodicLoopsCheckEvery20SecondsAndTheRewardedOnesTakeTurns()
    {
        var manager = Start();
        lookupAnswer!(false);
        ads.Settle();
        // Failing what is pending lets the waterfalls move to their next unit, so six rounds, with
        // a settle after each, run them dry. The loops are then tested with no load under way.
        for (var i = 0; i < 6; i++)
        {
            ads.Net.FailAll(new LoadAdError(3, "No fill"));
            ads.Settle();
        }

        Assert.Empty(ads.Net.PendingLoads);
        ads.Sdk.Logs.Clear();
        ads.Runner.RunFor(20, 0.1f);
        // Counted over one 20-second window with a cleared log: two interstitial checks but a
        // single rewarded one, because the two rewarded managers share the turns.
        Assert.Equal(2, Info.Count(l => l == "AD: TimeLoadAd AdType: Itt"));
        Assert.Equal(1, Info.Count(l => l == "AD: TimeLoadAd AdType: Reward"));
        Assert.Contains("AD: IsCanRequestAd: True\uFF0CADType: Itt", Info);
        Assert.Contains("AD: TimeLoadAd Load Ad, AdType: Itt", Info);
        Assert.Contains("AD_Itt_CanRequestAd_True", ads.Events);

        ads.Runner.RunFor(20, 0.1f);
        Assert.Equal(AdState.OnAdLoading, manager.RewardManager2!.AdList[0].AdLoadState);
        Assert.Equal(AdState.OnAdFailedToLoad, manager.RewardManager!.AdList[4].AdLoadState);
        // With the network units failed, what counts as loaded here is the self-promotion unit,
        // hence the false on the next line.
        Assert.True(manager.RewardManager.IsLoaded);
        Assert.False(manager.RewardManager.IsLoadedNoSelfAd);
    }
}
