/// <summary>Which stored histories and garages earn which achievements, and the figures the LEVELS screen shows.</summary>
public sealed class AchievementRulesTests
{
    /// <summary>
    /// Shared by the two records of the "continued crash" row. Run gives each record an id of its
    /// own, so this common id is what makes two records one run: 60 and 70 overtakes must not add
    /// up, because 130 would also earn overtakes_100.
    /// </summary>
    private static readonly Guid Continued = Guid.NewGuid();

    /// <summary>
    /// Each row holds a name, the records and the complete set of ids they must earn, so an extra
    /// achievement fails as well as a missing one. Goals are met at equality: 50 runs of 20
    /// overtakes and 2,000 m give exactly 1,000 overtakes and 100 km, while none of those runs
    /// alone reaches a single-run goal. Cards are summed over the colours, 40 + 30 + 30 making 100.
    /// NaN, infinite and negative figures must count for nothing.
    /// </summary>
    public static TheoryData<string, RunRecord[], string[]> Histories => new()
    {
        { "no runs", [], [] },
        { "a crash earns no win", [Run(0, RunResult.Crash)], [] },
        { "one win", [Run(0, RunResult.Win)], ["first_win"] },
        { "a win of a map past the table still counts as a win", [Run(99, RunResult.Win)], ["first_win"] },
        { "a night win", [Run(2, RunResult.Win)], ["first_win", "night_win"] },
        { "a win in each weather and of each mission type", [Run(0, RunResult.Win), Run(1, RunResult.Win), Run(2, RunResult.Win), Run(3, RunResult.Win)], ["first_win", "night_win", "all_weathers", "all_missions"] },
        {
            "one long fast run that ends in a crash",
            [Run(5, RunResult.Crash) with { Distance = 10_000f, HighSpeed = 60f, Overtakes = 50, Coins = 10_000, Yellow = 40, Green = 30, Blue = 30 }],
            ["km_10_run", "high_speed_run", "overtakes_run", "coins_10000", "cards_100"]
        },
        { "a run just short of every goal", [Run(5, RunResult.Crash) with { Distance = 9_999.9f, HighSpeed = 59.9f, Overtakes = 49, Coins = 9_999 }], [] },
        { "many runs add up", [.. Enumerable.Range(0, 50).Select(_ => Run(4, RunResult.TimeOut) with { Overtakes = 20, Distance = 2_000f })], ["overtakes_100", "overtakes_1000", "km_100", "runs_50"] },
        { "a continued crash counts once", [Run(4, RunResult.Crash) with { RunId = Continued, Overtakes = 60 }, Run(4, RunResult.TimeOut) with { RunId = Continued, Overtakes = 70 }], ["overtakes_run"] },
        { "every city map won", [.. Enumerable.Range(0, GameData.MapCount).Where(m => GameData.sceneID[m] == 0).Select(m => Run(m, RunResult.Win))], ["first_win", "ten_wins", "ten_maps", "scene_0", "night_win", "all_weathers", "all_missions"] },
        { "every map won", [.. Enumerable.Range(0, GameData.MapCount).Select(m => Run(m, RunResult.Win))], ["first_win", "ten_wins", "ten_maps", "half_maps", "all_maps", "scene_0", "scene_1", "night_win", "all_night", "all_weathers", "all_missions", "runs_50"] },
        { "the same map won ten times", [.. Enumerable.Range(0, 10).Select(_ => Run(0, RunResult.Win))], ["first_win", "ten_wins"] },
        { "damaged figures earn nothing", [Run(0, RunResult.Quit) with { Distance = float.NaN, HighSpeed = float.PositiveInfinity, Overtakes = -5, Coins = -100 }], [] },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void AHistoryEarnsExactlyItsAchievements(string history, RunRecord[] runs, string[] earned)
    {
        var facts = AchievementFacts.Of(runs);

        // Both sides are sorted because the order of the ids carries no meaning; the comparison
        // then demands the same ids and the same number of them.
        Assert.True(earned.Order().SequenceEqual(Achievements.Earned(facts).Order()), $"{history}: earned {string.Join(", ", Achievements.Earned(facts).Order())}");
    }

    [Fact]
    public void TheGarageEarnsTheVehicleAchievements()
    {
        var cars = Enumerable.Range(0, GameData.CarCount).Select(id => new Car(id)).ToList();
        cars.ForEach(car => car.locked = false);
        // Car 3 ends one acceleration level short of full: with a top level of 3, its four parts
        // add up to 3 + 3 + 3 + 2 = 11 of 12.
        cars[3].speedLevel = cars[3].brakeLevel = cars[3].fuelLevel = GameData.MaxLevel;
        cars[3].accLevel = GameData.MaxLevel - 1;

        var facts = AchievementFacts.Of([], cars);
        Assert.Equal(["all_vehicles"], Achievements.Earned(facts));
        Assert.Equal("11 / 12", LevelsViewPresenter.FigureOf(Find("full_upgrade"), facts));

        cars[3].accLevel = GameData.MaxLevel;
        cars[0].locked = true;
        // Reading the garage again must replace the earlier count, not add to it or keep the best:
        // with car 0 locked once more, all_vehicles drops from earned to 10 of 11.
        facts.ReadGarage(cars);
        Assert.Equal(["full_upgrade"], Achievements.Earned(facts));
        Assert.Equal("10 / 11", LevelsViewPresenter.FigureOf(Find("all_vehicles"), facts));
    }

    [Fact]
    public void TheFiguresShowProgressCappedAtTheGoalAndDistancesInKilometres()
    {
        // The two runs sum to 944 overtakes and 1,792.7 m, hence 1.8 of 100 km. km_10_run goes by
        // the longest single run instead, 912.7 m, which shows as 0.9.
        var facts = AchievementFacts.Of([Run(0, RunResult.Win) with { Overtakes = 44, Distance = 912.7f }, Run(1, RunResult.Crash) with { Overtakes = 900, Distance = 880f }]);

        Assert.Equal("EARNED", LevelsViewPresenter.FigureOf(Find("overtakes_100"), facts));
        Assert.Equal(1f, LevelsViewPresenter.Fraction(Find("overtakes_100"), facts));
        Assert.Equal("944 / 1000", LevelsViewPresenter.FigureOf(Find("overtakes_1000"), facts));
        Assert.Equal("0.9 / 10 km", LevelsViewPresenter.FigureOf(Find("km_10_run"), facts));
        Assert.Equal("1.8 / 100 km", LevelsViewPresenter.FigureOf(Find("km_100"), facts));
        Assert.Equal(0.944f, LevelsViewPresenter.Fraction(Find("overtakes_1000"), facts), 3);
    }

    [Fact]
    public void EveryAchievementHasItsOwnIdAndAGoalThatCanBeMet()
    {
        Assert.InRange(Achievements.All.Length, 18, 30);
        // Ids must be unique because Find looks them up with Single, which throws on a second
        // match.
        Assert.Equal(Achievements.All.Length, Achievements.All.Select(a => a.Id).Distinct().Count());
        Assert.All(Achievements.All, a => Assert.True(a.Goal > 0, a.Id));
    }

    private static Achievement Find(string id) => Achievements.All.Single(a => a.Id == id);

    /// <summary>
    /// Each record gets a new id and so counts as a separate run. The fixed 100 m and speed of 30
    /// lie far below the goals, so a row earns only through its maps, results, number of runs and
    /// what it sets using "with".
    /// </summary>
    private static RunRecord Run(int map, RunResult result) =>
        new(Guid.NewGuid(), DateTimeOffset.UnixEpoch, map, 0, result, 100f, 30f, 0, 0, 0, 0, 0f, 0, 10);
}
