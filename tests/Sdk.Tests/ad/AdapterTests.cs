/*
 * Follows the banner, interstitial, rewarded and app-open units through load, show, click, close
 * and failure against the scripted network. The tests fix which network callbacks reach a unit's
 * handler, and when a replaced ad object is destroyed. Fills, failures and screen actions are
 * raised by the test and take effect after a Settle, which delivers them on the main thread.
 * StateLog keeps the states in order, and the network's call list shows what was asked of the ad
 * objects.
 */
using Laneweave.Platform.Ads;
using RiZIR.Ad;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;
using Reward = RiZIR.Ad.Reward;

public sealed class AdapterTests : IDisposable
{
    private readonly AdSandbox ads = new();
    private readonly StateLog log = new();

    public void Dispose() => ads.Dispose();

    [Fact]
    public void ALoadedBannerStaysOffScreenAndUnpaidUntilItIsShown()
    {
        var unit = new Banner(0, SdkIds.Banner, false, AdSize.Banner, AdPosition.Bottom);
        unit.RequestAd(log.Handle);
        ads.FillLast();

        Assert.Equal([AdState.OnAdLoading, AdState.OnAdLoaded], log.States);
        Assert.Empty(ads.Screen.Banners);
        Assert.Equal(0, log.Count(AdState.OnPaidEvent));

        // Loading alone neither puts the banner on screen nor earns anything; the paid event comes
        // after the show, once Settle has delivered it.
        unit.Show("top");
        ads.Settle();
        var slot = Assert.Single(ads.Screen.Banners);
        Assert.Equal(AdPosition.Bottom, slot.Position);
        Assert.Equal(1, log.Count(AdState.OnPaidEvent));

        unit.Hide();
        Assert.Empty(ads.Screen.Banners);
    }

    [Fact]
    public void ABannerClickThroughOpensButItsReturnLeavesTheUnitsStateAlone()
    {
        var unit = new Banner(0, SdkIds.Banner, false, AdSize.Banner, AdPosition.Bottom);
        unit.RequestAd(log.Handle);
        ads.FillLast();
        unit.Show(null);
        ads.Settle();
        // Drops the load and show states, so the list below holds just what the click causes.
        log.Clear();

        ads.Screen.ClickBanner(ads.Screen.Banners[0]);
        ads.Settle();

        Assert.Equal([AdState.OnAdOpening], log.States);
        Assert.Equal(AdState.OnAdOpening, unit.AdState);
        // The return from the click is written to analytics as OnAdClosed but is not passed to the
        // handler, and the unit stays at OnAdOpening. Treating it as a close would misreport a
        // banner that is still on screen.
        Assert.Contains("AD_Banner_OnAdClosed_Id_0_", ads.Events);
    }

    [Fact]
    public void AReplacedInterstitialObjectIsDestroyedFiveSecondsAfterTheNextRequest()
    {
        var unit = new Interstitial(0, SdkIds.Interstitial, false);
        unit.RequestAd(log.Handle);
        ads.FillLast();
        // The second request replaces the loaded object, and the five seconds until its
        // destruction count from here.
        unit.RequestAd(log.Handle);
        ads.Settle();

        ads.Wait(4.8f);
        Assert.Equal(0, ads.CallCount(AdCallKind.Destroy, AdFormat.Interstitial));
        ads.Wait(0.2f);
        Assert.Equal(1, ads.CallCount(AdCallKind.Destroy, AdFormat.Interstitial));
    }

    [Fact]
    public void AClosedInterstitialIsDestroyedAfterTheNextRequestNotAtTheClose()
    {
        var unit = new Interstitial(0, SdkIds.Interstitial, false);
        unit.RequestAd(log.Handle);
        ads.FillLast();
        unit.Show(null);
        ads.Settle();
        ads.Screen.CloseFullScreen();
        // Twice the five-second delay, to show that the close does not start it; the next request
        // does.
        ads.Wait(10);

        Assert.Equal(AdState.OnAdClosed, unit.AdLoadState);
        Assert.False(unit.IsLoaded);
        Assert.Equal(0, ads.CallCount(AdCallKind.Destroy, AdFormat.Interstitial));

        unit.RequestAd(log.Handle);
        ads.Settle();
        ads.Wait(5.1f);
        Assert.Equal(1, ads.CallCount(AdCallKind.Destroy, AdFormat.Interstitial));
    }

    [Fact]
    public void AnInterstitialOnScreenOutlivesAReRequestAndStillReportsItsClose()
    {
        var unit = new Interstitial(0, SdkIds.Interstitial, false);
        unit.RequestAd(log.Handle);
        ads.FillLast();
        unit.Show(null);
        ads.Settle();
        unit.RequestAd(log.Handle);
        ads.Settle();
        // Well past the five seconds, yet the replaced object must survive because it is on
        // screen. Its destruction waits for the close, which still reaches the handler once.
        ads.Wait(20);

        Assert.NotNull(ads.Screen.FullScreen);
        Assert.Equal(0, ads.CallCount(AdCallKind.Destroy, AdFormat.Interstitial));

        ads.Screen.CloseFullScreen();
        ads.Settle();
        Assert.Equal(1, log.Count(AdState.OnAdClosed));
        Assert.Equal(1, ads.CallCount(AdCallKind.Destroy, AdFormat.Interstitial));

        // Answers the request made during the show: the close of the old object has not discarded
        // the new one.
        ads.FillLast();
        Assert.True(unit.IsLoaded);
    }

