/*
 * Tests single ad units without a manager: the request timeout, the names of their analytics
 * events, the npa extra, the loaded state after a show and the recognition of self-promotion ids.
 * A test requests an ad with log.Handle as its callback, answers through the scripted network or
 * lets time pass with Wait, then compares the recorded states. ProbeUnit opens up the protected
 * parts of AdBase that no network is needed for.
 */
using Laneweave.Platform.Ads;
using RiZIR.Ad;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;
using Reward = RiZIR.Ad.Reward;

public sealed class AdUnitTests : IDisposable
{
    private readonly AdSandbox ads = new();
    private readonly StateLog log = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// A text of up to 20 characters keeps its length, while a longer one is cut to 19, so 21
    /// digits lose two. Spaces, dots, colons and angle brackets each become one underscore:
    /// "Request Error: No ad to show." is cut to "Request Error: No a" and gives
    /// "Request_Error__No_a". Null and empty come back as they are.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("a.b c:d", "a_b_c_d")]
    [InlineData("<html>", "_html_")]
    [InlineData("12345678901234567890", "12345678901234567890")]
    [InlineData("123456789012345678901", "1234567890123456789")]
    [InlineData("Request Error: No ad to show.", "Request_Error__No_a")]
    public void EventStringCutsLongTextsTo19CharactersAndCleansIt(string? text, string? expected) =>
        Assert.Equal(expected, ProbeUnit.Clean(text));

    [Fact]
    public void ARequestWithoutAnswerTimesOutAfter30RealSecondsAndALateLoadStillCounts()
    {
        var unit = new Interstitial(2, SdkIds.Interstitial, false);
        unit.RequestAd(log.Handle);

        Assert.Equal([AdState.OnAdLoading], log.States);
        ads.Wait(29.9f);
        Assert.Equal(AdState.OnAdLoading, unit.AdLoadState);

        // 29.9 s plus 0.2 s passes the 30-second limit.
        ads.Wait(0.2f);
        Assert.Equal([AdState.OnAdLoading, AdState.OnAdTimeOutLoad], log.States);
        Assert.Contains("AD: Request Time Out, ADType: Itt", ads.Sdk.Logs.Of(Laneweave.Platform.LogLevel.Info));
        Assert.Contains("AD_Itt_RequestAdTimeOut_Id_2_None", ads.Events);
        Assert.False(unit.IsLoaded);

        // The timeout does not cancel the load: the network's later answer still moves the unit to
        // loaded and reaches the same callback.
        ads.FillLast();
        Assert.Equal([AdState.OnAdLoading, AdState.OnAdTimeOutLoad, AdState.OnAdLoaded], log.States);
        Assert.True(unit.IsLoaded);
    }

    [Fact]
    public void ASecondRequestRestartsTheTimeoutSoOnlyOneFires()
    {
        var unit = new Reward(0, SdkIds.Rewarded, false);
        unit.RequestAd(log.Handle);
        ads.Wait(10);
        unit.RequestAd(log.Handle);

        // 35 s after the first request but 25 s after the second, so a first timer left running
        // would already have fired.
        ads.Wait(25);
        Assert.Equal(0, log.Count(AdState.OnAdTimeOutLoad));
        // Passes 30 s from the second request; the further 60 s would expose a second timeout.
        ads.Wait(5.1f);
        ads.Wait(60);
        Assert.Equal(1, log.Count(AdState.OnAdTimeOutLoad));
    }

    [Fact]
    public void AnAnswerInTimeStopsTheTimeout()
    {
        var unit = new Reward(0, SdkIds.Rewarded, false);
        unit.RequestAd(log.Handle);
        ads.FailLast();
        ads.Wait(31);

        Assert.Equal([AdState.OnAdLoading, AdState.OnAdFailedToLoad], log.States);
    }

