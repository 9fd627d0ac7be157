/// <summary>The mission of a map in words, and how far a run got against it.</summary>
public sealed class MissionGoalTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// sandbox, and Dispose tears it down afterwards.
    /// </summary>
    private readonly GameSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The numbers are distance, overtakes, then yellow, green and blue cards. Metres are cut, not
    /// rounded: 1234.9 reads 1234. A colour with a target of zero is left out of the sentence, the
    /// last two colours are joined by AND, and the noun turns singular when the total is one.
    /// </summary>
    public static TheoryData<Map.GameType, float, int, int, int, int, string> Goals => new()
    {
        { Map.GameType.Distance, 700f, 0, 0, 0, 0, "REACH 700 M" },
        { Map.GameType.Distance, 1234.9f, 0, 0, 0, 0, "REACH 1234 M" },
        { Map.GameType.Miss, 0f, 12, 0, 0, 0, "OVERTAKE 12 CARS AT 80+ KM/H" },
        { Map.GameType.Miss, 0f, 1, 0, 0, 0, "OVERTAKE 1 CAR AT 80+ KM/H" },
        { Map.GameType.Prop, 0f, 0, 3, 4, 4, "COLLECT 3 YELLOW, 4 GREEN AND 4 BLUE CARDS" },
        { Map.GameType.Prop, 0f, 0, 2, 0, 1, "COLLECT 2 YELLOW AND 1 BLUE CARDS" },
        { Map.GameType.Prop, 0f, 0, 0, 1, 0, "COLLECT 1 GREEN CARD" },
        { Map.GameType.Prop, 0f, 0, 0, 0, 0, "COLLECT ANY CARD" },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void TheGoalOfEachMissionTypeCarriesItsFigures(Map.GameType type, float distance, int miss, int yellow, int green, int blue, string goal)
    {
        var map = new Map(0) { gameType = type, distance = distance, missNum = miss, yellowCard = yellow, greenCard = green, blueCard = blue };

        Assert.Equal(goal, MissionGoal.Goal(map));
    }

    [Theory]
    [InlineData(35, "IN 35 SECONDS")]
    [InlineData(1, "IN 1 SECOND")]
    public void TheTimeLimitIsInSeconds(int seconds, string text) => Assert.Equal(text, MissionGoal.TimeLimit(seconds));

    /// <summary>
    /// Walks the whole map table, so a newly added map is checked without a new row here.
    /// </summary>
    [Fact]
    public void EveryMapsGoalNamesItsOwnTarget()
    {
        for (var id = 0; id < GameData.gameType.Length; id++)
        {
            var map = new Map(id);
            var goal = MissionGoal.Goal(map);
            // "CAR" without the plural matches one car as well as several. Maps of the remaining
            // type are recognised by their blue figure, so such a map must ask for blue cards to
            // pass.
            var figure = map.gameType switch
            {
                Map.GameType.Distance => $"{(int)map.distance} M",
                Map.GameType.Miss => $"{map.missNum} CAR",
                _ => $"{map.blueCard} BLUE",
            };
            Assert.True(goal.Contains(figure, StringComparison.Ordinal), $"map {id}: \"{goal}\" lacks \"{figure}\"");
        }
    }

    /// <summary>
    /// Each action switches on one mission type and fills in its progress and target. Progress is
    /// cut to whole numbers and held between zero and the target: 336.7 reads 336, -2.5 reads 0,
    /// and 5 blue cards of 1 read 1 OF 1. Colours without a target are skipped, and OVERTAKE
    /// follows the target's number, not the progress.
    /// </summary>
    public static TheoryData<Action<GameMgr>, string> Shortfalls => new()
    {
        { r => (r.isDis, r.distance, r.targetDistance) = (true, 336.7f, 700f), "336 OF 700 M" },
        { r => (r.isDis, r.distance, r.targetDistance) = (true, -2.5f, 700f), "0 OF 700 M" },
        { r => (r.isDis, r.distance, r.targetDistance) = (true, 700.2f, 700f), "" },
        { r => (r.isMiss, r.miss, r.targetMiss) = (true, 7, 12), "7 OF 12 OVERTAKES" },
        { r => (r.isMiss, r.miss, r.targetMiss) = (true, 0, 1), "0 OF 1 OVERTAKE" },
        { r => (r.isMiss, r.miss, r.targetMiss) = (true, 12, 12), "" },
        { r => (r.isProp, r.yellow, r.targetYellow, r.green, r.targetGreen, r.blue, r.targetBlue) = (true, 2, 3, 0, 2, 5, 1), "YELLOW 2 OF 3, GREEN 0 OF 2, BLUE 1 OF 1" },
        { r => (r.isProp, r.yellow, r.targetYellow, r.green, r.targetGreen, r.blue, r.targetBlue) = (true, 0, 0, 1, 2, 0, 0), "GREEN 1 OF 2" },
        { r => (r.isProp, r.yellow, r.targetYellow, r.green, r.targetGreen, r.blue, r.targetBlue) = (true, 3, 3, 2, 2, 1, 1), "" },
    };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void AShortRunSaysHowFarItGotNeverBelowNothingOrPastTheTarget(Action<GameMgr> ended, string shortfall)
    {
        // The run is a plain object that no frame ever updates, so it holds nothing but defaults
        // and what the action sets.
        var run = new GameMgr();
        ended(run);

        Assert.Equal(shortfall, MissionGoal.Shortfall(run));
    }
}
