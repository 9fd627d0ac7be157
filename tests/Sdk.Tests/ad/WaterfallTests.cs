/*
 * Drives the banner, interstitial and reward waterfalls, chains of ad units in which a unit that
 * fails or times out hands the request to its NextAd. Most tests share one BannerManager2 of three
 * units, with ids 0, 1 and 2, and an AdSandbox that supplies the network, screen, clock and logs.
 * A typical path is RequestAd, an answer through FailLast or FillLast or a Wait for the timeout,
 * then checks on AdLoadState, ads.Net.Loads and the log lines. Loads counts the requests sent, so
 * it shows whether a step reached the network.
 */
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Ad;
using RiZIR.Config;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;

public sealed class WaterfallTests : IDisposable
{
    private readonly AdSandbox ads = new();
    /// <summary>
    /// Must stay below ads: field initialisers run in textual order, and a manager builds its
    /// AdList from the configuration found at construction. With IsTest off, a BannerManager2 comes
    /// out with no units at all.
    /// </summary>
    private readonly BannerManager2 banners = new(false, AdSize.MediumRectangle, AdPosition.Top, true, false) { IsInited = true };

    public void Dispose() => ads.Dispose();

    private IReadOnlyList<string> Info => ads.Sdk.Logs.Of(LogLevel.Info);

    [Fact]
    public void FailuresAndTimeoutsWalkDownTheChainToItsEndAndThenItStaysIdle()
    {
        banners.RequestAd();
        Assert.Equal(AdState.OnAdLoading, banners.AdList[0].AdLoadState);
        ads.FailLast();
        Assert.Contains("AD: RequestAd Next Ad, Next Ad Id: 1, ADType: Banner", Info);
        ads.FailLast();
        Assert.Equal(AdState.OnAdLoading, banners.AdList[2].AdLoadState);

        // Unit 2 is left unanswered, so just over 30 seconds takes it past its load limit. It has
        // no NextAd, which ends the chain.
        ads.Wait(30.1f);

        Assert.Equal(AdState.OnAdTimeOutLoad, banners.AdList[2].AdLoadState);
        Assert.Contains("AD: + RequestAd Next Ad Is Null, Ad Id: 2, ADType: Banner", Info);
        Assert.Equal(3, ads.Net.Loads.Count);
        // Another minute would bring out a retry or a late timer; the count staying at 3 shows
        // there is none.
        ads.Wait(60);
        Assert.Equal(3, ads.Net.Loads.Count);
    }

    [Fact]
    public void AFailureDoesNotRequestTheNextUnitAgainWhileItIsLoading()
    {
        banners.RequestAd();
        // Puts unit 1 in flight by itself, so two loads exist before unit 0 fails. The log line
        // shows that the walk still reaches unit 1, and the count of 2 that no second load was
        // sent for it.
        banners.AdList[1].RequestAd(null);
        ads.Net.Loads[0].Fail(3, "No fill");
        ads.Settle();

        Assert.Equal(2, ads.Net.Loads.Count);
        Assert.Contains("AD: RequestAd Next Ad, Next Ad Id: 1, ADType: Banner", Info);
    }

    [Fact]
    public void ABannerWaterfallStartsAtMostOncePer30Seconds()
    {
        ads.Runner.Step(1);
        banners.RequestAd();
        var startedAt = banners.LastRequestAdTime;
        // Three rounds of failing and settling use up the three units. With nothing loading or
        // loaded, the cooldown is what can refuse the next start.
        ads.Net.FailAll(new LoadAdError(3, "No fill"));
        ads.Settle();
        ads.Net.FailAll(new LoadAdError(3, "No fill"));
        ads.Settle();
        ads.Net.FailAll(new LoadAdError(3, "No fill"));
        ads.Settle();
        Assert.Equal(3, ads.Net.Loads.Count);

        // Subtracts the time already spent since the start, so the clock lands on the limit
        // itself: if 0.2 seconds have passed, it advances 29.8. At 30 seconds the request is still
        // refused; the extra 0.1 below lets it through.
        ads.Runner.Clock.Advance(30 - (Time.realtimeSinceStartup - startedAt));
        banners.RequestAd();
        Assert.Equal(3, ads.Net.Loads.Count);
        Assert.Contains("AD: RequestCDTime: 30\uFF0CADType: Banner", Info);

        ads.Runner.Clock.Advance(0.1);
        banners.RequestAd();
        Assert.Equal(4, ads.Net.Loads.Count);
    }

    [Fact]
    public void ABusyOrLoadedNetworkUnitKeepsTheWaterfallFromStartingAgain()
    {
        banners.RequestAd();
        // Gets past the 30-second cooldown, so the refusal comes from unit 0 still loading; after
        // FillLast the same jump shows that a loaded unit refuses too.
        ads.Runner.Clock.Advance(31);
        banners.RequestAd();
        Assert.Single(ads.Net.Loads);
        Assert.Contains("AD_Banner_CanRequestAd_False", ads.Events);

        ads.FillLast();
        ads.Runner.Clock.Advance(31);
        banners.RequestAd();
        Assert.Single(ads.Net.Loads);
    }

