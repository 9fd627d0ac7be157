using Laneweave.Platform;

public sealed class AutopilotTests
{
    /// <summary>Maps of the three missions on both roads, cars and motorbikes, camera mounts and frame rates of a loaded machine.</summary>
    [Theory]
    [InlineData(0, 7, 0, 1, 60)]
    [InlineData(0, 4, 0, 1, 60)]
    [InlineData(0, 1, 0, 1, 25)]
    [InlineData(0, 5, 0, 1, 30)]
    [InlineData(1, 7, 2, 0, 60)]
    [InlineData(1, 1, 2, 0, 25)]
    [InlineData(4, 7, 0, 1, 30)]
    [InlineData(14, 7, 4, 1, 60)]
    [InlineData(2, 1, 0, 1, 60)]
    [InlineData(2, 7, 8, 1, 30)]
    [InlineData(5, 7, 8, 0, 30)]
    [InlineData(3, 7, 4, 2, 60)]
    public void TheScriptedDriverWinsTheMapWithTheSeed(int mapId, int seed, int carId, int cameraMount, int framesPerSecond)
    {
        var outcome = Play(mapId, seed, carId, cameraMount, framesPerSecond);

        Assert.True(outcome.Won, $"map {mapId} with seed {seed} should be won ({outcome})");
    }

    [Theory]
    [InlineData(0, 99)]
    [InlineData(1, 3)]
    public void TwoRunsWithTheSameSeedEndWithTheSameDistanceCoinsAndScore(int mapId, int seed)
    {
        var first = Play(mapId, seed, carId: 0, cameraMount: 1, framesPerSecond: 60);
        var second = Play(mapId, seed, carId: 0, cameraMount: 1, framesPerSecond: 60);

        // Rules out two runs that agree only because neither got anywhere.
        Assert.True(first.Ended && first.Distance > 100f, $"the driver played the run to its end ({first})");
        Assert.Equal(first, second);
    }

    /// <summary>
    /// A loaded machine: every pooled thread stays busy for the run's first five seconds, so work
    /// handed to the pool (network answers among it) comes back to the game frames later than alone.
    /// </summary>
    [Fact]
    public void ASeededRunEndsTheSameWhenThePoolIsBusyForItsFirstSeconds()
    {
        var free = Play(0, 99, carId: 0, cameraMount: 1, framesPerSecond: 60);
        using var pool = new BusyThreadPool();
        var busy = Play(0, 99, carId: 0, cameraMount: 1, framesPerSecond: 60, onFrame: frame =>
        {
            if (frame == 300)
            {
                pool.Dispose();

                // Time for whatever waited on the pool to reach the game's queue, as it would mid-run.
                Thread.Sleep(100);
            }
        });

        Assert.Equal(free, busy);
    }

    private static Outcome Play(int mapId, int seed, int carId, int cameraMount, int framesPerSecond, Action<int>? onFrame = null)
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        PlayScenes.RegisterAll();
        SetManager.Instance!.CameraType = cameraMount;
        var map = MapManager.Instance!.GetMap(mapId);
        MapManager.Instance.currentMap = map;
        CarManager.Instance!.currentCar = CarManager.Instance.GetCar(carId);
        SceneManager.LoadScene(map.SceneName);
        Laneweave.Platform.Random.InitState(seed);

        var frame = 1f / framesPerSecond;
        var driver = new Autopilot();
        var input = sandbox.Runner.World.Input;
        // The longest of these maps allows 98 s; a minute over is a driver that stopped.
        for (var i = 0; i < framesPerSecond * 160 && !driver.RunEnded; i++)
        {
            onFrame?.Invoke(i);
            driver.Drive(input);
            sandbox.Runner.Step(frame);
        }

        var run = GameMgr.Instance!;
        return new Outcome(run.distance, run.coins, run.score, driver.RunEnded, driver.Won);
    }

    /// <summary>
    /// Record equality compares the five fields with no tolerance, so repeated runs must match to
    /// the last bit of distance.
    /// </summary>
    private readonly record struct Outcome(float Distance, int Coins, int Score, bool Ended, bool Won);
}
