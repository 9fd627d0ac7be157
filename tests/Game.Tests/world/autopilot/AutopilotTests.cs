public sealed class AutopilotTests
{
    [Fact]
    public void TwoRunsWithTheSameSeedAndTheScriptedDriverReachTheResultsAlike()
    {
        var first = Play(mapId: 0, seed: 99);
        var second = Play(mapId: 0, seed: 99);

        Assert.True(first.Ended && first.Distance > 100f, $"the driver played the run to its end ({first})");
        Assert.Equal(first, second);
    }

    private static Outcome Play(int mapId, int seed)
    {
        using var run = new DrivingRun(mapId, seed);
        var driver = new Autopilot();
        var input = run.Sandbox.Runner.World.input;
        for (var frame = 0; frame < 60 * 45 && !driver.RunEnded; frame++)
        {
            driver.Drive(input);
            run.Sandbox.Runner.Step(DrivingRun.Frame);
        }

        return new Outcome(run.Run.distance, run.Run.coins, run.Run.score, driver.RunEnded);
    }

    private readonly record struct Outcome(float Distance, int Coins, int Score, bool Ended);
}