    [Fact]
    public void ABannerSlotShowsEveryBannerThatLoadsOnceTheGameHasAskedForOne()
    {
        banners.RequestAd();
        ads.FillLast();
        Assert.Null(banners.CurShowedAd);
        Assert.Empty(ads.Screen.Banners);

        // CurShowedAd is set within the call, but the banner reaches the screen after Settle,
        // hence the order of the checks.
        banners.ShowBanner("top", false);
        Assert.Same(banners.AdList[0], banners.CurShowedAd);
        ads.Settle();
        Assert.Single(ads.Screen.Banners);

        banners.HideAd();
        Assert.Empty(ads.Screen.Banners);
        Assert.Equal(TriggerAdState.Hide, banners.TriggerAdState);
        Assert.True(banners.IsLoaded);
    }

    [Fact]
    public void BeforeTheSdkHasStartedNoRequestReachesTheNetwork()
    {
        // Undoes the flag set at construction. ShowAd then reports OnNoAdLoaded to its callback
        // and sends nothing, and the placement name "top" ends the event name.
        banners.IsInited = false;
        var log = new StateLog();
        banners.ShowAd(log.Handle, "top", false);

        Assert.Equal([AdState.OnNoAdLoaded], log.States);
        Assert.Empty(ads.Net.Loads);
        Assert.Contains("AD: RequestAd Ad Is Not Inited , ADType: Banner", Info);
        Assert.Contains("AD_Banner_Shd_RequestAd_AdNoInited_top", ads.Events);
    }

    [Fact]
    public void TheWaterfallsInterleaveTheirIdsAndEndInTheirSelfPromotionUnit()
    {
        var first = new InterstitialManager(false, true, false);
        var second = new InterstitialManager2(false, true, true);
        var rewards = new RewardManager2(false, true, false);
        var banners = new BannerManager(true, AdSize.Banner, AdPosition.Bottom, true, false);

        // The two interstitial slots share one number range: position p has id 2p in the first and
        // 2p + 1 in the second, so ids can be compared across slots. Position 2 of the first is id
        // 4.
        Assert.Equal([0, 2, 4, 6, 8, 10], first.AdList.Select(a => a.Id));
        Assert.Equal([1, 3, 5, 7, 9, 11], second.AdList.Select(a => a.Id));
        Assert.Equal([0, 1, 2, 3, 4, 5], rewards.AdList.Select(a => a.Id));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], banners.AdList.Select(a => a.Id));
        Assert.Equal([false, false, false, false, false, true], first.AdList.Select(a => a.IsSelfAd));
        Assert.IsType<RiZIR.Ad.SelfAds.Reward>(rewards.AdList[^1]);
        Assert.IsType<RiZIR.Ad.SelfAds.Banner>(banners.AdList[^1]);
        Assert.All(second.AdList, a => Assert.True(a.IsNpa));
        // Lines up the units from the second on with the NextAd of the units before them, which
        // proves the links follow list order.
        Assert.Equal(first.AdList.Skip(1), first.AdList.SkipLast(1).Select(a => a.NextAd));
        Assert.Null(first.AdList[^1].NextAd);
        Assert.Contains("AD: Interstitial, AdId:4, AdUnitId: " + SdkIds.Interstitial, Info);

        // Managers built from here on use production ids, which are unset, so their network units
        // drop out. What remains is the self-promotion unit, numbered from its slot's start: 0 for
        // the banner, 1 for the second interstitial slot.
        SDKConfig.Instance.IsTest = false;
        Assert.Empty(new BannerManager2(true, AdSize.Banner, AdPosition.Top, true, false).AdList);
        Assert.Equal([(0, "SelfAd_Banner")], new BannerManager(true, AdSize.Banner, AdPosition.Top, true, false).AdList.Select(a => (a.Id, a.AdUnitId)));
        Assert.Equal([(1, "SelfAd_Inters")], new InterstitialManager2(false, true, false).AdList.Select(a => (a.Id, a.AdUnitId)));
    }

    [Fact]
    public void AnEmptyWaterfallReportsNothingLoadedAndAsksNothingOfTheNetwork()
    {
        SDKConfig.Instance.IsTest = false;
        var empty = new BannerManager2(true, AdSize.Banner, AdPosition.Top, true, false) { IsInited = true };
        var log = new StateLog();

        empty.ShowAd(log.Handle, null, true);

        Assert.Equal([AdState.OnNoAdLoaded], log.States);
        Assert.Contains("AD: RequestAd, ADType: Banner", Info);
        Assert.Empty(ads.Net.Loads);
    }

    [Fact]
    public void NonPersonalisedAdsApplyFromTheNextRequest()
    {
        banners.RequestAd();
        banners.SetNpa(true);
        // The load already sent keeps its extras; the failure below makes unit 1 send a request,
        // and that one carries the flag.
        Assert.Empty(ads.Net.LastLoad().Request.Extras);

        ads.FailLast();
        Assert.Equal("1", ads.Net.LastLoad().Request.Extras["npa"]);
    }
}
