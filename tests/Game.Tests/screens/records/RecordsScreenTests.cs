/*
 * Checks the records screen against a known run history, opened from the main menu and from the
 * pause screen. RecordsScreenTests stores the runs before the scene loads, then reads the tables
 * by row and column through Row and Cell. An Escape must close the records without also acting on
 * the screen below. RecordsOverPauseTests makes that same check in a driving scene.
 */
using Laneweave.Platform.Input;

/// <summary>The RANK button's records screen in the real menu scene, over a stored history.</summary>
public sealed class RecordsScreenTests : IDisposable
{
    private static readonly DateTimeOffset Day = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The callback stores the runs after the sandbox exists and before the scene loads. A field
    /// initialiser can use Run and Day here because both are static.
    /// </summary>
    private readonly MenuFixture f = new(sandbox => RunHistory.InDataDir().Append(
    [
        Run(0, RunResult.Win, 920.4f, 40.5f, 92, 479, 0),
        Run(0, RunResult.Crash, 1200f, 25f, 120, 60, 1),
        Run(0, RunResult.Win, 700f, 31.2f, 70, 400, 2),
        Run(12, RunResult.TimeOut, 2500f, 130f, 250, 77, 3),
    ]));

    private RecordsView? View => RecordsViewPresenter.Instance?.ViewComponent;

    [Fact]
    public void RankOnTheMainMenuShowsEachMapsRecordsAndTheLatestRunsNewestFirst()
    {
        f.Click(MenuView.btnRank, f.Canvas.menu);

        Assert.True(View is { IsShown: true }, "the records screen did not open");
        // The crash supplies the best score, 120, and the longest distance, 1200 m, but not the
        // best time: its 25 s is passed over for 31.2 s, the quicker of the two wins.
        Assert.Equal(["MISSION 1", "3", "120", "1200 m", "31.2 s"], Row(RecordsView.MapCell, 0, RecordsView.MapColumns));
        Assert.Equal(["MISSION 2", "0", "-", "-", "-"], Row(RecordsView.MapCell, 1, RecordsView.MapColumns));
        // The newest run is the one of minute 3. Map 12 is shown counting from one, and the time
        // is stored in UTC but shown as local time, so the expected text is converted too.
        Assert.Equal([Day.AddMinutes(3).ToLocalTime().ToString("dd MMM HH:mm", System.Globalization.CultureInfo.InvariantCulture), "MISSION 13", "TIME-OUT", "2500 m", "77 c"], Row(RecordsView.LatestCell, 0, RecordsView.LatestColumns));
        Assert.Equal("WIN", Cell(RecordsView.LatestCell(3, 2)));
        // Four runs fill rows 0 to 3, so row 4 is blank and its stripe is off.
        Assert.Equal("", Cell(RecordsView.LatestCell(4, 0)));
        Assert.True(f.Find(RecordsView.LatestStripe(2), View).activeSelf);
        Assert.False(f.Find(RecordsView.LatestStripe(4), View).activeSelf);
        Assert.Equal("MISSIONS 1-10 OF 50", Cell(RecordsView.txtPage));
    }

    [Fact]
    public void ArrowsTurnThePagesWithinBoundsAndEscapeClosesOnlyTheRecords()
    {
        f.Click(MenuView.btnRank, f.Canvas.menu);

        Press(KeyCode.LeftArrow);
        Assert.Equal("MISSIONS 1-10 OF 50", Cell(RecordsView.txtPage));
        Press(KeyCode.RightArrow);
        Assert.Equal("MISSIONS 11-20 OF 50", Cell(RecordsView.txtPage));
        // Mission 13 is the third row of the second page. Its one run timed out, so it has a score
        // and a distance but no time.
        Assert.Equal(["MISSION 13", "1", "250", "2500 m", "-"], Row(RecordsView.MapCell, 2, RecordsView.MapColumns));
        // Three presses go from the second page to the fifth and last, and the other three must
        // leave it there.
        for (var i = 0; i < 6; i++)
        {
            Press(KeyCode.DownArrow);
        }

        Assert.Equal("MISSIONS 41-50 OF 50", Cell(RecordsView.txtPage));
        Assert.False(View!.GetButton(RecordsView.btnNext)!.interactable);

        Press(KeyCode.Escape);
        Assert.False(View.IsShown);
        // The quit dialog can take some frames to open, so a second passes before the check that
        // it stayed shut.
        f.Runner.RunFor(1f);
        Assert.False(f.Canvas.share!.IsShown, "the Escape that closed the records also opened the quit dialog");
        Assert.True(f.Canvas.menu!.IsShown);
    }

    [Fact]
    public void TheRecordsOfANewPlayerSayThereAreNoRunsYet()
    {
        // The file is deleted after the scene has loaded and the screen still comes up empty, so
        // the history is read when the screen opens.
        File.Delete(RunHistory.InDataDir().Path);
        f.Click(MenuView.btnRank, f.Canvas.menu);

        Assert.StartsWith("No runs yet", Cell(RecordsView.txtNoRuns), StringComparison.Ordinal);
        Assert.Equal(["MISSION 1", "0", "-", "-", "-"], Row(RecordsView.MapCell, 0, RecordsView.MapColumns));
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// While View is null, MenuFixture.Find searches the whole menu canvas instead.
    /// </summary>
    private string Cell(string name) => f.TextOf(name, View);

    private string[] Row(Func<int, int, string> cell, int row, int columns) =>
        Enumerable.Range(0, columns).Select(column => Cell(cell(row, column))).ToArray();

    private void Press(KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }

    private static RunRecord Run(int map, RunResult result, float distance, float time, int score, int coins, int minute) =>
        new(Guid.NewGuid(), Day.AddMinutes(minute), map, 0, result, distance, time, 0, 0, 0, 0, 0f, coins, score);
}

/// <summary>The same screen over the pause screen of a driving scene.</summary>
public sealed class RecordsOverPauseTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void RankOnThePauseScreenOpensTheRecordsAndEscapeLeavesThePauseUp()
    {
        f.Click("btnPause");
        f.Click(PauseView.btnRank, f.Pause);
        Assert.True(RecordsViewPresenter.Instance?.ViewComponent is { IsShown: true }, "the records screen did not open");

        f.Runner.World.Input.SetKey(Laneweave.Platform.Input.KeyCode.Escape, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(Laneweave.Platform.Input.KeyCode.Escape, false);
        f.Runner.Step();

        Assert.False(RecordsViewPresenter.Instance!.ViewComponent!.IsShown);
        Assert.True(f.Pause.IsShown, "the Escape that closed the records also resumed the run");
    }
}
