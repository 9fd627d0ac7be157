/*
 * Tests the full-screen, centre and "more games" panels that SelfAdsMgr opens, and the holder for
 * a banner. They are driven through real button clicks and stepped time, and checked by the states
 * sent to the caller, the panel's own fields and global settings such as the time scale and the
 * screen's sleep timeout. The full-screen panel has a plain mode with a 5 second countdown and a
 * reward mode that stops game time and asks before an early close. Closing has to give those
 * global settings back, so several tests set an unusual value first.
 */
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;
using RiZIR.SelfAds;
using RiZIR.Tests.SelfAds.Support;

namespace RiZIR.Tests.SelfAds;

using AdState = RiZIR.Ad.AdState;

public sealed class SelfAdsPanelTests : IDisposable
{
    private readonly SelfAdsSandbox sandbox = new();
    private readonly List<AdState> states = [];

    public SelfAdsPanelTests()
    {
        sandbox.WriteOneGameCatalogue();
    }

    public void Dispose() => sandbox.Dispose();

    private SelfAdsMgr Mgr => SelfAdsMgr.Instance;

    [Theory]
    [InlineData(1080, 1920, SelfAdsMgr.FullSelfAdsPanelVertical)]
    [InlineData(1920, 1080, SelfAdsMgr.FullSelfAdsPanelHorizontal)]
    [InlineData(1080, 1080, SelfAdsMgr.FullSelfAdsPanelHorizontal)]
    public void TheScreenShapeChoosesTheTemplateAndEachOrientationIsBuiltOnce(int width, int height, string panelName)
    {
        Screen.SetSize(width, height);

        Mgr.ShowFullSelfAds(null, null, 10f);
        var panel = Mgr.FullPanel()!;
        // Hiding does not destroy the panel; the second show must find and reuse the same one.
        panel.Hide();
        Mgr.ShowFullSelfAds(null, null, 10f);

        Assert.Equal(panelName, panel.name);
        Assert.Same(panel, Mgr.FullPanel());
        Assert.True(panel.IsShowing);
        // Swapping the sides turns the screen, and the extra pixel makes the square case taller
        // than wide. 1080 by 1080 counts as horizontal, while 1080 by 1081 needs the vertical
        // panel.
        Screen.SetSize(height, width + 1);
        Assert.NotSame(panel, Mgr.FullPanel());
    }

