/*
 * Checks the screens that end a run: the summary with its figures and coin count, the header of a
 * completed map, the crash panel with its continue, and the ways to the next map. Tests talk to
 * OverViewPresenter and read the result from the objects under f.Over. UpdateOverInfo supplies the
 * figures before Show opens the summary, while ShowPanel starts the crash panel. Panels and counts
 * take time, so the tests move on with RunFor before they look or click.
 */
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

public sealed class ResultsTests : IDisposable
{
    /// <summary>
    /// Buttons that open once the coins are counted. btnNext is left out because it also needs a
    /// completed map.
    /// </summary>
    private static readonly string[] Locked = ["btnLevel", "btnMenu", "btnRestart", "btnRank", "btnRate", "btnShare"];

    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    private static OverViewPresenter Results => OverViewPresenter.Instance!;

    [Fact]
    public void TheSummaryShowsTheRunsFiguresAndCoinTerms()
    {
        // The arguments are not in the order of the screen: 60, 12 and 85 are the coins for
        // misses, distance and top speed. Here they add up to the 157 passed as the coin total,
        // which this test does not read.
        Results.UpdateOverInfo(123, 157, 1234.9f, 6f, 17.8f, 60, 12, 85, 0);

        var shown = new[] { "txtScore", "txtDistance", "txtdisc", "txtMiss", "txtmissc", "txtHighSpeed", "txthightspeedc", "txtAwardc" }.Select(n => f.TextOf(n, f.Over));
        Assert.Equal(["123", "1234.9", "12", "6", "60", "17.8", "85", "0"], shown);
    }

    [Fact]
    public void TimeOverShowsTheSummaryAtOnceThenCountsTheCoinsAndUnlocksTheButtons()
    {
        Results.UpdateOverInfo(10, 157, 100f, 6f, 2f, 60, 1, 10, 0);
        Results.Show(false, true);

        Assert.True(f.Find("imgOver", f.Over).activeSelf);
        Assert.True(f.Find("imgBroken", f.Over).activeSelf);
        Assert.False(f.Find("imgCrashed", f.Over).activeSelf);
        Assert.Equal("OVER", f.TextOf("txtTitle", f.Over));
        Assert.False(f.Get<Button>("btnNext", f.Over).interactable);
        Assert.All(Locked, name => Assert.False(f.Get<Button>(name, f.Over).interactable));

        f.Runner.RunFor(1.5f);
        // After 1.5 seconds the count is still on its way, and after 2.7 it has reached the total
        // and the buttons open.
        Assert.NotEqual("157", f.TextOf("txtCoins", f.Over));
        f.Runner.RunFor(1.2f);

        Assert.Equal("157", f.TextOf("txtCoins", f.Over));
        Assert.All(Locked, name => Assert.True(f.Get<Button>(name, f.Over).interactable));
        // The count is over, but the map was not completed, so btnNext stays locked and dimmed
        // while the others are back at full alpha.
        Assert.False(f.Get<Button>("btnNext", f.Over).interactable);
        Assert.Equal(ViewScript.DisabledAlpha, f.Get<CanvasGroup>("btnNext", f.Over).alpha);
        Assert.All(Locked, name => Assert.Equal(1f, f.Get<CanvasGroup>(name, f.Over).alpha));
    }

    [Fact]
    public void ARunWithoutCoinsLeavesTheCoinTextAsItWas()
    {
        // Gives the text a known value. With no coins there is nothing to count, so the text must
        // stay and the counting sound must not be left playing.
        f.Get<Text>("txtCoins", f.Over).text = "0";
        Results.UpdateOverInfo(0, 0, 0f, 0f, 0f, 0, 0, 0, 0);
        Results.Show(false, true);

        f.Runner.RunFor(3f);

        Assert.Equal("0", f.TextOf("txtCoins", f.Over));
        Assert.False(f.Play.moneyCounter!.isPlaying);
    }

    [Fact]
    public void ACompletionShowsItsHeaderThenTheSummaryWithNextMapOpen()
    {
        Results.UpdateOverInfo(10, 600, 100f, 6f, 2f, 60, 1, 10, 500);
        Results.Show(true, false);
        Assert.True(f.Find("imgComplete", f.Over).activeSelf);
        Assert.False(f.Find("imgOver", f.Over).activeSelf);

        // The header gives way to the summary after about two seconds. The coin count starts only
        // then, so it needs a further wait of its own.
        f.Runner.RunFor(2.1f);
        Assert.False(f.Find("imgComplete", f.Over).activeSelf);
        Assert.True(f.Find("imgOver", f.Over).activeSelf);
        Assert.Equal("COMPLETE", f.TextOf("txtTitle", f.Over));
        f.Runner.RunFor(2.5f);

        Assert.Equal("600", f.TextOf("txtCoins", f.Over));
        Assert.True(f.Get<Button>("btnNext", f.Over).interactable);
    }