    [Fact]
    public void UnitEventsCarryFormatStepIdAndPlacementWithTheirPrefixes()
    {
        var unit = new Banner(0, SdkIds.Banner, false, AdSize.Banner, AdPosition.Bottom);
        unit.CreateAd();
        unit.Show(null);

        // One action writes three events, each longer by a part: format and action, then the step
        // id, then the placement. The placement reads None before the first show and is empty
        // after Show(null).
        Assert.Equal(
            ["AD_Banner_Create", "AD_Banner_Create_Id_0", "AD_Banner_Create_Id_0_None", "AD_Banner_Show", "AD_Banner_Show_Id_0", "AD_Banner_Show_Id_0_"],
            ads.Events);
    }

    [Theory]
    [InlineData(true, "Ad Request Npa True")]
    [InlineData(false, "Ad Request Npa false")]
    public void NonPersonalisedUnitsAddTheNpaExtra(bool isNpa, string line)
    {
        var unit = new Interstitial(0, SdkIds.Interstitial, isNpa);
        unit.RequestAd(null);

        var extras = ads.Net.LastLoad().Request.Extras;
        // A personalised request carries no npa key at all, rather than one with another value.
        Assert.Equal(isNpa ? ["npa"] : [], extras.Keys);
        Assert.Equal(isNpa ? "1" : null, extras.GetValueOrDefault("npa"));
        Assert.Contains(line, ads.Sdk.Logs.Of(Laneweave.Platform.LogLevel.Info));
    }

    [Fact]
    public void AShownBannerStaysLoadedThroughAHideButAShownInterstitialDoesNot()
    {
        var banner = new Banner(0, SdkIds.Banner, false, AdSize.Banner, AdPosition.Bottom);
        banner.RequestAd(log.Handle);
        ads.FillLast();
        banner.Show("top");
        banner.Hide();
        Assert.True(banner.IsLoaded);
        Assert.Equal(AdState.OnAdLoaded, banner.AdLoadState);

        var interstitial = new Interstitial(0, SdkIds.Interstitial, false);
        interstitial.RequestAd(log.Handle);
        ads.FillLast();
        Assert.True(interstitial.IsLoaded);
        interstitial.Show("top");
        // Read without a Settle, so Show itself changes the state before the network reports
        // anything. An interstitial is used up by its show, whereas the banner above can be shown
        // again.
        Assert.Equal(AdState.OnAdShow, interstitial.AdLoadState);
        Assert.False(interstitial.IsLoaded);
        Assert.Equal("top", interstitial.AdPos);
    }

    /// <summary>
    /// The comparison is exact in case and tied to the format: the interstitial id on a rewarded
    /// unit is no match, nor is the lower-case reward id, nor the banner id on an OpenAd unit.
    /// </summary>
    [Theory]
    [InlineData(SdkIds.Banner, ADType.Banner, false)]
    [InlineData("SelfAd_Banner", ADType.Banner, true)]
    [InlineData("SelfAd_Inters", ADType.Itt, true)]
    [InlineData("SelfAd_Inters", ADType.Reward, false)]
    [InlineData("SelfAd_Reward", ADType.Reward, true)]
    [InlineData("selfad_reward", ADType.Reward, false)]
    [InlineData("SelfAd_Banner", ADType.OpenAd, false)]
    public void AUnitIsASelfAdWhenItsIdIsTheConfiguredSelfAdIdOfItsFormat(string unitId, ADType type, bool expected) =>
        Assert.Equal(expected, new ProbeUnit(unitId, type).IsSelfAd);

    /// <summary>
    /// Takes its format from the test and requests nothing, so id and text rules can be checked
    /// without a load. Clean makes the protected EventString callable.
    /// </summary>
    private sealed class ProbeUnit(string unitId, ADType type) : AdBase(0, unitId, false, null)
    {
        public override ADType ADType { get; protected set; } = type;

        public override bool IsLoadedFromAdInstance => false;

        public static string? Clean(string? text) => EventString(text);

        protected override void RequestAd()
        {
        }
    }
}
