/*
 * Plays the opening seconds of a run in a driving scene and checks what holds the run back and
 * what lets it go. Three of the tests answer the consent dialog, wait for or open a panel, then
 * step time and read the run's start flag, its clock and the intro's alpha. The last one leaves
 * the window instead and expects the pause. Presenters are reached through static instances, so
 * they are looked up once the DrivingRun exists, while saved preferences and the initial game
 * state are set in beforeLoad.
 */
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;
using RiZIR.Config;

/// <summary>The start of a run: the mission intro, and the panels that may cover it.</summary>
public sealed class RunStartTests
{
    [Fact]
    public void TheOfferOfALaterRunOpensBeforeTheRunMovesAndFreezesItUntilItIsClosed()
    {
        using var drive = new DrivingRun(1, traffic: 3, beforeLoad: () => PlayerPrefs.SetString(GameView.FirstGameKey, ""));
        var intro = EngineObject.FindObjectOfType<UIGameStart>()!;
        var controls = GameViewPresenter.Instance!.ViewComponent!;
        AnswerConsent(drive);
        // DriveUntil returns false if the time limit passes first, so this also bounds how late
        // the offer may open: 0.2 s.
        Assert.True(drive.DriveUntil(() => controls.ShopShown, 0.2f));
        Assert.False(drive.Run.start);
        Assert.Equal(0f, intro.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(drive.Frozen);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameState.PAUSE, drive.Run.GameState);
        Assert.False(InputSystem.inputSystem!.enabled);
        // Active and idle cars are both checked, so no car in either pool list is left enabled
        // behind the offer.
        Assert.All(drive.Pool.caraiActive.Concat(drive.Pool.caraiNoActive), car => Assert.False(car.enabled));
        Assert.False(GameInfoViewPresenter.Instance!.ViewComponent!.IsShown);

        var left = drive.Run.passTime;
        var at = drive.Car.transform.position.Z;
        // The wait outlasts CloseDelay by half a second, and both the clock and the car's position
        // must come out exactly as they were, with no tolerance.
        drive.Drive(GameView.CloseDelay + 0.5f);
        Assert.Equal(left, drive.Run.passTime);
        Assert.Equal(at, drive.Car.transform.position.Z);
        Assert.False(drive.Run.start);

        Press(drive, KeyCode.Escape);
        Assert.False(controls.ShopShown);
        // The Escape that closes the offer must not open the pause as well; Press has already run
        // a frame with the key down and one with it up.
        Assert.False(PauseViewPresenter.Instance!.ViewComponent!.IsShown);
        Assert.False(drive.Frozen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameState.PLAY, drive.Run.GameState);
        Assert.True(GameInfoViewPresenter.Instance.ViewComponent.IsShown);
        Assert.True(drive.DriveUntil(() => drive.Run.start, 2f));
        // Gives the clock more than a second to drop below the value it was frozen at.
        drive.Drive(1.1f);
        Assert.True(drive.Run.passTime < left);
    }

