/*
 * Checks the scripted backend that other ad tests rely on, along with the rules for
 * initialization, main thread work, banners and failing handlers. Here the backend holds loads
 * until a test answers them with Fill, Fail or FillAll, so the test decides when and in which
 * order events happen. AdNetwork.Use puts it in place before each test and Dispose removes it.
 * Results are read from the trail and from the backend's own record of calls.
 */
using Laneweave.Platform.Ads;

namespace Laneweave.Platform.Tests.Ads;

public sealed class ScriptedAdNetworkTests : IDisposable
{
    private readonly ScriptedAdNetwork backend = new();
    private readonly AdNetwork network;
    private readonly EventTrail trail = new();

    public ScriptedAdNetworkTests()
    {
        network = AdNetwork.Use(backend);
    }

    public void Dispose() => network.Dispose();

    [Fact]
    public void LoadsWaitForTheTestsAnswerAndRecordWhatWasAsked()
    {
        var first = new InterstitialAd("unit-a");
        var second = new RewardedAd("unit-b");
        first.OnAdLoaded += trail.Of("a loaded");
        second.OnAdFailedToLoad += e => trail.Add("b failed " + e.Code + " " + e.Message);

        first.LoadAd(new AdRequest.Builder().AddExtra("npa", "1").Build());
        second.LoadAd(new AdRequest.Builder().Build());
        // Succeeds although both loads are still open: it waits for events already raised, not for
        // answers that are due.
        Assert.True(network.WaitForEvents());
        Assert.Empty(trail.Names);
        Assert.Equal(2, backend.PendingLoads.Count);
        Assert.Equal("1", backend.LastLoad("unit-a").Request.Extras["npa"]);
        Assert.Empty(backend.LastLoad("unit-b").Request.Extras);

        // Answers the second request first, to show that loads are independent of the order they
        // were asked in. Fail returns true because this request was still open.
        Assert.True(backend.LastLoad("unit-b").Fail(3, "No fill"));
        Assert.True(network.WaitForEvents());
        Assert.Equal(["b failed 3 No fill"], trail.Names);
        Assert.False(first.IsLoaded());

        backend.LastLoad("unit-a").Fill();
        // A request takes one answer. The second Fill returns false and must not raise another
        // loaded event.
        Assert.False(backend.LastLoad("unit-a").Fill());
        Assert.True(network.WaitForEvents());
        Assert.Equal(["b failed 3 No fill", "a loaded"], trail.Names);
        Assert.Empty(backend.PendingLoads);
        Assert.True(first.IsLoaded());
    }

    [Fact]
    public void HeldInitializationCompletesOnceForEveryCallerOffTheirThread()
    {
        backend.HoldInitialization = true;
        // Both calls come in while initialization is held, so their callbacks must be kept and
        // later run in the order of the calls.
        MobileAds.Initialize(_ => trail.Add("first"));
        MobileAds.Initialize(_ => trail.Add("second"));
        Assert.True(network.WaitForEvents());
        Assert.Empty(trail.Names);

        backend.CompleteInitialization();
        // A call after completion gets its callback as well, without initializing the backend
        // again, as the count of 1 shows.
        MobileAds.Initialize(s => trail.Add("after " + s.IsReady));
        Assert.True(network.WaitForEvents());

        Assert.Equal(["first", "second", "after True"], trail.Names);
        Assert.Equal(1, backend.InitializeCount);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, trail.Threads);
    }

    [Fact]
    public void MainThreadWorkIsHeldUntilTheDispatcherIsSetThenRunsInOrder()
    {
        var queued = new List<Action>();
        MobileAds.RunOnMainThread(trail.Of("one"));
        MobileAds.RunOnMainThread(trail.Of("two"));
        Assert.Empty(trail.Names);

        // Setting the dispatcher hands it the two actions held so far. It only queues them here,
        // so nothing runs until the list is walked.
        MobileAds.SetMainThreadDispatcher(queued.Add);
        MobileAds.RunOnMainThread(trail.Of("three"));
        queued.ForEach(a => a());

        // The held actions come before the one posted after the dispatcher was set.
        Assert.Equal(["one", "two", "three"], trail.Names);
    }

    [Fact]
    public void ABannerIsOnScreenOnceLoadedUnlessHiddenAndPaysOncePerAd()
    {
        var banner = new BannerView(TestAdUnits.Prefix + "6300978111", AdSize.Banner, AdPosition.Bottom);
        banner.OnAdLoaded += trail.Of("loaded");
        banner.OnPaidEvent += _ => trail.Add("paid");
        banner.OnAdOpening += trail.Of("opening");
        banner.OnAdClosed += trail.Of("closed");
        // Hidden before it has an ad, so the load below completes without putting the banner on
        // screen.
        banner.Hide();
        banner.LoadAd(new AdRequest.Builder().Build());
        backend.FillAll();
        Assert.True(network.WaitForEvents());
        Assert.Empty(network.Screen.Banners);

        banner.Show();
        banner.Hide();
        // Showing the same ad a second time must not pay again; the trail has one paid for both
        // shows.
        banner.Show();
        Assert.True(network.WaitForEvents());
        var slot = Assert.Single(network.Screen.Banners);
        Assert.Equal((AdPosition.Bottom, AdSize.Banner, "Test Ad 320x50"), (slot.Position, slot.Size, slot.Label));

        // One click gives both opening and closed.
        Assert.True(network.Screen.ClickBanner(slot));
        Assert.True(network.WaitForEvents());
        banner.Destroy();
        // The slot was taken before the banner was destroyed, so a click on it finds nothing and
        // returns false.
        Assert.False(network.Screen.ClickBanner(slot));
        Assert.True(network.WaitForEvents());

        Assert.Empty(network.Screen.Banners);
        Assert.Equal(["loaded", "paid", "opening", "closed"], trail.Names);
        // The record keeps the Hide made before the load, but neither the load nor the click
        // appears in it.
        Assert.Equal(
            [AdCallKind.Hide, AdCallKind.Show, AdCallKind.Hide, AdCallKind.Show, AdCallKind.Destroy],
            backend.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndLaterEventsStillArrive()
    {
        using var log = new LogCapture("Ads: ");
        backend.HoldLoads = false;
        var throwing = new InterstitialAd("unit-c");
        throwing.OnAdLoaded += () => throw new InvalidOperationException("boom");
        var other = new RewardedAd("unit-d");
        other.OnAdFailedToShow += _ => trail.Add("failed to show");

        throwing.LoadAd(new AdRequest.Builder().Build());
        // This ad was never loaded, so showing it raises a failure event. It has to arrive even
        // though the handler before it threw.
        other.Show();
        Assert.True(network.WaitForEvents());

        // The exception ends up in the log as an error and does not reach the test or stop the
        // event thread.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
        Assert.Equal(["failed to show"], trail.Names);
    }
}
