/*
 * Checks that input reaches the topmost dialog and not the screens beneath it, over the main menu
 * in one class and over the pause screen of a run in the other. Each test opens a stack through
 * the fixture, feeds keys, gamepad buttons or taps to the simulated world, and then reads which
 * screens are shown. Input is set first and the runner stepped after, so the press helpers run one
 * frame down and one frame up.
 */
using Laneweave.Platform;
using Laneweave.Platform.Input;
using RiZIR;
using RiZIR.Config;

public sealed class MenuDialogStackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own fixture and Dispose ends it.
    /// </summary>
    private readonly MenuFixture f = new();

    /// <summary>
    /// The part after Over names the screen beneath. Open clicks its way to the settings for the
    /// two OverSettings values and stays on the menu for the others.
    /// </summary>
    public enum Stack
    {
        PrivacyOverMenu,
        PrivacyOverSettings,
        TermsOverMenu,
        LoadingOverSettings,
    }

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(Stack.PrivacyOverMenu)]
    [InlineData(Stack.PrivacyOverSettings)]
    [InlineData(Stack.TermsOverMenu)]
    [InlineData(Stack.LoadingOverSettings)]
    public void EscapeBackAndTapsOnTheTopDialogNeverReachTheScreensUnderIt(Stack stack)
    {
        var top = Open(stack);
        // Taken after Open, so settings opened as part of the stack already count as shown.
        var before = Screens();

        Press(KeyCode.Escape);
        PressPad(GamepadButton.East);
        f.Sandbox.Sdk.Tap(f.Canvas.menu!.GetButton(MenuView.btnPlay)!);
        // A second of running gives a delayed reaction, such as a screen change or a quit request,
        // time to appear before the comparison.
        f.Runner.RunFor(1f);

        Assert.Equal(before, Screens());
        Assert.True(top.activeInHierarchy);
        // Compares the instance, so a dialog that closed and was replaced by another of its kind
        // fails too.
        Assert.Same(top, f.Runner.World.UI.TopmostDialog?.gameObject);
    }

    [Fact]
    public void EnterConfirmsThePrivacyDialogOverTheSettingsWhichThenTakeEscapeThemselves()
    {
        Open(Stack.PrivacyOverSettings);

        Press(KeyCode.Return);
        Assert.Null(EngineObject.FindObjectOfType<SdkGDPRConsentDialog>());
        Assert.True(f.Canvas.set!.IsShown);

        // With the privacy dialog gone, the next Escape belongs to the settings, and it must stop
        // there and leave the menu shown.
        Press(KeyCode.Escape);
        Assert.False(f.Canvas.set.IsShown);
        Assert.True(f.Canvas.menu!.IsShown);
    }

    [Fact]
    public void EscapeOnTheQuitDialogClosesItWithoutRunningTheMenusExitAgain()
    {
        f.Canvas.share!.ShowPanel();

        Press(KeyCode.Escape);
        // Had Escape reached the menu too, its exit would bring the quit dialog back; two seconds
        // leave time for that to show.
        f.Runner.RunFor(2f);

        Assert.False(f.Canvas.share.IsShown);
        Assert.Null(f.Runner.World.UI.TopmostDialog);
        Assert.True(f.Canvas.menu!.IsShown);
    }

    /// <summary>
    /// Expects the menu to be showing, since the settings are reached through its button. The step
    /// before the return lets the new dialog become the topmost one; if none did, reading its
    /// gameObject throws.
    /// </summary>
    private GameObject Open(Stack stack)
    {
        if (stack is Stack.PrivacyOverSettings or Stack.LoadingOverSettings)
        {
            f.Click(MenuView.btnSet, f.Canvas.menu);
            Assert.True(f.Canvas.set!.IsShown);
        }

        switch (stack)
        {
            case Stack.PrivacyOverMenu:
            case Stack.PrivacyOverSettings:
                SdkGDPRConsentDialog.Show(["https://example.com/privacy"], null);
                break;
            case Stack.TermsOverMenu:
                TermsOfServiceDialog.Show("https://example.com/terms", "https://example.com/privacy", null);
                break;
            case Stack.LoadingOverSettings:
                SdkLoading.Show(null, 30f, null);
                break;
        }

        f.Runner.Step();
        return f.Runner.World.UI.TopmostDialog!.gameObject;
    }

    /// <summary>
    /// Tuples compare by value, so one Assert.Equal covers four screens and the quit request. A
    /// screen not listed here could change unnoticed.
    /// </summary>
    private (bool Menu, bool Settings, bool Quit, bool Garage, bool Quitting) Screens() =>
        (f.Canvas.menu!.IsShown, f.Canvas.set!.IsShown, f.Canvas.share!.IsShown, f.Canvas.cars!.IsShown, f.Runner.World.QuitRequested);

    private void Press(KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }

    /// <summary>
    /// RightStick + 1 entries make RightStick the highest button that fits; a larger value would
    /// index past the end.
    /// </summary>
    private void PressPad(GamepadButton button)
    {
        var buttons = new bool[(int)GamepadButton.RightStick + 1];
        buttons[(int)button] = true;
        f.Runner.World.Input.SetGamepad(true, [], buttons);
        f.Runner.Step();
        f.Runner.World.Input.SetGamepad(true, [], []);
        f.Runner.Step();
    }
}

public sealed class PauseDialogStackTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(PauseView.btnShowRestart, PauseView.imgRestart)]
    [InlineData(PauseView.btnShowSet, PauseView.imgSet)]
    public void EscapeClosesOnlyThePausesOwnDialogAndASecondEscapeResumes(string open, string panel)
    {
        f.Click("btnPause");
        f.Click(open, f.Pause);
        Assert.True(f.Find(panel, f.Pause).activeInHierarchy);

        Press(KeyCode.Escape);
        Assert.False(f.Find(panel, f.Pause).activeInHierarchy);
        Assert.True(f.Pause.IsShown);

        Press(KeyCode.Escape);
        Assert.False(f.Pause.IsShown);
        Assert.True(f.Controls.IsShown);
    }

    [Fact]
    public void AnOverlayOverThePauseKeepsEscapeFromResumingTheRun()
    {
        f.Click("btnPause");
        // The overlay comes from outside the pause screen, so this covers Escape being held back
        // by something other than the pause's own panels.
        SdkLoading.Show(null, 30f, null);
        f.Runner.Step();

        Press(KeyCode.Escape);

        Assert.True(f.Pause.IsShown);
        Assert.Equal(GameState.PAUSE, f.Run.GameState);
    }

    [Fact]
    public void EscapeResumesThePauseOnceAndTheSamePressDoesNotPauseAgain()
    {
        f.Click("btnPause");

        // Held for three frames, unlike Press. Escape also pauses while driving, so reading the
        // same press again on the second or third frame would reopen the pause.
        f.Runner.World.Input.SetKey(KeyCode.Escape, true);
        f.Runner.StepFrames(3);
        f.Runner.World.Input.SetKey(KeyCode.Escape, false);
        f.Runner.Step();

        Assert.False(f.Pause.IsShown);
        Assert.Equal(GameState.PLAY, f.Run.GameState);
    }

    private void Press(KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }
}
