public sealed class AutopilotTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 7)]
    [InlineData(1, 1)]
    [InlineData(1, 7)]
    [InlineData(4, 7)]
    [InlineData(14, 7)]
    [InlineData(2, 1)]
    [InlineData(2, 7)]
    [InlineData(5, 7)]
    public void TheScriptedDriverWinsTheMapWithTheSeed(int mapId, int seed)
    {
        var outcome = Play(mapId, seed);

        Assert.True(outcome.Won, $"map {mapId} with seed {seed} should be won ({outcome})");
    }

    [Theory]
    [InlineData(0, 99)]
    [InlineData(1, 3)]
    public void TwoRunsWithTheSameSeedEndWithTheSameDistanceCoinsAndScore(int mapId, int seed)
    {
        var first = Play(mapId, seed);
        var second = Play(mapId, seed);

        Assert.True(first.Ended && first.Distance > 100f, $"the driver played the run to its end ({first})");
        Assert.Equal(first, second);
    }

    private static Outcome Play(int mapId, int seed)
    {
        using var run = new DrivingRun(mapId);
        Laneweave.Platform.Random.InitState(seed);
        var driver = new Autopilot();
        var input = run.Sandbox.Runner.World.input;
        // The longest of these maps allows 98 s; a minute over is a driver that stopped.
        for (var frame = 0; frame < 60 * 160 && !driver.RunEnded; frame++)
        {
            driver.Drive(input);
            run.Sandbox.Runner.Step(DrivingRun.Frame);
        }

        return new Outcome(run.Run.distance, run.Run.coins, run.Run.score, driver.RunEnded, driver.Won);
    }

    private readonly record struct Outcome(float Distance, int Coins, int Score, bool Ended, bool Won);
}