    [Fact]
    public void ARewardedAdReportsItsRewardBeforeItsCloseOnTheMainThread()
    {
        var unit = new Reward(1, SdkIds.Rewarded, false);
        unit.RequestAd(log.Handle);
        ads.FillLast();
        unit.Show(null);
        ads.Settle();
        // Runs the reward countdown to its end before the close, since a close before that would
        // earn nothing.
        ads.Screen.Tick(ads.Screen.RewardCountdownSeconds);
        ads.Screen.CloseFullScreen();
        ads.Settle();

        Assert.Equal(
            [AdState.OnAdLoading, AdState.OnAdLoaded, AdState.OnAdShow, AdState.OnAdOpening, AdState.OnAdDidRecordImpression, AdState.OnPaidEvent, AdState.OnAdReward, AdState.OnAdClosed],
            log.States);
        // The handler notes the thread of each call, and all must match the test's own, which is
        // the one that runs the main-thread work.
        Assert.All(log.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
        Assert.False(unit.IsLoaded);
        Assert.Contains("AD_Reward_OnUserEarnedReward_Id_1_", ads.Events);
    }

    [Fact]
    public void ARewardedAdThatFailsToShowCountsAsNotLoaded()
    {
        var unit = new Reward(0, SdkIds.Rewarded, false);
        unit.RequestAd(log.Handle);
        ads.FillLast();
        // Set before Show, as it applies to the show that comes next. Its code 7 returns as the
        // last part of the longest event name.
        ads.Net.FailNextShow(new AdError(7, "busy"));
        unit.Show(null);
        ads.Settle();

        Assert.Equal(AdState.OnAdFailedShow, unit.AdState);
        Assert.False(unit.IsLoaded);
        Assert.Equal(["AD_Reward_OnAdFailedToShow", "AD_Reward_OnAdFailedToShow_Id_0", "AD_Reward_OnAdFailedToShow_Id_0_7"], ads.Events.Where(e => e.Contains("FailedToShow", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARewardEarnedOnAnObjectReplacedDuringItsShowIsStillReportedAndTheNewObjectKept()
    {
        var unit = new Reward(0, SdkIds.Rewarded, false);
        unit.RequestAd(log.Handle);
        ads.FillLast();
        unit.Show(null);
        ads.Settle();
        unit.RequestAd(log.Handle);
        // Two objects now exist: the old one on screen and a freshly loaded one. The old one's
        // reward and close must be reported without clearing the new one, so the unit is still
        // loaded at the end.
        ads.FillLast();

        ads.Screen.Tick(ads.Screen.RewardCountdownSeconds);
        ads.Screen.CloseFullScreen();
        ads.Settle();

        Assert.Equal(1, log.Count(AdState.OnAdReward));
        Assert.True(unit.IsLoaded);
    }

    [Fact]
    public void ALoadFailureNamesItsCodeAndAShortCleanMessage()
    {
        var unit = new Banner(0, SdkIds.Banner, false, AdSize.Banner, AdPosition.Top);
        unit.RequestAd(log.Handle);
        ads.FailLast(3, "No fill. Try again: later");

        Assert.Equal(AdState.OnAdFailedToLoad, unit.AdLoadState);
        // The message is cut to 19 characters and cleaned: "No fill. Try again: later" becomes "No
        // fill. Try again:" and then "No_fill__Try_again_".
        Assert.Equal(
            ["AD_B_FL", "AD_B_FL_Id_0", "AD_B_FL_Id_0_3", "AD_B_FL_Id_0_3_No_fill__Try_again_"],
            ads.Events.Where(e => e.StartsWith("AD_B_FL", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnAppOpenAdShowsOnceAndLoadsAgainAfterItIsDismissed()
    {
        var ad = new OpenAd(AdOrientation.Landscape, SdkIds.Interstitial);
        ad.LoadAd();
        Assert.Empty(ads.Net.LastLoad().Request.Extras);
        ads.FillLast();
        Assert.True(ad.IsAdAvailable);

        ad.Show();
        // The second call comes while the first show is under way and must not reach the network,
        // hence the single Show call below.
        ad.Show();
        ads.Settle();
        Assert.Single(ads.Net.Calls, c => c.Kind == AdCallKind.Show);

        ads.Screen.CloseFullScreen();
        ads.Settle();
        Assert.False(ad.IsAdAvailable);
        // The first load plus the one that the dismissal starts.
        Assert.Equal(2, ads.Net.Loads.Count);
    }
}
