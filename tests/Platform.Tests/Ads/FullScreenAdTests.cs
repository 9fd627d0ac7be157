/*
 * Checks the life of interstitial, rewarded and app open ads from load to close against a scripted
 * backend. AdNetwork.Use installs the backend, ads load and show through it, and network.Screen
 * plays the user and the clock with Tick and CloseFullScreen. Events are raised on a separate
 * thread, so a test calls WaitForEvents before it reads the trail or the loaded state. The order
 * of names in the trail is the main thing compared.
 */
using Laneweave.Platform.Ads;

namespace Laneweave.Platform.Tests.Ads;

public sealed class FullScreenAdTests : IDisposable
{
    private const string TestUnit = TestAdUnits.Prefix + "1033173712";
    /// <summary>
    /// Loads are answered without a call from the test, unless a test turns holding back on.
    /// </summary>
    private readonly ScriptedAdNetwork backend = new() { HoldLoads = false };
    private readonly AdNetwork network;
    private readonly EventTrail trail = new();

    public FullScreenAdTests()
    {
        // The ads are given no network when they are made, so this has to run before a test
        // creates one. xUnit builds a new instance for each test, which gives each its own
        // network, backend and trail.
        network = AdNetwork.Use(backend);
    }

    public void Dispose() => network.Dispose();