    /// <summary>
    /// A button of -1 selects the keyboard branch. The gamepad rows pass KeyCode.None, which that
    /// branch alone would read.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape, -1)]
    [InlineData(KeyCode.None, (int)GamepadButton.East)]
    [InlineData(KeyCode.None, (int)GamepadButton.Start)]
    public void BackClosesTheOfferAtOnceBeforeItsCloseButtonShowsAndAHeldThrottleDrivesOn(KeyCode key, int button)
    {
        using var drive = new DrivingRun(0, traffic: 0, beforeLoad: () => PlayerPrefs.SetString(GameView.FirstGameKey, ""));
        var controls = GameViewPresenter.Instance!.ViewComponent!;
        var input = drive.Sandbox.Runner.World.Input;
        AnswerConsent(drive);
        // Pressed before the offer opens and not released, so the speed checked at the end shows
        // that the held key still counts after the freeze.
        input.SetKey(KeyCode.UpArrow, true);
        Assert.True(drive.DriveUntil(() => controls.ShopShown, 0.2f));
        drive.Drive(0.3f);
        Assert.False(controls.GetButton(GameView.btnClose)!.gameObject.activeSelf);
        Assert.True(controls.closeHint!.gameObject.activeInHierarchy);

        if (button >= 0)
        {
            // The array is indexed by the button's numeric value. One step with the entry set is
            // the press, and the next step with an empty array is the release.
            var buttons = new bool[Enum.GetValues<GamepadButton>().Length];
            buttons[button] = true;
            input.SetGamepad(true, [], buttons);
            drive.Sandbox.Runner.Step(DrivingRun.Frame);
            input.SetGamepad(true, [], []);
            drive.Sandbox.Runner.Step(DrivingRun.Frame);
        }
        else
        {
            Press(drive, key);
        }

        Assert.False(controls.ShopShown);
        Assert.False(PauseViewPresenter.Instance!.ViewComponent!.IsShown);
        Assert.True(drive.DriveUntil(() => drive.Run.start, 2f));
        drive.Drive(3f);
        Assert.True(drive.Car.CurrentSpeed > 60f, $"the held throttle left the car at {drive.Car.CurrentSpeed:0} km/h");
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("offer")]
    public void APanelOpenedDuringTheIntroHidesItAndHoldsItsSequenceUntilTheRunGoesOn(string panel)
    {
        using var drive = new DrivingRun(1, traffic: 0);
        var intro = EngineObject.FindObjectOfType<UIGameStart>()!;
        var controls = GameViewPresenter.Instance!.ViewComponent!;
        AnswerConsent(drive);
        drive.Drive(0.3f);
        if (panel == "pause")
        {
            GameViewPresenter.Instance.Execute(ViewEvent.Pause, null);
        }
        else
        {
            controls.OnButtonPress(GameView.btnMoto, true);
        }

        // Longer than the intro still needs: once the panel closes, 0.85 s is enough to start the
        // run. A sequence that kept going under the panel would therefore have set start by now.
        drive.Drive(2f);
        Assert.True(intro.gameObject.activeSelf);
        Assert.False(drive.Run.start);
        Assert.Equal(0f, intro.GetComponent<CanvasGroup>()!.alpha);

        if (panel == "pause")
        {
            PauseViewPresenter.Instance!.Execute(ViewEvent.Resume, null);
        }
        else
        {
            controls.OnButtonPress(GameView.btnClose, true);
        }

        // The steps add up from the moment the panel closes: visible at 0.1 s, still holding the
        // run at 0.55 s, started by 0.85 s. The intro thus goes on with time left instead of
        // jumping to its end.
        drive.Drive(0.1f);
        Assert.Equal(1f, intro.GetComponent<CanvasGroup>()!.alpha);
        drive.Drive(0.45f);
        Assert.False(drive.Run.start);
        drive.Drive(0.3f);
        Assert.True(drive.Run.start);
    }

    [Fact]
    public void LeavingTheWindowDuringTheFirstRunOfTheProcessPausesIt()
    {
        using var drive = new DrivingRun(0, traffic: 0, beforeLoad: () => GameMgr.Instance!.GameState = GameState.LEVEL);
        drive.Drive(2f);
        Assert.Equal(GameState.PLAY, drive.Run.GameState);

        // Both calls come without a frame between them, so the pause must survive an immediate
        // return to the window.
        drive.Sandbox.Runner.World.SetApplicationPaused(true);
        drive.Sandbox.Runner.World.SetApplicationPaused(false);
        drive.Drive(0.2f);

        Assert.True(PauseViewPresenter.Instance!.ViewComponent!.IsShown);
        Assert.True(drive.Frozen);
    }

    /// <summary>
    /// One frame with the key down and one with it up; without the release the key would stay held
    /// through the steps that follow.
    /// </summary>
    private static void Press(DrivingRun drive, KeyCode key)
    {
        drive.Sandbox.Runner.World.Input.SetKey(key, true);
        drive.Sandbox.Runner.Step(DrivingRun.Frame);
        drive.Sandbox.Runner.World.Input.SetKey(key, false);
        drive.Sandbox.Runner.Step(DrivingRun.Frame);
    }

    /// <summary>The privacy question of a fresh process, which holds the run until answered, is answered.</summary>
    private static void AnswerConsent(DrivingRun drive)
    {
        // Does nothing if the dialog is missing, inactive or has no close button, so a test can
        // call it without knowing whether the question is open.
        if (EngineObject.FindObjectOfType<SdkGDPRConsentDialog>() is { isActiveAndEnabled: true, m_BtnClose: { } confirm })
        {
            drive.Sandbox.Sdk.Tap(confirm);
            drive.Sandbox.Runner.Step(DrivingRun.Frame);
        }
    }
}
