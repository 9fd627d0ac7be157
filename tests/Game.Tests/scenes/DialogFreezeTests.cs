/*
 * Checks that a privacy question or a full-screen advertisement stops a run in progress, and that
 * the run resumes only when nothing else holds it. The tests drive a real scene through DrivingRun
 * and put the cover up with the helpers at the end. The task behind EeaLookup.Ask decides when a
 * late question appears, so it is installed in beforeLoad, ahead of the scene. Drive steps frames
 * even while the run is frozen, which lets a test show that the clock and the car stand still.
 */
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Config;
using RiZIR.Tools;

/// <summary>A dialog or an advertisement from outside the driving screens over a run in progress.</summary>
public sealed class DialogFreezeTests
{
    public enum Cover
    {
        PrivacyQuestionAnsweredLate,
        FullScreenAdvertisement,
    }

    [Theory]
    [InlineData(Cover.PrivacyQuestionAnsweredLate)]
    [InlineData(Cover.FullScreenAdvertisement)]
    public void ACoverFromOutsideTheDrivingScreensFreezesTheRunUntilItGoesThenTheRunGoesOn(Cover cover)
    {
        // This task stays open until the test completes it. In the advertisement case it never
        // completes, so no question from the lookup can disturb the run.
        var lookup = new TaskCompletionSource<HttpDownloadResult>();
        using var drive = new DrivingRun(1, traffic: 3, beforeLoad: () => EeaLookup.Ask = () => lookup.Task);
        drive.Throttle(true);
        drive.Drive(3f);
        Assert.True(drive.Run.start);

        // Both helpers return with the cover already up and hand back the action that removes it,
        // so the checks below serve both cases.
        var lift = cover == Cover.PrivacyQuestionAnsweredLate ? AskPrivacyLate(drive, lookup) : ShowAdvertisement();
        drive.Drive(0.1f);
        Assert.True(drive.Frozen);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameState.PAUSE, drive.Run.GameState);
        // Waiting cars are checked together with those on the road, so no pooled car may stay
        // enabled.
        Assert.All(drive.Pool.caraiActive.Concat(drive.Pool.caraiNoActive), car => Assert.False(car.enabled));
        Assert.False(GameInfoViewPresenter.Instance!.ViewComponent!.IsShown);

        // Taken after the freeze has settled; the three seconds that follow must change neither
        // value.
        var left = drive.Run.passTime;
        var at = drive.Car.transform.position.Z;
        drive.Drive(3f);
        Assert.Equal(left, drive.Run.passTime);
        Assert.Equal(at, drive.Car.transform.position.Z);

