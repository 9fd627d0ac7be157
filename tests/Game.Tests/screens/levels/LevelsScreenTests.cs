/*
 * Checks the achievements screen and the banner for newly earned ones, first from the main menu
 * over a stored run history, then inside a driving scene. Both classes open the screen by its
 * button, press Escape for one frame and check that only the topmost screen closed. The banner
 * tests report a garage or a run to GameManager and then advance time to see when the banner
 * appears and goes.
 */
using Laneweave.Platform.Input;

/// <summary>The LEVELS button's achievements in the real menu scene, over a stored history.</summary>
public sealed class LevelsScreenTests : IDisposable
{
    /// <summary>
    /// The history is stored through the fixture's callback, so the menu scene has it to read. One
    /// win earns the first achievement, and the overtakes add up to 60 + 30 = 90.
    /// </summary>
    private readonly MenuFixture f = new(sandbox => RunHistory.InDataDir().Append(
    [
        Run(RunResult.Win, 60),
        Run(RunResult.Crash, 30),
    ]));

    private LevelsView? View => LevelsViewPresenter.Instance?.ViewComponent;

    public void Dispose() => f.Dispose();

    [Fact]
    public void LevelsOnTheMainMenuShowsEveryAchievementWithItsProgressAndEscapeClosesOnlyIt()
    {
        f.Click(MenuView.btnLevel, f.Canvas.menu);

        Assert.True(View is { IsShown: true }, "the achievements did not open");
        // Cells are named by position in the achievements list, so the index is looked up by id
        // and survives a reordering.
        var first = Array.FindIndex(Achievements.All, a => a.Id == "first_win");
        var overtakes = Array.FindIndex(Achievements.All, a => a.Id == "overtakes_1000");
        Assert.Equal("FIRST WIN", Cell(LevelsView.Title(first)));
        Assert.Equal("EARNED", Cell(LevelsView.Figure(first)));
        Assert.Equal("90 / 1000", Cell(LevelsView.Figure(overtakes)));
        Assert.Equal(0.09f, f.Find(LevelsView.Bar(overtakes), View).GetComponent<Laneweave.Platform.UI.Image>()!.fillAmount, 3);
        Assert.StartsWith("2 OF " + Achievements.All.Length, Cell(LevelsView.txtEarned), StringComparison.Ordinal);

        f.Runner.World.Input.SetKey(KeyCode.Escape, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(KeyCode.Escape, false);
        // A full second gives a wrongly opened quit dialog time to appear before it is ruled out.
        f.Runner.RunFor(1f);

        Assert.False(View!.IsShown);
        Assert.False(f.Canvas.share!.IsShown, "the Escape that closed the achievements also opened the quit dialog");
        Assert.True(f.Canvas.menu!.IsShown);
    }

    /// <summary>
    /// All vehicles must be unlocked before ReportGarage is called, since that call is what leads
    /// to the banner. Half a second beyond its display time it must be gone.
    /// </summary>
    [Fact]
    public void BuyingTheLastVehicleSlidesInABannerThatGoesAgain()
    {
        foreach (var car in f.Cars.cars.Skip(1))
        {
            car.Locked = false;
        }

        f.Cars.cars[0].Locked = false;
        GameManager.ReportGarage();
        f.Runner.Step();

        Assert.Equal("FULL GARAGE", AchievementBanner.Instance?.Showing?.Title);
        Assert.Equal("FULL GARAGE", f.TextOf(AchievementBanner.txtBannerTitle));
        f.Runner.RunFor(AchievementBanner.ShowSeconds + 0.5f);
        Assert.Null(AchievementBanner.Instance!.Showing);
    }

    private string Cell(string name) => f.TextOf(name, View);

    private static RunRecord Run(RunResult result, int overtakes) =>
        new(Guid.NewGuid(), DateTimeOffset.UnixEpoch, 0, 0, result, 800f, 30f, overtakes, 0, 0, 0, 0f, 100, 80);
}

/// <summary>The same screen and the banner in a driving scene.</summary>
public sealed class LevelsInARunTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void LevelsOnThePauseScreenOpensTheAchievementsAndEscapeLeavesThePauseUp()
    {
        f.Click("btnPause");
        f.Click(PauseView.btnLevel, f.Pause);
        Assert.True(LevelsViewPresenter.Instance?.ViewComponent is { IsShown: true }, "the achievements did not open");

        f.Runner.World.Input.SetKey(KeyCode.Escape, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(KeyCode.Escape, false);
        f.Runner.Step();

        Assert.False(LevelsViewPresenter.Instance!.ViewComponent!.IsShown);
        Assert.True(f.Pause.IsShown, "the Escape that closed the achievements also resumed the run");
    }

    /// <summary>
    /// The win is reported while the results are still building up, so the banner has to hold back
    /// for the whole first second. It may appear only once the summary panel is active, one step
    /// later at the latest.
    /// </summary>
    [Fact]
    public void AnAchievementEarnedAtTheEndOfARunWaitsForTheResultsSummary()
    {
        GameManager.GameStart();
        OverViewPresenter.Instance!.UpdateOverInfo(10, 20, 100f, 0f, 0f, 0, 1, 0, 0);
        OverViewPresenter.Instance.Show(true, false);
        GameManager.ReportRun(new RunRecord(Guid.NewGuid(), DateTimeOffset.UnixEpoch, 0, 0, RunResult.Win, 100f, 20f, 0, 0, 0, 0, 0f, 20, 10));
        f.Runner.RunFor(1f);
        Assert.Null(AchievementBanner.Instance!.Showing);

        f.Sandbox.Sdk.StepUntil(() => f.Find("imgOver", f.Over).activeInHierarchy, 10);
        f.Runner.Step();

        Assert.Equal("FIRST WIN", AchievementBanner.Instance.Showing?.Title);
    }
}
