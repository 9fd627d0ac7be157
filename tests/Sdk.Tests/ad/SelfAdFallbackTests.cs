/*
 * Tests the self-promotion units that stand last in the banner and interstitial waterfalls.
 * FailLast turns down the network loads one by one until the self-promotion unit is what remains,
 * and the flag passed to the show call decides whether it may appear. Results are read from the
 * manager's list, the unit's view and the scripted screen.
 */
using Laneweave.Platform.Ads;
using RiZIR.Ad;
using RiZIR.Tests.SelfAds.Support;
using SelfBanner = RiZIR.Ad.SelfAds.Banner;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;

/// <summary>The self-promotion units at the ends of the waterfalls, shown when the game allows them and no network ad fills.</summary>
public sealed class SelfAdFallbackTests : IDisposable
{
    private readonly AdSandbox ads = new();

    public void Dispose() => ads.Dispose();

    [Fact]
    public void TheSelfPromotionBannerFillsTheSlotUntilTheGameNoLongerAllowsItAndANetworkBannerLoads()
    {
        var slot = new BannerManager(false, AdSize.Banner, AdPosition.Bottom, true, false) { IsInited = true };
        var self = Assert.IsType<SelfBanner>(slot.AdList[^1]);

        slot.ShowBanner("top", true);
        ads.Settle();
        Assert.Same(self, slot.CurShowedAd);
        Assert.True(self.View!.gameObject.activeSelf);
        // The failures must not take the self-promotion banner down, as it is still the best the
        // slot has.
        for (var i = 0; i < 6; i++)
        {
            ads.FailLast();
        }

        Assert.Same(self, slot.CurShowedAd);
        ads.Runner.Clock.Advance(31);
        slot.ShowBanner(null, false);

        Assert.False(self.View!.gameObject.activeSelf);
        Assert.Null(slot.CurShowedAd);
        // The six failed loads and one still open, which FillLast answers for the first unit of
        // the list.
        Assert.Equal(7, ads.Net.Loads.Count);
        ads.FillLast();
        Assert.Same(slot.AdList[0], slot.CurShowedAd);
        Assert.Single(ads.Screen.Banners);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterstitialWaterfallThatFellThroughShowsSelfPromotionOnlyWhenAllowed(bool isNoFillShowSelfAd)
    {
        var waterfall = new InterstitialManager(false, true, false) { IsInited = true };
        waterfall.RequestAd();
        for (var i = 0; i < 5; i++)
        {
            ads.FailLast();
        }

        Assert.True(waterfall.AdList[^1].IsLoaded);
        // The self-promotion unit counts as loaded but is left out here, so callers can tell it
        // from a network ad.
        Assert.False(waterfall.IsLoadedNoSelfAd);
        var continued = 0;

        waterfall.ShowInterstitial(null, () => continued++, null, isNoFillShowSelfAd, 1);
        ads.Settle();

        Assert.Equal(1, continued);
        Assert.Null(ads.Screen.FullScreen);
        // A centre that does not exist counts as not showing.
        Assert.Equal(isNoFillShowSelfAd, EngineObjectFinder.Centre()?.IsShowing ?? false);
        Assert.Equal(isNoFillShowSelfAd ? AdState.OnAdShow : AdState.OnAdLoaded, waterfall.AdList[^1].AdLoadState);
    }
}