        lift();
        drive.Drive(0.1f);
        Assert.False(drive.Frozen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameState.PLAY, drive.Run.GameState);
        Assert.True(GameInfoViewPresenter.Instance.ViewComponent.IsShown);
        // The clock loses one per second, so a little over a second is enough to see it move
        // again.
        drive.Drive(1.1f);
        Assert.True(drive.Run.passTime < left);
        Assert.True(drive.Car.transform.position.Z > at);
    }

    [Fact]
    public void APrivacyQuestionUpWhileTheDrivingSceneLoadsIsStillAskedThereAndHoldsTheRun()
    {
        // Null means that the callback has not run, which keeps "not answered" apart from a
        // refusal.
        bool? answer = null;
        var lookup = new TaskCompletionSource<HttpDownloadResult>();
        // answerPrivacy is false because the constructor would otherwise close the question this
        // test is about. The lookup never answers, so the dialog found later is the one shown
        // before the scene loaded.
        using var drive = new DrivingRun(1, traffic: 0, answerPrivacy: false, beforeLoad: () =>
        {
            EeaLookup.Ask = () => lookup.Task;
            SdkGDPRConsentDialog.Show(["https://example.com/privacy"], accepted => answer = accepted);
        });
        drive.Drive(2f);

        Assert.NotNull(Dialog());
        Assert.True(drive.Frozen);
        Assert.False(drive.Run.start);

        drive.Sandbox.Sdk.Tap(Dialog()!.m_BtnClose!);
        Assert.True(answer);
        Assert.True(drive.DriveUntil(() => drive.Run.start, 3f));
    }

    /// <summary>
    /// The run is stopped twice, first by the pause screen and then by the dialog. Closing the
    /// dialog may lift only its own hold, so the pause screen stays up and the run information
    /// stays hidden.
    /// </summary>
    [Fact]
    public void ADialogOverThePauseScreenLeavesTheRunPausedWhenItCloses()
    {
        using var drive = new DrivingRun(1, traffic: 0);
        Answer(drive);
        drive.Drive(2f);
        GameViewPresenter.Instance!.Execute(ViewEvent.Pause, null);
        drive.Drive(0.1f);

        SdkGDPRConsentDialog.Show(["https://example.com/privacy"], null);
        drive.Drive(0.5f);
        Answer(drive);
        drive.Drive(0.5f);

        Assert.True(drive.Frozen);
        Assert.True(PauseViewPresenter.Instance!.ViewComponent!.IsShown);
        Assert.False(GameInfoViewPresenter.Instance!.ViewComponent!.IsShown);
        Assert.Equal(GameState.PAUSE, drive.Run.GameState);
    }

    /// <summary>
    /// The window is left and entered again while the dialog is still up. Answering it must then
    /// lead to the pause screen, not straight back to driving.
    /// </summary>
    [Fact]
    public void LeavingTheWindowWhileADialogHoldsTheRunBringsItBackOnThePauseScreen()
    {
        using var drive = new DrivingRun(1, traffic: 0);
        Answer(drive);
        drive.Drive(2f);

        SdkGDPRConsentDialog.Show(["https://example.com/privacy"], null);
        drive.Drive(0.2f);
        drive.Sandbox.Runner.World.SetApplicationPaused(true);
        drive.Drive(0.2f);
        drive.Sandbox.Runner.World.SetApplicationPaused(false);
        Answer(drive);
        drive.Drive(0.3f);

        Assert.True(drive.Frozen);
        Assert.True(PauseViewPresenter.Instance!.ViewComponent!.IsShown);
    }

    [Fact]
    public void ThrottleHeldWhileTheFirstPrivacyQuestionIsAnsweredDrivesTheCarOnceTheIntroEnds()
    {
        var lookup = new TaskCompletionSource<HttpDownloadResult>();
        using var drive = new DrivingRun(0, traffic: 0, beforeLoad: () => EeaLookup.Ask = () => lookup.Task);
        var input = drive.Sandbox.Runner.World.Input;
        // The key is pressed on the platform input, because Throttle would write the motor value
        // directly and skip the key handling. It goes down before the question appears and is not
        // pressed again.
        input.SetKey(Laneweave.Platform.Input.KeyCode.UpArrow, true);
        lookup.SetResult(HttpDownloadResult.Failure("slow network"));
        drive.Sandbox.Sdk.StepUntil(() => Dialog() is not null);
        drive.Drive(2f);

        drive.Sandbox.Sdk.Tap(Dialog()!.m_BtnClose!);
        Assert.True(drive.DriveUntil(() => drive.Run.start, 3f));
        drive.Drive(3f);

        // The car rolls at about 28 km/h during the intro, so more than 60 shows that the held key
        // got through.
        Assert.True(drive.Car.CurrentSpeed > 60f, $"the held throttle left the car at {drive.Car.CurrentSpeed:0} km/h");
    }

    /// <summary>The slow lookup answers: the question comes up and owns the input; the action answers it.</summary>
    private static Action AskPrivacyLate(DrivingRun drive, TaskCompletionSource<HttpDownloadResult> lookup)
    {
        // A failed lookup still brings the question up, though only some frames later, hence the
        // stepping until the dialog is found.
        lookup.SetResult(HttpDownloadResult.Failure("slow network"));
        drive.Sandbox.Sdk.StepUntil(() => Dialog() is not null);
        drive.Sandbox.Runner.Step(DrivingRun.Frame);
        Assert.Same(Dialog()!.gameObject, drive.Sandbox.Runner.World.UI.TopmostDialog?.gameObject);
        return () => drive.Sandbox.Sdk.Tap(Dialog()!.m_BtnClose!);
    }

    /// <summary>An interstitial covers the window; the action closes it.</summary>
    private static Action ShowAdvertisement()
    {
        var network = AdNetwork.Use(new ScriptedAdNetwork { HoldLoads = false });
        var ad = new InterstitialAd(TestAdUnits.Prefix + "1033173712");
        ad.LoadAd(new AdRequest.Builder().Build());
        // The load event must have arrived before Show is called, and the show event before the
        // screen is checked.
        Assert.True(network.WaitForEvents());
        ad.Show();
        Assert.True(network.WaitForEvents());
        Assert.NotNull(network.Screen.FullScreen);
        return () =>
        {
            network.Screen.CloseFullScreen();
            network.Dispose();
        };
    }

    /// <summary>
    /// An inactive or disabled dialog counts as none, so waiting on this method waits for one the
    /// player can see.
    /// </summary>
    private static SdkGDPRConsentDialog? Dialog() =>
        EngineObject.FindObjectOfType<SdkGDPRConsentDialog>() is { isActiveAndEnabled: true } dialog ? dialog : null;

    /// <summary>
    /// Does nothing when no question is up, so a test may call it without knowing. After the tap
    /// one frame runs, so the answer takes effect before the caller goes on.
    /// </summary>
    private static void Answer(DrivingRun drive)
    {
        if (Dialog() is { m_BtnClose: { } confirm })
        {
            drive.Sandbox.Sdk.Tap(confirm);
            drive.Sandbox.Runner.Step(DrivingRun.Frame);
        }
    }
}