    [Fact]
    public void InterstitialEventsArriveOffTheCallerThreadInOrderAndItStaysUntilClosed()
    {
        var ad = new InterstitialAd(TestUnit);
        ad.OnAdLoaded += trail.Of("loaded");
        ad.OnAdOpening += trail.Of("opening");
        ad.OnAdDidRecordImpression += trail.Of("impression");
        ad.OnPaidEvent += v => trail.Add("paid " + v.CurrencyCode + " " + v.Value);
        ad.OnAdClosed += trail.Of("closed");

        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.True(network.WaitForEvents());
        Assert.True(ad.IsLoaded());
        ad.Show();
        // Ten minutes on the screen's clock must not close the ad by itself.
        network.Screen.Tick(600);
        Assert.True(network.WaitForEvents());

        var shown = network.Screen.FullScreen;
        Assert.NotNull(shown);
        Assert.Equal(AdFormat.Interstitial, shown.Format);
        Assert.Equal("Test Ad Interstitial", shown.Label);
        // Showing uses up the load, so the ad counts as unloaded while it is still on screen.
        Assert.False(ad.IsLoaded());
        Assert.DoesNotContain("closed", trail.Names);

        Assert.True(network.Screen.CloseFullScreen());
        Assert.True(network.WaitForEvents());
        Assert.Null(network.Screen.FullScreen);
        Assert.Equal(["loaded", "opening", "impression", "paid USD 12000", "closed"], trail.Names);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, trail.Threads);
        // One distinct thread id means the events were raised one after another on a single
        // thread.
        Assert.Single(trail.Threads.Distinct());
    }

    [Fact]
    public void RewardedPaysWhenTheCountdownEndsAndClosesAfterTheReward()
    {
        network.Screen.RewardCountdownSeconds = 5;
        var ad = LoadedRewarded();

        ad.Show();
        // Stops 0.1 s short of the five-second countdown, so the reward must still be outstanding.
        network.Screen.Tick(4.9);
        Assert.True(network.WaitForEvents());
        Assert.DoesNotContain("reward", trail.Names);
        Assert.Equal(0.1, network.Screen.FullScreen!.RewardSecondsLeft, 6);

        network.Screen.Tick(0.2);
        // Ticking on after the countdown has ended must not pay a second time; the trail below
        // holds a single reward.
        network.Screen.Tick(1);
        Assert.True(network.Screen.FullScreen!.RewardEarned);
        network.Screen.CloseFullScreen();
        Assert.True(network.WaitForEvents());

        Assert.Equal(["opening", "impression", "reward", "closed"], trail.Names);
    }

    [Fact]
    public void RewardedClosedEarlyPaysNothing()
    {
        var ad = LoadedRewarded();

        ad.Show();
        network.Screen.Tick(2);
        network.Screen.CloseFullScreen();
        // Runs well past any countdown after the close, to show that a closed ad can't earn its
        // reward later.
        network.Screen.Tick(10);
        Assert.True(network.WaitForEvents());

        Assert.Equal(["opening", "impression", "closed"], trail.Names);
    }

    [Fact]
    public void ShowFailuresAreReportedAndLeaveTheAdUnloaded()
    {
        var notLoaded = new RewardedAd(TestUnit);
        notLoaded.OnAdFailedToShow += e => trail.Add("not loaded " + e.Code);
        // Never loaded, so the show is refused with code 1.
        notLoaded.Show();

        var scripted = LoadedRewarded();
        // Applies to the next show only: the two interstitials below are not hit by it.
        backend.FailNextShow(new AdError(9, "Broken"));
        scripted.OnAdFailedToShow += e => trail.Add("scripted " + e.Code + " " + e.Message);
        scripted.Show();

        var first = new InterstitialAd(TestUnit);
        var second = new InterstitialAd(TestUnit);
        second.OnAdFailedToShow += e => trail.Add("busy " + e.Code);
        first.LoadAd(new AdRequest.Builder().Build());
        second.LoadAd(new AdRequest.Builder().Build());
        // Both ads must be loaded before either is shown, or the second would fail as not loaded
        // instead of busy.
        Assert.True(network.WaitForEvents());
        first.Show();
        // The first ad still holds the screen, which gives code 3.
        second.Show();
        Assert.True(network.WaitForEvents());

        Assert.Equal(["not loaded 1", "scripted 9 Broken", "busy 3"], trail.Names);
        // A refused show uses up the loaded ad as well, so it has to be loaded again before
        // another try.
        Assert.False(scripted.IsLoaded());
        Assert.False(second.IsLoaded());
        Assert.Equal(AdFormat.Interstitial, network.Screen.FullScreen!.Format);
    }

    [Fact]
    public void DestroyedAdRaisesNothingMoreAndLeavesTheScreen()
    {
        backend.HoldLoads = true;
        var pending = new InterstitialAd(TestUnit);
        pending.OnAdLoaded += trail.Of("late load");
        pending.LoadAd(new AdRequest.Builder().Build());
        pending.Destroy();
        // Answers the load after its ad was destroyed; the handler for it must stay silent.
        backend.FillAll();
        // Turned off again because LoadedRewarded waits for a load that is answered without help.
        backend.HoldLoads = false;

        var showing = LoadedRewarded();
        showing.Show();
        Assert.True(network.WaitForEvents());
        showing.Destroy();
        Assert.True(network.WaitForEvents());

        // Destroying a visible ad clears the screen without a closed event, so code that waits for
        // closed won't hear of it.
        Assert.Equal(["opening", "impression"], trail.Names);
        Assert.Null(network.Screen.FullScreen);
        Assert.False(network.Screen.CloseFullScreen());
        Assert.Equal(2, backend.Calls.Count(c => c.Kind == AdCallKind.Destroy));
    }

    [Fact]
    public void AppOpenAdLoadsThroughItsCompletionAndCanReloadFromItsOwnEvents()
    {
        AppOpenAd? loaded = null;
        LoadAdError? error = null;
        var done = new ManualResetEventSlim();
        AppOpenAd.Load(TestUnit, AdOrientation.Landscape, new AdRequest.Builder().Build(), (ad, e) =>
        {
            loaded = ad;
            error = e;
            done.Set();
        });
        // The completion runs on another thread, so the test blocks until it has stored its
        // results. The limit turns a lost completion into a failure instead of a hang.
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.Null(error);
        Assert.Equal(AdOrientation.Landscape, backend.LastLoad().Orientation);

        loaded!.OnAdPresented += trail.Of("presented");
        loaded.OnAdDidRecordImpression += trail.Of("impression");
        loaded.OnPaidEvent += _ => trail.Add("paid");
        loaded.OnAdDismissed += () =>
        {
            trail.Add("dismissed");
            // Starts a new load from inside an event handler, which must not block the thread that
            // also has to deliver the answer.
            AppOpenAd.Load(TestUnit, AdOrientation.Portrait, new AdRequest.Builder().Build(), (_, _) => trail.Add("reloaded"));
        };
        loaded.Show();
        Assert.Equal("Test Ad App Open", network.Screen.FullScreen!.Label);
        network.Screen.CloseFullScreen();
        // This wait has to cover the reload too, although it is only started by a handler during
        // the wait.
        Assert.True(network.WaitForEvents());

        Assert.Equal(["presented", "impression", "paid", "dismissed", "reloaded"], trail.Names);
        Assert.Equal(AdOrientation.Portrait, backend.LastLoad().Orientation);
    }

    /// <summary>
    /// Returns a rewarded ad that is ready to show, with its later events going to the trail. The
    /// load itself is not recorded, so a trail starts at opening.
    /// </summary>
    private RewardedAd LoadedRewarded()
    {
        var ad = new RewardedAd(TestUnit);
        ad.OnAdOpening += trail.Of("opening");
        ad.OnAdDidRecordImpression += trail.Of("impression");
        ad.OnUserEarnedReward += _ => trail.Add("reward");
        ad.OnAdClosed += trail.Of("closed");
        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.True(network.WaitForEvents());
        Assert.True(ad.IsLoaded());
        return ad;
    }
}
