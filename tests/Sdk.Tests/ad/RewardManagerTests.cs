/*
 * Checks that ShowReward pays for a fully watched ad, once and before the close is reported, and
 * that a player waiting on the overlay gets an ad that loads in time. The callbacks write to one
 * list, story: "paid" for the payment and the state's name for the rest, so their order can be
 * compared. The scripted screen decides whether the reward countdown finishes before the close.
 */
using RiZIR.Ad;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;

public sealed class RewardManagerTests : IDisposable
{
    private const string Tip = "Ad Load Failed, Please Try Again Later!";
    private readonly AdSandbox ads = new();
    private readonly RewardManager manager = new(false, true, false) { IsInited = true };
    private readonly List<string> story = [];

    public void Dispose() => ads.Dispose();

    private void Show() => manager.ShowReward(() => story.Add("paid"), null, s => story.Add(s.ToString()), false, Tip);

    [Fact]
    public void TheRewardIsPaidOnceWhenEarnedBeforeTheCloseIsReported()
    {
        manager.RequestAd();
        ads.FillLast();
        Show();
        ads.Settle();
        Assert.True(SdkLoading.IsHide());

        ads.Screen.Tick(ads.Screen.RewardCountdownSeconds);
        ads.Screen.CloseFullScreen();
        ads.Settle();

        Assert.Single(story, "paid");
        Assert.True(story.IndexOf("paid") < story.IndexOf(nameof(AdState.OnAdClosed)));
        // The payment callback runs directly before the state callback for the same reward.
        Assert.Equal(nameof(AdState.OnAdReward), story[story.IndexOf("paid") + 1]);
    }

    [Fact]
    public void AnAdClosedBeforeTheEndPaysNothingAndTheWaterfallDoesNotRestartByItself()
    {
        manager.RequestAd();
        ads.FillLast();
        Show();
        ads.Settle();
        ads.Screen.CloseFullScreen();
        ads.Settle();

        Assert.DoesNotContain("paid", story);
        // Still just the preload: unlike the interstitial manager, this one does not load again
        // after a close.
        Assert.Single(ads.Net.Loads);
        Assert.True(manager.LastCloseAdTime > float.MinValue);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(8f, false)]
    public void AnAdThatLoadsWhileThePlayerWaitsOnTheOverlayIsShown(float loadsAfter, bool shown)
    {
        Show();
        Assert.Contains(nameof(AdState.OnNoAdLoaded), story);
        Assert.False(SdkLoading.IsHide());

        ads.Runner.RunFor(loadsAfter);
        ads.FillLast();

        Assert.Equal(shown, ads.Screen.FullScreen != null);
        // A shown ad is used up, while one that comes after the overlay has gone stays loaded for
        // the next show.
        Assert.True(manager.IsLoaded != shown);
        Assert.True(SdkLoading.IsHide());
    }
}