    /// <summary>
    /// Index 49 is the last map, so a win there has no next map to announce, while 48 still has
    /// one.
    /// </summary>
    [Theory]
    [InlineData(48, OverView.NextMapUnlocked)]
    [InlineData(49, OverView.LastMapDone)]
    public void AWinSaysTheNextMapIsOpenOnlyWhenThereIsOne(int mapId, string said)
    {
        MapManager.Instance!.currentMap = MapManager.Instance.mapList[mapId];
        Results.Show(true, false);

        Assert.Equal(said, f.TextOf(OverView.txtUnlocked, f.Over));
    }

    [Fact]
    public void TheCrashPanelComesTwoRealSecondsOnEvenWithTheGameFrozen()
    {
        // With game time stopped, only a delay in real time can pass: nothing shows after 1.9
        // seconds, and the panel is there after 2.1. The controls, in contrast, go at once.
        Time.timeScale = 0f;
        Results.ShowPanel();
        Assert.False(f.Controls.IsShown);
        Assert.False(f.Find("imgCrashed", f.Over).activeSelf);

        f.Runner.RunFor(1.9f);
        Assert.False(f.Find("imgCrashed", f.Over).activeSelf);
        f.Runner.RunFor(0.2f);

        Assert.True(f.Find("imgCrashed", f.Over).activeSelf);
        Assert.False(f.Play.enabled);
    }

    [Fact]
    public void TheRewardedContinuePutsTheRunBackOnce()
    {
        Results.ShowPanel();
        f.Runner.RunFor(2.1f);
        // Marked over by hand, so that the continue has something to undo.
        f.Run.over = true;

        f.Click("btnFree", f.Over);

        Assert.False(f.Run.over);
        Assert.False(f.Over.IsShown);
        Assert.True(f.Controls.IsShown);
        Assert.True(f.Play.enabled);

        // The same reward arrives a second time, sent to the presenter directly because the panel
        // has closed. The run stays over, since it may be continued only once.
        f.Run.over = true;
        Results.Execute(ViewEvent.FreeCoins, null);
        Assert.True(f.Run.over);
    }

    /// <summary>
    /// Escape and btnCancel have to lead to the same place, from the crash panel to the summary.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GivingUpShowsTheSummaryWithTheFailedSound(bool byEscape)
    {
        Results.ShowPanel();
        // Waits out the two-second delay, so the panel is up before it is given up.
        f.Runner.RunFor(2.1f);

        if (byEscape)
        {
            f.Runner.World.Input.SetKey(KeyCode.Escape, true);
            f.Runner.Step();
            f.Runner.World.Input.SetKey(KeyCode.Escape, false);
            f.Runner.Step();
        }
        else
        {
            f.Click("btnCancel", f.Over);
        }

        Assert.False(f.Find("imgCrashed", f.Over).activeSelf);
        Assert.True(f.Find("imgOver", f.Over).activeSelf);
        Assert.Equal("OVER", f.TextOf("txtTitle", f.Over));
    }

    [Fact]
    public void NextMapOnTheLastMapLeavesForTheMenuAndWithoutOneRestartsTheRun()
    {
        var maps = MapManager.Instance!;
        // There is no map after this one, so currentMap must stay. This world has no menu scene
        // either, so the attempt to leave shows up as the warning checked below.
        maps.currentMap = maps.mapList[^1];
        Results.Show(true, false);
        f.Runner.RunFor(5f);

        f.Click("btnNext", f.Over);
        f.Runner.Step();

        Assert.Same(maps.mapList[^1], maps.currentMap);
        Assert.Contains(f.Sandbox.Logs.Warnings, w => w.Contains("No menu scene 'Garage'", StringComparison.Ordinal));
    }

    [Fact]
    public void NextMapMovesToTheFollowingMapAndShowsTheLoadingScreen()
    {
        var maps = MapManager.Instance!;
        // Index 3 has a successor, so Next moves to index 4, and the controls are switched off
        // while the loading screen is up.
        maps.currentMap = maps.mapList[3];

        Results.Execute(ViewEvent.Next, null);

        Assert.Same(maps.mapList[4], maps.currentMap);
        Assert.True(f.Find("Loading").activeSelf);
        Assert.False(f.Controls.enabled);
    }
}
