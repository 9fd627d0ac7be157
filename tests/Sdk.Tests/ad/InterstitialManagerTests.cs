/*
 * Checks when ShowInterstitial lets the game go on: at once if nothing is loaded or the cooldown
 * runs, when the ad opens, or when the loading overlay gives up. Show passes a callback that
 * counts in continued, and each test compares that count as time and ad events pass, since a
 * second call for one show would advance the game twice. The states handed to the caller are kept
 * in states.
 */
using RiZIR.Ad;
using RiZIR.Config;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;

public sealed class InterstitialManagerTests : IDisposable
{
    private readonly AdSandbox ads = new();
    /// <summary>
    /// IsInited is set by hand because no AdMgr runs here to do it.
    /// </summary>
    private readonly InterstitialManager manager = new(false, true, false) { IsInited = true };
    private readonly StateLog states = new();
    private int continued;

    public void Dispose() => ads.Dispose();

    private void Show(float cooldown = 1) => manager.ShowInterstitial(null, () => continued++, states.HandleState, false, cooldown);

    [Fact]
    public void WithNothingLoadedTheGameGoesOnAtOnceAndTheWaterfallStarts()
    {
        Show();

        Assert.Equal(1, continued);
        Assert.True(SdkLoading.IsHide());
        Assert.Equal([AdState.OnNoAdLoaded, AdState.OnAdLoading], states.States);
        Assert.Single(ads.Net.Loads);

        ads.Wait(10);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void TheGameGoesOnOnceWhenTheAdOpensNotAgainAtItsClose()
    {
        manager.RequestAd();
        ads.FillLast();

        Show();
        // The ad is requested but not open yet, so the game waits behind the overlay until Settle
        // delivers the opening.
        Assert.Equal(0, continued);
        Assert.False(SdkLoading.IsHide());

        ads.Settle();
        Assert.Equal(1, continued);
        Assert.True(SdkLoading.IsHide());

        ads.Screen.CloseFullScreen();
        ads.Settle();
        Assert.Equal(1, continued);
        Assert.Contains(AdState.OnAdClosed, states.States);
        // The preload and the load that the close starts for the next show.
        Assert.Equal(2, ads.Net.Loads.Count);
    }

    [Fact]
    public void AShowWithinTheCooldownGoesOnAtOnceWithoutShowing()
    {
        manager.RequestAd();
        ads.FillLast();
        Show();
        ads.Settle();
        ads.Screen.CloseFullScreen();
        ads.Settle();
        // Loads the next ad, so that the refusal below comes from the cooldown and not from a
        // missing ad.
        ads.FillLast();
        states.Clear();

        Show();

        Assert.Equal(2, continued);
        Assert.Empty(states.States);
        Assert.Equal(["AD_Itt_Show_AtCDtime_1", "AD_Itt_Show_AtCDtime_1_"], ads.Events.Where(e => e.Contains("AtCDtime", StringComparison.Ordinal)));

        ads.Wait(1);
        // One second has passed, but this call asks for 2.5, so it is still refused. After two
        // more seconds a cooldown of 1 is over and the ad is shown.
        Show(2.5f);
        Assert.Contains("AD: ShowInterstitial at CD time 2.5", ads.Sdk.Logs.Of(Laneweave.Platform.LogLevel.Info));
        Assert.Equal(3, continued);

        ads.Wait(2);
        Show();
        ads.Settle();
        Assert.Equal(4, continued);
        Assert.NotNull(ads.Screen.FullScreen);
    }

    [Fact]
    public void AnAdThatNeverReportsLetsTheGameGoOnWhenTheOverlayGivesUp()
    {
        SDKConfig.Instance.IsTest = false;
        var silent = new InterstitialManager(false, true, false) { IsInited = true };
        // Marked as loaded by hand; it reports neither an opening nor a failure, which leaves the
        // overlay's limit as the way out.
        silent.AddAd(new SilentUnit { AdLoadState = AdState.OnAdLoaded });

        silent.ShowInterstitial(null, () => continued++, null, false, 1);
        // 6.9 s and then 7.1 s in total bracket the moment at which the overlay gives up.
        ads.Runner.RunFor(6.9f);
        Assert.Equal(0, continued);
        ads.Runner.RunFor(0.2f);
        Assert.Equal(1, continued);
    }

    private sealed class SilentUnit() : AdBase(0, "silent", false, null)
    {
        public override ADType ADType { get; protected set; } = ADType.Itt;

        public override bool IsLoadedFromAdInstance => false;

        protected override void RequestAd()
        {
        }
    }
}
