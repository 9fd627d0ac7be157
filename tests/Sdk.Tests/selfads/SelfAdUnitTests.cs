/*
 * Covers the self-promotion units that stand in a waterfall next to network ads: interstitial,
 * centre interstitial, banner and reward. A unit is requested, then shown, and the states it
 * reports are collected in one list through Handler. Loading results and the reward unit's closing
 * states arrive on later passes, not inside the call, so the tests step the sandbox between acting
 * and checking. Tests clear the list after loading when they only care about what showing or
 * closing adds.
 */
using Laneweave.Platform.Ads;
using RiZIR.Ad;
using RiZIR.SelfAds;
using RiZIR.Tests.SelfAds.Support;
using SelfBanner = RiZIR.Ad.SelfAds.Banner;
using SelfInterstitial = RiZIR.Ad.SelfAds.Interstitial;
using SelfInterstitialCenter = RiZIR.Ad.SelfAds.InterstitialCenter;
using SelfReward = RiZIR.Ad.SelfAds.Reward;

namespace RiZIR.Tests.SelfAds;

using AdState = RiZIR.Ad.AdState;

public sealed class SelfAdUnitTests : IDisposable
{
    private readonly SelfAdsSandbox sandbox = new();
    private readonly List<AdState> states = [];

    public SelfAdUnitTests()
    {
        sandbox.WriteOneGameCatalogue();
    }

    public void Dispose() => sandbox.Dispose();

    private void Handler(AdState state, IAd? unit) => states.Add(state);

    /// <summary>Requests the unit and returns what the waterfall hears in that call and on the next pass.</summary>
    private (AdState[] InCall, AdState[] NextPass) Request(IAd unit)
    {
        // Drops what earlier requests left behind, so that the two arrays returned belong to this
        // request alone.
        states.Clear();
        unit.RequestAd(Handler);
        // A copy is needed because the same list is cleared on the next line and filled again by
        // the pass.
        var inCall = states.ToArray();
        states.Clear();
        sandbox.Run.Step();
        return (inCall, states.ToArray());
    }

    [Fact]
    public void TheInterstitialFailsEveryOtherRequestAndReportsOnTheNextPass()
    {
        var unit = new SelfInterstitial(3, "SelfAd_Inters", false);

        var first = Request(unit);
        // The events are copied before the second request, so the check below sees only those of
        // the first, failed one.
        var events = SelfAdsSandbox.Events.ToList();
        var second = Request(unit);
        var third = Request(unit);
        var fourth = Request(unit);

        Assert.Equal([AdState.OnAdLoading], first.InCall);
        Assert.Equal([AdState.OnAdFailedToLoad], first.NextPass);
        Assert.Equal(["AD_I_FL", "AD_I_FL_Id_3"], events.Where(e => e.StartsWith("AD_I_", StringComparison.Ordinal)));
        // Requests alternate, starting with a failure: the first and third fail, the second and
        // fourth load. A waterfall therefore needs a second request before this unit can fill.
        Assert.Equal([[AdState.OnAdLoaded], [AdState.OnAdFailedToLoad], [AdState.OnAdLoaded]], new[] { second.NextPass, third.NextPass, fourth.NextPass });
        Assert.True(unit.IsLoaded);
        Assert.True(unit.IsSelfAd);
    }

    [Fact]
    public void TheCentreInterstitialLoadsOnEveryRequest()
    {
        var unit = new SelfInterstitialCenter(0, "SelfAd_Inters", false);

        // Single throws if a pass brings no state or more than one, so this also checks that each
        // request gets exactly one answer.
        var answers = Enumerable.Range(0, 3).Select(_ => Request(unit).NextPass.Single()).ToArray();

        Assert.Equal([AdState.OnAdLoaded, AdState.OnAdLoaded, AdState.OnAdLoaded], answers);
        Assert.Contains("AD_Itt_OnAdLoaded_Id_0_None", SelfAdsSandbox.Events);
    }

