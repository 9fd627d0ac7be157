/*
 * Runs self-promotion units through the real reward and interstitial managers, each holding no
 * other ad, to check that the game's own callback runs exactly once. The manager requests the unit
 * and opens its panel on later passes, so the tests step the sandbox before they use the panel.
 * The panel's close button then drives the states back through the manager.
 */
using RiZIR.Ad;
using RiZIR.SelfAds;
using RiZIR.Tests.SelfAds.Support;
using SelfInterstitialCenter = RiZIR.Ad.SelfAds.InterstitialCenter;
using SelfReward = RiZIR.Ad.SelfAds.Reward;

namespace RiZIR.Tests.SelfAds;

using AdState = RiZIR.Ad.AdState;

/// <summary>Self-ad units at the end of the full-screen waterfalls, shown when no network ad fills.</summary>
public sealed class SelfAdWaterfallTests : IDisposable
{
    private readonly SelfAdsSandbox sandbox = new();
    private readonly List<AdState> states = [];

    public SelfAdWaterfallTests()
    {
        sandbox.WriteOneGameCatalogue();
        SdkTemplates.RegisterAll();
    }

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ARewardedSelfPromotionWatchedToTheEndPaysTheRewardOnce()
    {
        var waterfall = new RewardManager(isLoadedShow: false, isLoadAdAtClose: false, isNpa: false);
        waterfall.AddAd(new SelfReward(0, "SelfAd_Reward", false));
        var paid = 0;

        waterfall.ShowReward(() => paid++, null, states.Add, isNoFillShowSelfAd: true, "No ad");
        var panel = SelfAdsMgr.Instance.FullPanel()!;
        // The panel object exists before the waterfall has opened it, so the test waits for
        // IsShowing; the countdown starts only then.
        sandbox.RunUntil(() => panel.IsShowing);
        sandbox.Run.RunFor(panel.m_MaxCountDown + 0.5f, 0.25f);
        // One click is enough here, because the question about losing the reward is asked only
        // while the countdown is running.
        sandbox.Click(panel.transform.Find("BtnClose")!);
        sandbox.Run.StepFrames(3);

        Assert.Equal(1, paid);
        Assert.True(states.IndexOf(AdState.OnAdClosed) < states.IndexOf(AdState.OnAdReward));
    }

    [Fact]
    public void AnInterstitialSelfPromotionLetsTheGameGoOnOnceWhenItIsSeen()
    {
        var waterfall = new InterstitialManager(isLoadedShow: false, isLoadAdAtClose: false, isNpa: false);
        waterfall.AddAd(new SelfInterstitialCenter(0, "SelfAd_Inters", false));
        var goneOn = 0;

        waterfall.ShowInterstitial(null, () => goneOn++, states.Add, isNoFillShowSelfAd: true, 0f);
        sandbox.Run.StepFrames(3);
        var panel = EngineObjectFinder.Centre()!;

        Assert.True(panel.IsShowing);
        // The game goes on while the panel is still open. Closing it afterwards must not run the
        // callback a second time, which the same check after the click confirms.
        Assert.Equal(1, goneOn);
        sandbox.Click(panel.transform.Find("BtnGame1/BtnClose")!);
        sandbox.Run.StepFrames(3);
        Assert.Equal(1, goneOn);
        Assert.Contains(AdState.OnAdClosed, states);
    }
}
