/// <summary>The live achievements: what a run has just earned, told once, and nothing lost over a restart.</summary>
public sealed class AchievementBookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts in its own sandbox.
    /// </summary>
    private readonly GameSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ARunTellsWhatItHasJustEarnedOnceAndARestartKeepsItEarned()
    {
        sandbox.CreateManagers();
        // These 90 overtakes are on disk before the book is first read. The runs below bring the
        // total to 95, 100 and 105, so the second crosses 100 and is also the first win.
        RunHistory.InDataDir().Append(Run(RunResult.Crash, overtakes: 90));
        var book = AchievementBook.Current;

        Assert.Empty(book.Report(Store(Run(RunResult.Crash, overtakes: 5))));
        Assert.Equal(["first_win", "overtakes_100"], book.Report(Store(Run(RunResult.Win, overtakes: 5))).Select(a => a.Id));
        Assert.Empty(book.Report(Store(Run(RunResult.Win, overtakes: 5))));

        sandbox.Relaunch();
        sandbox.CreateManagers();
        var again = AchievementBook.Current;
        Assert.NotSame(book, again);
        Assert.True(Find("first_win").IsEarned(again.Facts));
        Assert.Equal(105, again.Facts.Overtakes);
        // After the restart, achievements already earned must not be told again as new.
        Assert.Empty(again.Refresh());
    }

    [Fact]
    public void BuyingEveryVehicleIsToldWhenTheGarageIsLookedAtAgain()
    {
        sandbox.CreateManagers();
        var book = AchievementBook.Current;
        // Unlocks the cars directly, with no run to report, so only Refresh can notice the change.
        CarManager.Instance!.cars.ForEach(car => car.Locked = false);

        Assert.Equal(["all_vehicles"], book.Refresh().Select(a => a.Id));
    }

    private static Achievement Find(string id) => Achievements.All.Single(a => a.Id == id);

    /// <summary>
    /// Saves the run first and hands back the same record, so Report is called with a run already
    /// in the history.
    /// </summary>
    private static RunRecord Store(RunRecord run)
    {
        RunHistory.InDataDir().Append(run);
        return run;
    }

    /// <summary>
    /// A fresh id keeps runs with equal figures distinct records.
    /// </summary>
    private static RunRecord Run(RunResult result, int overtakes) =>
        new(Guid.NewGuid(), DateTimeOffset.UnixEpoch, 0, 0, result, 100f, 30f, overtakes, 0, 0, 0, 0f, 0, 10);
}
