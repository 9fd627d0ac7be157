/*
 * Exercises the pause screen and the settings window by clicking their buttons and reading back
 * texts, stored preferences and the state of the run. The tests start by opening the pause screen
 * with btnPause, since its own buttons come after that; the last one builds the separate settings
 * window instead. Settings are followed from the click through SetManager to PlayerPrefs, the car
 * and the sound. Child, Button and Text find widgets in that separately built window.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class PauseTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void OpeningShowsTheRunsFiguresAndTheStoredSettings()
    {
        (f.Run.score, f.Run.distance, f.Run.miss, f.Run.highSpeedAll) = (12, 1234.56f, 7, 3.04f);

        // The figures are set before the click, because the screen takes them from the run when it
        // opens.
        f.Click("btnPause");

        var shown = new[] { "txtScore", "txtDistance", "txtMiss", "txtHightSpeed", "txtSound", "txtMirrors" }.Select(n => f.TextOf(n, f.Pause));
        // Distance is turned into kilometres, so 1234.56 becomes 1.2KM. High speed keeps its zero
        // here, 3.04 giving 3.0SEC.
        Assert.Equal(["12", "1.2KM", "7", "3.0SEC", "On", "Off"], shown);
        Assert.Equal(SetManager.Instance!.ControlType, f.Pause.dropControl!.value);
    }

    [Fact]
    public void ThePanelSettlesIntoPlaceOnRealTimeEvenWithTheGameFrozen()
    {
        Time.timeScale = 0f;
        f.Click("btnPause");
        var card = f.Pause.card!;
        Assert.Equal(0f, card.GetComponent<CanvasGroup>()!.alpha);

        // With the time scale at 0, only an animation on unscaled time can finish in this span;
        // the extra 0.1 s takes it past the last frame.
        f.Runner.RunFor(ViewScript.AppearSeconds + 0.1f);

        Assert.Equal(1f, card.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(1f, card.transform.localScale.X, 3);
    }

    [Fact]
    public void EachSettingIsStoredUnderItsKey()
    {
        f.Click("btnPause");
        f.Click("btnShowSet", f.Pause);

        f.Click("btnSound", f.Pause);
        f.Click("btnMirrors", f.Pause);
        f.Pause.dropCamera!.value = 3;
        f.Pause.dropControl!.value = 2;

        // Switches are stored as the text "true", while camera and control are stored as integers,
        // so reading a key with the wrong getter would miss its value.
        Assert.Equal("true", PlayerPrefs.GetString("Mute"));
        Assert.Equal("true", PlayerPrefs.GetString("STR_MIRRORS"));
        Assert.Equal(3, PlayerPrefs.GetInt("STR_CAMERA"));
        Assert.Equal(2, PlayerPrefs.GetInt("STR_CONTROL"));
        Assert.Equal(3, f.Run.currentCameraParentIndex);
        Assert.True(f.Car.wheelControl);
        // The sound text is the reverse of the stored flag: Mute being true reads Off, while
        // STR_MIRRORS being true reads On.
        Assert.Equal(["Off", "On"], new[] { "txtSound", "txtMirrors" }.Select(n => f.TextOf(n, f.Pause)));
    }

    [Fact]
    public void SoundToggledTwiceReturnsToItsFirstStateAndText()
    {
        f.Click("btnPause");
        f.Click("btnShowSet", f.Pause);

        f.Click("btnSound", f.Pause);
        // The setting must reach the sound itself and not only the stored value, so both are
        // checked over the two clicks.
        Assert.True(f.Sound.mute);
        f.Click("btnSound", f.Pause);

        Assert.False(SetManager.Instance!.SoundMute);
        Assert.False(f.Sound.mute);
        Assert.Equal("On", f.TextOf("txtSound", f.Pause));
    }

    [Fact]
    public void RestartAsksFirstAndResumeGivesTheRunBack()
    {
        f.Click("btnPause");
        f.Click("btnShowRestart", f.Pause);
        Assert.True(f.Find("imgRestart", f.Pause).activeSelf);
        // Declining closes only the question; the pause screen stays open, which is why btnResume
        // can be clicked next.
        f.Click("btnNoRestart", f.Pause);
        Assert.False(f.Find("imgRestart", f.Pause).activeSelf);

        f.Click("btnResume", f.Pause);

        Assert.False(f.Pause.IsShown);
        Assert.True(f.Controls.IsShown);
        Assert.True(f.Play.enabled);
        Assert.True(f.Play.countDown!.enabled);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void QuitWithoutAMenuSceneEndsTheRunWithOneLine()
    {
        f.Click("btnPause");

        f.Click("btnShowQuit", f.Pause);

        Assert.Contains("QMR++ExitMenu", f.Sandbox.Logs.Lines.Select(l => l.Message));
        // Single requires exactly one matching warning, so a message repeated on every frame would
        // fail here.
        Assert.Single(f.Sandbox.Logs.Warnings, w => w.Contains("No menu scene", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSettingsWindowOpensWithCapitalTextsAndTogglesToSmallOnes()
    {
        // Muting comes before the window is shown, so it opens on Off. The click unmutes and
        // writes the lower-case on.
        SetManager.Instance!.SoundMute = true;
        var view = SetLayout.Build(f.Canvas.transform);
        f.Runner.Step();

        SetViewPresenter.Instance!.ShowSeting();
        Assert.Equal("Off", Text(view, "txtSound"));
        view.HandButton(Button(view, "btnSound").gameObject);

        Assert.Equal("on", Text(view, "txtSound"));
        Assert.False(SetManager.Instance.SoundMute);
    }

    private static string Text(Component view, string name) => Child(view, name).GetComponent<Text>()!.text;

    private static Button Button(Component view, string name) => Child(view, name).GetComponent<Button>()!;

    /// <summary>
    /// Inactive children are searched too, since widgets may sit in hidden panels. First throws
    /// when the name is absent, so a renamed widget fails at once.
    /// </summary>
    private static GameObject Child(Component view, string name) =>
        view.GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == name).gameObject;
}
