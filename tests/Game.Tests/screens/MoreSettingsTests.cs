/*
 * Works the settings in the pause dialog by pointer, by arrow keys and by setting dropdown values,
 * and checks that volumes and display choices reach PlayerPrefs, the audio and the texts of the
 * panel. OpenPauseSettings comes before the controls are used, and stored values or host options
 * that a test needs are written before it. Pointer and Key change the input and then run frames,
 * so that the screens can react.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

public sealed class MoreSettingsTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose()
    {
        // These are static and outlive the fixture: the display test leaves amount at 0, and the
        // note test leaves its options in SetHost.
        ParticleSystem.amount = 1f;
        SetHost.Clear();
        f.Dispose();
    }

    private Slider Music => f.Get<Slider>("SliderMusic", f.Pause);

    private Slider Effects => f.Get<Slider>("SliderEffects", f.Pause);

    [Fact]
    public void DraggingTheMusicSliderInsideThePauseDialogIsHeardAndStoredAtOnce()
    {
        OpenPauseSettings();
        var track = f.Get<RectTransform>("SliderMusic", f.Pause).GetScreenRect();
        // GetScreenRect and SetPointer count y from opposite edges of the screen, so the centre
        // has to be flipped.
        var y = Screen.height - track.center.Y;

        // Presses at the middle, drags to a quarter of the width and lifts there. That is stored
        // as the whole number 25 and reaches the audio as 0.25.
        Pointer(new Vector2(track.x + (track.width * 0.5f), y), true);
        Pointer(new Vector2(track.x + (track.width * 0.25f), y), true);
        Pointer(new Vector2(track.x + (track.width * 0.25f), y), false);

        Assert.Equal(25, PlayerPrefs.GetInt("MusicVolume"));
        Assert.Equal(0.25f, f.Runner.World.Audio.MusicVolume, 3);
        Assert.Equal(1f, f.Runner.World.Audio.EffectsVolume);
        Assert.Equal("25", f.TextOf("txtMusicVolume", f.Pause));
    }

    [Fact]
    public void ArrowKeysFocusAVolumeThenStepItWithinZeroToHundred()
    {
        OpenPauseSettings();

        // Down from no focus takes the top-left control, then goes down the column to the effects.
        for (var i = 0; i < 6; i++)
        {
            Key(KeyCode.DownArrow);
        }

        Assert.True(Effects.isFocused);
        // A step is 5: two to the left take 100 to 90, and three to the right would make 105, so
        // the last one has to stop at 100.
        Key(KeyCode.LeftArrow);
        Key(KeyCode.LeftArrow);
        Assert.Equal(90, SetManager.Instance!.EffectsVolume);
        Key(KeyCode.RightArrow);
        Key(KeyCode.RightArrow);
        Key(KeyCode.RightArrow);

        Assert.Equal(100, SetManager.Instance.EffectsVolume);
        Assert.Equal(100, SetManager.Instance.MusicVolume);
        Assert.True(f.Pause.IsShown);
    }

    [Fact]
    public void TheStoredVolumesAreShownWhenThePanelOpensAndADamagedOneIsBroughtIntoRange()
    {
        PlayerPrefs.SetInt("MusicVolume", 140);
        PlayerPrefs.SetInt("EffectsVolume", 30);
        // The Set made with the managers predates these two values, so a new one is needed to read
        // them. 140 comes down to 100, while 30 is in range and stays.
        SetManager.Instance!.set = new Set();

        OpenPauseSettings();

        Assert.Equal(100f, Music.value);
        Assert.Equal(30f, Effects.value);
        Assert.Equal("30", f.TextOf("txtEffectsVolume", f.Pause));
    }

    [Fact]
    public void TheDisplayChoicesAreStoredUnderTheirKeysWithF11sFullScreenKey()
    {
        OpenPauseSettings();

        f.Get<Dropdown>("DropWindow", f.Pause).value = 1;
        f.Get<Dropdown>("DropSize", f.Pause).value = 2;
        f.Get<Dropdown>("Drop3Ddetail", f.Pause).value = 2;
        f.Get<Dropdown>("DropParticles", f.Pause).value = 0;
        f.Get<Dropdown>("DropAnti-aliasing", f.Pause).value = 2;

        // The default of -1 tells a key that was never written from a stored 0, which is what
        // Particles expects.
        Assert.Equal([1, 2, 2, 0, 2], new[] { "FullScreen", "WindowSize", "RenderScale", "Particles", "AntiAliasing" }.Select(k => PlayerPrefs.GetInt(k, -1)));
        Assert.Equal(0f, ParticleSystem.amount);
    }

    /// <summary>
    /// Notes can add up: an overruled 3D detail comes first and the wait for the next start follows
    /// on its own line. When --aa overrules the choice, nothing is said about the next start,
    /// because the stored choice would not decide it.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, SetDisplay.Fxaa, "")]
    [InlineData(null, null, false, SetDisplay.Msaa, MoreSettings.MsaaNextStart)]
    [InlineData(null, null, true, SetDisplay.Msaa, MoreSettings.MsaaFullResolution)]
    [InlineData(null, null, true, SetDisplay.NoAntiAliasing, MoreSettings.MsaaEndsNextStart)]
    [InlineData("--render-scale 0.5", null, false, SetDisplay.Msaa, "--render-scale 0.5 wins over 3D detail.\n" + MoreSettings.MsaaNextStart)]
    [InlineData(null, "--aa off", false, SetDisplay.Msaa, "--aa off wins over anti-aliasing.")]
    public void ThePanelSaysWhatWaitsForTheNextStartAndWhatTheCommandLineOverrules(string? scaleOption, string? aaOption, bool multisampled, int stored, string note)
    {
        SetHost.renderScaleOption = scaleOption;
        SetHost.antiAliasingOption = aaOption;
        SetHost.multisampled = multisampled;
        OpenPauseSettings();

        f.Get<Dropdown>("DropAnti-aliasing", f.Pause).value = stored;

        Assert.Equal(note, f.TextOf("txtGraphicsNote", f.Pause));
    }

    private void OpenPauseSettings()
    {
        f.Click("btnPause");
        f.Click("btnShowSet", f.Pause);
        f.Runner.Step();
    }

    private void Pointer(Vector2 at, bool down)
    {
        f.Runner.World.Input.SetPointer(at, down);
        f.Runner.Step();
    }

    private void Key(KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }
}
