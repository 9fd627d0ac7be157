/*
 * Checks what happens to a run, the sound volume and the preferences when the player leaves the
 * game window and comes back. SetApplicationPaused stands for leaving and returning, and its
 * effects are read straight after the call, mostly without a frame in between.
 * AudioListener.volume is shared by the whole game, so it has to be zero while away and regain its
 * earlier value on return.
 */
using Laneweave.Platform;
using Laneweave.Platform.Audio;

public sealed class WindowAwayTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void LeavingTheWindowMidRunPausesItSilencesItAndComingBackKeepsItPaused()
    {
        GameViewPresenter.Instance!.ShowPanel();
        AudioListener.volume = 0.8f;

        f.Runner.World.SetApplicationPaused(true);

        Assert.True(f.Pause.IsShown);
        Assert.False(f.Controls.IsShown);
        Assert.Equal(GameState.PAUSE, f.Run.GameState);
        Assert.Equal(0f, AudioListener.volume);

        f.Runner.World.SetApplicationPaused(false);
        f.Runner.Step();

        Assert.True(f.Pause.IsShown);
        Assert.Equal(0.8f, AudioListener.volume);
        Assert.False(SetManager.Instance!.SoundMute);
    }

    /// <summary>
    /// The second notice arrives when the volume is already 0. Remembering the volume again at that
    /// point would bring back silence instead of 0.6.
    /// </summary>
    [Fact]
    public void LeavingTheWindowTwiceRestoresTheVolumeFromBeforeTheFirstTime()
    {
        AudioListener.volume = 0.6f;

        f.Runner.World.SetApplicationPaused(true);
        f.Runner.World.SetApplicationPaused(true);
        f.Runner.World.SetApplicationPaused(false);

        Assert.Equal(0.6f, AudioListener.volume);
    }

    [Fact]
    public void LeavingTheWindowOverTheResultsOrThePauseScreenOpensNoPauseScreen()
    {
        f.Click("btnPause");
        var pausedAt = Time.timeScale;
        f.Runner.World.SetApplicationPaused(true);
        Assert.True(f.Pause.IsShown);
        Assert.Equal(pausedAt, Time.timeScale);

        f.Click("btnResume", f.Pause);
        // A finished run is the other state in which leaving must not open the pause screen.
        f.Run.GameState = GameState.OVER;
        f.Runner.World.SetApplicationPaused(true);

        Assert.False(f.Pause.IsShown);
    }

    [Fact]
    public void LeavingTheWindowSavesThePreferences()
    {
        PlayerPrefs.SetInt("WindowAwayProbe", 7);

        f.Runner.World.SetApplicationPaused(true);

        // A second store over the same folder has to read the value from disk, so finding 7 there
        // shows it was written out.
        Assert.Equal(7, new PrefsStore(PlayerPrefs.Store.Folder).GetInt("WindowAwayProbe"));
    }
}