    [Fact]
    public void TheCentreInterstitialShowsTheCentrePanelAndReportsImpressionAndClose()
    {
        var unit = new SelfInterstitialCenter(1, "SelfAd_Inters", false);
        Request(unit);
        states.Clear();

        unit.Show("menu");
        sandbox.Run.Step();
        var panel = EngineObjectFinder.Centre()!;
        sandbox.Click(panel.transform.Find("BtnGame1/BtnClose")!);

        Assert.False(panel.IsShowing);
        Assert.Equal([AdState.OnAdShow, AdState.OnAdDidRecordImpression, AdState.OnAdClosed], states);
        Assert.Contains("AD_Itt_OnAdDidRecordImpression_Id_1", SelfAdsSandbox.Events);
        // Showing uses up the loaded ad; after the close the unit has to be requested again.
        Assert.False(unit.IsLoaded);
    }

    [Fact]
    public void ABannerKeepsOneViewAndReportsItsOpeningOnce()
    {
        var unit = new SelfBanner(6, "SelfAd_Banner", false, AdSize.MediumRectangle, AdPosition.Bottom);
        Request(unit);
        states.Clear();

        unit.Show(null);
        sandbox.Run.Step();
        var view = unit.View!;
        // Hide only switches the view off. The next Show turns the same object on again, which is
        // why OnAdOpening appears once in the states while OnAdShow appears twice.
        unit.Hide();
        Assert.False(view.gameObject.activeSelf);
        unit.Show(null);
        sandbox.Run.StepFrames(3);

        Assert.Same(view, unit.View);
        Assert.True(view.gameObject.activeInHierarchy);
        Assert.Single(EngineObjectFinder.Views());
        Assert.Equal(SdkSelfAds.BannerSize.MediumRectangle, view._BannerSize);
        Assert.Equal([AdState.OnAdShow, AdState.OnAdOpening, AdState.OnAdHided, AdState.OnAdShow], states);
        // Unlike the centre interstitial, a banner still counts as loaded after being shown and
        // hidden.
        Assert.True(unit.IsLoaded);
        Assert.Equal("BannerId:6", unit.BannerId);
    }

    [Fact]
    public void ABannerOfAnotherSizeOrCornerShowsTheStripAtTheTop()
    {
        // Neither this size nor this corner has a view of its own, so the unit falls back to the
        // Banner size and the top centre position, whose pivot is (0.5, 1). Show also builds the
        // view here without an earlier request.
        var unit = new SelfBanner(0, "SelfAd_Banner", false, AdSize.Leaderboard, AdPosition.TopLeft);

        unit.Show(null);

        var rect = (Laneweave.Platform.UI.RectTransform)unit.View!.transform;
        Assert.Equal(SdkSelfAds.BannerSize.Banner, unit.View._BannerSize);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1f), rect.pivot);
    }

    [Fact]
    public void ARewardWatchedToTheEndReportsClosedThenTheRewardOnTheNextPass()
    {
        var unit = new SelfReward(2, "SelfAd_Reward", false);
        Request(unit);
        unit.Show(null);
        var panel = SelfAdsMgr.Instance.FullPanel()!;
        // The countdown length varies between shows, so it is read from the panel; the extra 0.2
        // seconds carry the run past its end.
        sandbox.Run.RunFor(panel.m_MaxCountDown + 0.2f, 0.25f);
        states.Clear();

        // Closing reports nothing inside the call. The next pass brings the close and the one
        // after it the reward, so a caller must not expect the reward together with the close.
        panel.Hide();
        var atClose = states.ToArray();
        sandbox.Run.Step();
        var firstPass = states.ToArray();
        sandbox.Run.Step();

        Assert.Empty(atClose);
        Assert.Equal([AdState.OnAdClosed], firstPass);
        Assert.Equal([AdState.OnAdClosed, AdState.OnAdReward], states);
        Assert.Contains("AD_Reward_OnUserEarnedReward_Id_2_", SelfAdsSandbox.Events);
    }

    [Fact]
    public void ARewardClosedEarlyReportsOnlyTheClose()
    {
        var unit = new SelfReward(2, "SelfAd_Reward", false);
        Request(unit);
        unit.Show(null);
        var panel = SelfAdsMgr.Instance.FullPanel()!;
        sandbox.Run.RunFor(2f);
        states.Clear();

        sandbox.Click(panel.transform.Find("BtnClose")!);
        // Closing before the countdown ends first opens a question, and only this second button
        // really closes the panel. The three frames that follow leave time for a wrongly sent
        // reward to show up.
        sandbox.Click(panel.transform.Find("ImgConfirmWindow/ImgBg/BtnClose")!);
        sandbox.Run.StepFrames(3);

        Assert.Equal([AdState.OnAdClosed], states);
    }
}