    [Fact]
    public void APlainShowCountsDownFiveSecondsAndCanBeClosedOnceTheCoverIsGone()
    {
        // A recognisable value, so that the check after closing can tell a restored timeout from a
        // default one.
        Screen.sleepTimeout = 30;
        Mgr.ShowFullSelfAds(states.Add, null, 10f);
        var panel = Mgr.FullPanel()!;
        var close = panel.transform.Find("BtnClose")!;

        sandbox.Run.Step(0.02f);
        // After 0.02 seconds 4.98 are left, and the label shows the whole seconds, rounded down.
        Assert.Equal("4", Text(panel, "ImgCountDown/TxtCountDown"));
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        // The cover still lies over the close button this early, so the click changes nothing. It
        // disappears a moment later, long before the countdown ends.
        sandbox.Click(close, 0.02f);
        Assert.True(panel.IsShowing);

        sandbox.Run.Step(0.1f);
        Assert.False(panel.transform.Find("CloseDisable")!.gameObject.activeSelf);
        sandbox.Click(close);

        Assert.False(panel.IsShowing);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], states);
        Assert.Equal(30, Screen.sleepTimeout);
        // The panel was closed before its countdown ended, so no reward may follow on later
        // passes.
        sandbox.Run.StepFrames(3);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], states);
    }

    [Fact]
    public void APlainShowClosedAfterItsCountdownStillReportsTheRewardOnePassLater()
    {
        Mgr.ShowFullSelfAds(states.Add, null, 10f);
        var panel = Mgr.FullPanel()!;
        sandbox.Run.RunFor(5.1f);
        Assert.False(panel.transform.Find("ImgCountDown")!.gameObject.activeSelf);

        sandbox.Click(panel.transform.Find("BtnClose")!);

        // OnAdReward depends on the countdown having ended, not on reward mode, so a caller of the
        // plain show receives it too.
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed, AdState.OnAdReward], states);
    }

    /// <summary>
    /// The rows sit on the edges of the ranges: 0 to 14 gives 15 seconds, 15 to 29 gives 20, and
    /// from 30 on it is 30.
    /// </summary>
    [Theory]
    [InlineData(0, 15f)]
    [InlineData(14, 15f)]
    [InlineData(15, 20f)]
    [InlineData(29, 20f)]
    [InlineData(30, 30f)]
    [InlineData(99, 30f)]
    public void RewardCountdownsAreFifteenTwentyOrThirtySeconds(int draw, float seconds) =>
        Assert.Equal(seconds, FullSelfAdsPanel.RewardCountDown(draw));

    [Fact]
    public void AnEarlyCloseInRewardModeAsksFirstPausesTheCountdownAndPaysNothing()
    {
        // A value other than 1 shows that closing puts back the earlier time scale and does not
        // simply set it to 1.
        Time.timeScale = 0.5f;
        var paid = 0;
        Mgr.ShowRewardSelfAds(states.Add, () => paid++, null, 10f);
        var panel = Mgr.FullPanel()!;
        Assert.Equal(0f, Time.timeScale);
        sandbox.Run.RunFor(1f);

        sandbox.Click(panel.transform.Find("BtnClose")!);
        // Read while the question is open; three seconds later it must be unchanged, as the
        // countdown stands still until the player answers.
        var left = panel.m_countDown;
        sandbox.Run.RunFor(3f);

        Assert.True(panel.IsConfirming);
        Assert.Equal(left, panel.m_countDown);
        sandbox.Click(panel.transform.Find("ImgConfirmWindow/ImgBg/BtnResume")!);
        Assert.False(panel.IsConfirming);
        // The frames run by the click on resume are enough to lower the countdown, so it is
        // running again.
        Assert.True(panel.m_countDown < left);

        sandbox.Click(panel.transform.Find("BtnClose")!);
        sandbox.Click(panel.transform.Find("ImgConfirmWindow/ImgBg/BtnClose")!);
        sandbox.Run.StepFrames(3);

        Assert.False(panel.IsShowing);
        Assert.Equal(0, paid);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], states);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Fact]
    public void ARewardedShowClosedAfterItsCountdownPaysOnceAndReportsClosedBeforeReward()
    {
        var paid = 0;
        Mgr.ShowRewardSelfAds(states.Add, () => paid++, null, 10f);
        var panel = Mgr.FullPanel()!;
        sandbox.Run.RunFor(panel.m_MaxCountDown + 0.1f, 0.25f);

        sandbox.Click(panel.transform.Find("BtnClose")!);
        // Hiding a panel that is already closed must neither pay nor report again.
        panel.Hide();

        Assert.Equal(1, paid);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed, AdState.OnAdReward], states);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ARewardShowWhileThePanelIsOpenDoesNothing()
    {
        Mgr.ShowFullSelfAds(states.Add, null, 10f);
        var others = new List<AdState>();

        // The open show wins: the new handler hears nothing, the mode stays plain, and game time
        // is not stopped.
        Mgr.ShowRewardSelfAds(others.Add, () => others.Add(AdState.OnAdReward), null, 10f);

        Assert.Empty(others);
        Assert.False(Mgr.FullPanel()!.IsRewardMode);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void APlainShowOverAnOpenRewardedShowGivesTheGameItsTimeBack()
    {
        Time.timeScale = 0.5f;
        Mgr.ShowRewardSelfAds(null, null, null, 10f);
        // A plain show does replace an open rewarded one, unlike the other way round. It has to
        // restore the time scale of 0.5 that the rewarded show set to 0.
        Mgr.ShowFullSelfAds(states.Add, null, 10f);
        // Half a second is well inside the 5 second countdown, so the close that follows brings no
        // reward.
        sandbox.Run.RunFor(0.5f);

        Mgr.FullPanel()!.Hide();

        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], states);
    }

    [Fact]
    public void TheIconRotatesInRealTimeWhileTheGamePicturesStay()
    {
        var draws = 0;
        var panel = Mgr.FullPanel()!;
        Time.timeScale = 0f;
        panel.ShowFullSelfAd(null, () =>
        {
            draws++;
            return Mgr.GetSelfAd(null);
        }, 10f);
        var (game1, game2, _) = panel.Shown;

        // One draw each for the two game pictures and the icon, all made inside the call.
        Assert.Equal(3, draws);
        sandbox.Run.RunFor(9.9f, 0.1f);
        Assert.Equal(3, draws);
        sandbox.Run.RunFor(0.2f, 0.1f);
        // At 10.1 seconds only the icon is due, so one draw is added, not three. The time scale is
        // 0, so this runs on real time.
        Assert.Equal(4, draws);
        Assert.Equal((game1, game2), (panel.Shown.Game1, panel.Shown.Game2));
        Assert.Equal(5, panel.transform.Find("BtnSelfAd/ImgIcon")!.GetComponent<Image>()!.sprite!.texture.width);
        Assert.Equal(7, panel.transform.Find("ImgBg/BtnGame1/Img")!.GetComponent<Image>()!.sprite!.texture.width);

        panel.Hide();
        // Twenty seconds would be enough for further rotations if a hidden panel went on drawing.
        sandbox.Run.RunFor(20f, 0.5f);
        Assert.Equal(4, draws);
    }

    [Fact]
    public void AGameClickSendsTheScreensClickEventAndOpensItsStorePage()
    {
        Mgr.ShowFullSelfAds(states.Add, null, 10f);
        var panel = Mgr.FullPanel()!;
        sandbox.Run.Step();

        sandbox.Click(panel.transform.Find("ImgBg/BtnGame2")!);
        sandbox.Click(panel.transform.Find("BtnSelfAd")!);

        // The catalogue has one game, so the picture and the icon lead to the same page.
        Assert.Equal(2, sandbox.Launcher.Opened.Count(url => url.EndsWith("=com.example.one", StringComparison.Ordinal)));
        Assert.Equal(2, SelfAdsSandbox.Events.Count(e => e == "SelfAds_ShowSelfFullAd_Click"));
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClick, AdState.OnAdClick], states);
        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void TheCentrePanelRedrawsAtOnceAndClosesWithAClosedState()
    {
        Mgr.ShowFullCenterSelfAds(states.Add, null, 10f);
        var panel = EngineObject.FindObjectOfType<FullCenterSelfAdsPanel>()!;
        sandbox.Click(panel.transform.Find("BtnGame1")!);
        Assert.Equal("Game com.example.one", Text(panel, "BtnGame1/TxtName"));
        Assert.Single(sandbox.Launcher.Opened);
        Assert.Contains("SelfAds_ShowSelfFullCenterAd_Click", SelfAdsSandbox.Events);

        var draws = 0;
        panel.ShowFullSelfAd(states.Add, () =>
        {
            draws++;
            return Mgr.GetSelfAd(null);
        }, 10f);
        // Both draws happen inside the call, before any frame has run, although the panel was
        // already open.
        Assert.Equal(2, draws);
        sandbox.Click(panel.transform.Find("BtnGame1/BtnClose")!);

        Assert.False(panel.IsShowing);
        // The second show on the open panel counts as a new impression, hence two of them. Unlike
        // the full-screen panel, no reward state is expected.
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClick, AdState.OnAdDidRecordImpression, AdState.OnAdClosed], states);
    }

    [Fact]
    public void TheMoreGamesExitQuitsTwoRealSecondsAfterTheClick()
    {
        Mgr.ShowMoreSelfAd(false, null, 10f);
        var panel = EngineObject.FindObjectOfType<MoreSelfAdsPanel>()!;
        var exit = panel.transform.Find("ImgBg/BtnExit")!;
        Assert.False(exit.gameObject.activeSelf);

        // This object has the main camera tag but no Camera, so finding the listener by tag alone
        // would pick the wrong one. The object with the Camera, which is given no tag here, is the
        // one whose listener must be switched off.
        _ = new GameObject("Not a camera", typeof(AudioListener)) { tag = Camera.MainCameraTag };
        var camera = new GameObject("Camera", typeof(Camera), typeof(AudioListener));
        Mgr.ShowMoreSelfAd(true, null, 10f);
        Time.timeScale = 0f;
        sandbox.Click(exit);
        Assert.True(AudioListener.pause);
        Assert.False(camera.GetComponent<AudioListener>()!.enabled);
        // The wait runs on real time, as the time scale is 0: no quit after 1.9 seconds, but one
        // after 2.1.
        sandbox.Run.RunFor(1.9f, 0.1f);
        Assert.False(sandbox.Run.World.QuitRequested);
        sandbox.Run.RunFor(0.2f, 0.1f);

        Assert.True(sandbox.Run.World.QuitRequested);
    }

    [Fact]
    public void TheMoreGamesCloseHidesWithoutAState()
    {
        Mgr.ShowMoreSelfAd(true, null, 10f);
        var panel = EngineObject.FindObjectOfType<MoreSelfAdsPanel>()!;

        sandbox.Click(panel.transform.Find("BtnClose")!);

        Assert.False(panel.IsShowing);
        // Closing also switches off the canvas around the panel, not just the panel itself.
        Assert.False(panel.transform.parent!.gameObject.activeSelf);
        Assert.Equal(["SelfAds_ShowMoreSelfAd"], SelfAdsSandbox.Events.Where(e => e.StartsWith("SelfAds_", StringComparison.Ordinal)));
    }

    [Fact]
    public void ATemplateWithoutItsPanelShowsNothingAndLeavesNoCopies()
    {
        // Replaces the horizontal template with one that lacks the expected panel, so every
        // attempt to build it must fail.
        Templates.Register(SelfAdsMgr.FullAdsCanvasH, () => new GameObject("Empty", typeof(RectTransform)));

        Mgr.ShowFullSelfAds(states.Add, null, 10f);
        Mgr.ShowFullSelfAds(states.Add, null, 10f);
        sandbox.Run.Step();

        Assert.Empty(states);
        // There is one error for each show, so a failed build is tried again the next time and not
        // remembered.
        Assert.Equal(2, sandbox.Log.Errors.Count(e => e == "SelfAds: No FullSelfAdsPanelHorizontal In SelfAdsCanvas"));
        Assert.Null(GameObject.Find("Empty"));
    }

    [Fact]
    public void TheBannerHolderPutsTheViewInItsPanel()
    {
        var view = Mgr.ShowBannerSelfAdCanvas(states.Add, SdkSelfAds.BannerPosition.BOTTOM, SdkSelfAds.BannerSize.MediumRectangle, null, 10f)!;
        sandbox.Run.Step();

        // The view is placed inside the holder's panel, so the caller passes no parent of its own.
        Assert.Equal(SelfAdsMgr.BannerHolderPanel, view.transform.parent!.name);
        Assert.True(view.gameObject.activeInHierarchy);
        Assert.Equal(SdkSelfAds.BannerSize.MediumRectangle, view._BannerSize);
        Assert.Equal([AdState.OnAdDidRecordImpression], states);
        Assert.Contains("SelfAds_ShowBannerSelfAdCanvas", SelfAdsSandbox.Events);
    }

    private static string Text(Component panel, string path) => panel.transform.Find(path)!.GetComponent<Text>()!.text;
}
