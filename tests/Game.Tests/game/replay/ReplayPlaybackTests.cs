/*
 * Checks that a recorded run, played back, ends with the same distance, coins, score and over
 * flag, and that playing it neither pays nor stores anything. Drive and DriveAgain let an
 * Autopilot play a seeded run and return its Outcome with the recording; Play, the results' replay
 * button or PlayLast then runs the recording. The map is chosen before its scene is loaded, and a
 * driven run is seeded after that and before its first step. Loops have an upper bound on steps,
 * so a run that never ends fails an assertion instead of hanging.
 */
using Laneweave.Platform;

/// <summary>A seeded headless run driven by the scripted driver, then its recording played in a fresh process.</summary>
public sealed class ReplayPlaybackTests
{
    /// <summary>
    /// The values are map, seed, car and frames per second, so different frame rates are covered as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 0, 60)]
    [InlineData(1, 3, 2, 30)]
    [InlineData(2, 7, 0, 25)]
    public void AReplayEndsTheRunExactlyAsItWasDriven(int mapId, int seed, int carId, int framesPerSecond)
    {
        // Drive gets no sandbox here and disposes its own, so what is stored in the next one can
        // come from the playback alone.
        var (driven, replay) = Drive(mapId, seed, carId, framesPerSecond);

        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        PlayScenes.RegisterAll();
        // Another seed and frame rate than the recording's: the replay brings its own.
        Laneweave.Platform.Random.InitState(seed + 1);
        var balance = PlayerManager.Instance!.player.Coins;
        var player = Play(sandbox, replay);

        Assert.True(player.RunEnded, "the replay reached the run's end");
        Assert.Equal(driven, Outcome.Of(GameMgr.Instance!));
        Assert.Equal(balance, PlayerManager.Instance!.player.Coins);
        Assert.Empty(RunHistory.InDataDir().Read().Runs);
        // GetFiles throws on a folder that does not exist, and a playback that saves nothing may
        // never create it.
        Assert.Empty(Directory.Exists(ReplayStore.InDataDir().Folder) ? Directory.GetFiles(ReplayStore.InDataDir().Folder) : []);
        Assert.Contains(sandbox.Logs.Lines, line => line.Message.Contains("Autopilot: run ended at", StringComparison.Ordinal));
    }

    [Fact]
    public void AReplayRecordedInASmallerWindowPressesTheSameDialogButtonsInALargerOne()
    {
        var (driven, replay) = Drive(0, 99, 0, 60);

        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        PlayScenes.RegisterAll();
        // Multiplying before dividing keeps the integer arithmetic right: 1280 by 720 becomes 1920
        // by 1080, whereas 3 / 2 on its own would be 1.
        Screen.SetSize(replay.Header.ScreenWidth * 3 / 2, replay.Header.ScreenHeight * 3 / 2);
        var player = Play(sandbox, replay);

        Assert.True(player.RunEnded, "the replay reached the run's end");
        Assert.Equal(driven, Outcome.Of(GameMgr.Instance!));
    }

    /// <summary>
    /// As a player meets it: the game has started (its first-start questions answered in a first
    /// run), a second run is driven, and its results stay up a while, so the world's clock and
    /// physics phase have moved on since it began.
    /// </summary>
    [Fact]
    public void ReplayOnTheResultsPlaysTheRunAgainToTheSameEndWithoutPayingOrStoringIt()
    {
        using var sandbox = new GameSandbox();
        Drive(0, 99, 0, 30, sandbox);
        sandbox.Runner.RunFor(3.3f);
        CloseAdvertisements(sandbox);
        // This second run is the one the button must play, so its outcome is what the replay is
        // compared with.
        var (driven, _) = DriveAgain(sandbox, seed: 5, framesPerSecond: 30);
        sandbox.Runner.RunFor(3.3f);
        CloseAdvertisements(sandbox);
        // Taken after the second run has been paid and stored, so a later change could come just
        // from the replay.
        var balance = PlayerManager.Instance!.player.Coins;
        var unlocked = MapManager.Instance!.mapList.Count(m => !m.Locked);
        var stored = RunHistory.InDataDir().Read().Runs.Count;

        ReplayButton.Press();
        sandbox.Runner.Step();
        // The player is fetched after a step has followed the press.
        var player = GameMgr.Instance!.Replays.Player!;
        for (var i = 0; i < 160 * 60 && !player.RunEnded; i++)
        {
            sandbox.Runner.Step();
        }

        Assert.True(player.RunEnded, "the replay reached the run's end");
        Assert.Equal(driven, Outcome.Of(GameMgr.Instance!));
        Assert.Equal(ReplayTag.Text, GameObject.Find("txtReplay")?.GetComponent<Laneweave.Platform.UI.Text>()?.text);
        Assert.Equal(balance, PlayerManager.Instance!.player.Coins);
        Assert.Equal(unlocked, MapManager.Instance!.mapList.Count(m => !m.Locked));
        // Nor when the next run begins, which stores the one before it if that was left unfinished.
        SceneManager.LoadScene(MapManager.Instance!.currentMap!.SceneName);
        sandbox.Runner.StepFrames(3);
        Assert.Equal(stored, RunHistory.InDataDir().Read().Runs.Count);
        // One file for each of the two driven runs, and none for the replay.
        Assert.Equal(2, Directory.GetFiles(ReplayStore.InDataDir().Folder).Length);
    }

    /// <summary>
    /// The privacy question comes up over the run and is answered a little later, so the run stands
    /// still meanwhile; played again in the same process, where the question is not asked again.
    /// </summary>
    [Fact]
    public void AReplayOfARunThePrivacyQuestionInterruptedEndsTheSameWhereTheQuestionIsNotAskedAgain()
    {
        using var sandbox = new GameSandbox();
        // Keeps the lookup unanswered until the test completes it, which sets the moment the
        // question can come up.
        var lookup = new TaskCompletionSource<RiZIR.Tools.HttpDownloadResult>();
        RiZIR.Config.EeaLookup.Ask = () => lookup.Task;
        sandbox.CreateManagers();
        PlayScenes.RegisterAll();
        var map = MapManager.Instance!.GetMap(0);
        MapManager.Instance.currentMap = map;
        SceneManager.LoadScene(map.SceneName);
        Laneweave.Platform.Random.InitState(99);
        var driver = new Autopilot();
        var input = sandbox.Runner.World.Input;
        // Counts frames in which the run has started and is not over while GamePlay is disabled.
        // Without such frames the run was never held up and the test would prove nothing.
        var frozenFrames = 0;
        for (var i = 0; i < 60 * 160 && !driver.RunEnded; i++)
        {
            // Frame 240 is four seconds in, when the run is already under way.
            if (i == 60 * 4)
            {
                lookup.SetResult(RiZIR.Tools.HttpDownloadResult.Failure("slow network"));
            }

            driver.Drive(input);
            sandbox.Runner.Step(1f / 60f);
            frozenFrames += GameMgr.Instance is { start: true, over: false } && GamePlay.Instance is { enabled: false } ? 1 : 0;
        }

        Assert.True(driver.RunEnded, "the driver played the run to its end");
        Assert.True(frozenFrames > 0, "the question held the run");
        var driven = Outcome.Of(GameMgr.Instance!);

        Assert.True(GameMgr.Instance!.Replays.PlayLast(out var problem), problem);
        sandbox.Runner.Step(1f / 60f);
        var player = GameMgr.Instance.Replays.Player!;
        // The bound follows the recording's own frame count, so a playback that needs many more
        // frames than were recorded fails.
        for (var i = 0; i <= player.Replay.FrameCount && !player.RunEnded; i++)
        {
            sandbox.Runner.Step(1f / 60f);
        }

        Assert.True(player.RunEnded, "the replay reached the run's end");
        // Shows that the replay reached the same end without the dialog that had held the recorded
        // run.
        Assert.Null(EngineObject.FindObjectOfType<RiZIR.Config.SdkGDPRConsentDialog>());
        Assert.Equal(driven, Outcome.Of(GameMgr.Instance!));
    }

    /// <summary>
    /// Cutting the stored file is enough to make the button refuse, so the button plays from the
    /// file and not from the recording still in memory.
    /// </summary>
    [Fact]
    public void ADamagedReplayOnTheResultsIsRefusedWithAMessageAndTheResultsStay()
    {
        using var sandbox = new GameSandbox();
        Drive(0, 99, 0, 30, sandbox);
        var path = Assert.Single(Directory.GetFiles(ReplayStore.InDataDir().Folder));
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
        var scene = SceneManager.GetActiveScene().name;

        ReplayButton.Press();
        sandbox.Runner.Step();

        Assert.Null(GameMgr.Instance!.Replays.Player);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Contains(sandbox.Logs.Lines, line => line.Message == $"Replay: replay '{path}' cannot be played: it is cut short");
    }

    /// <summary>
    /// The saved file must hold the same header and frame bytes as the recording the run left in
    /// memory.
    /// </summary>
    [Fact]
    public void EachEndedRunSavesItsReplayAndSaysWhere()
    {
        using var sandbox = new GameSandbox();
        var (_, replay) = Drive(0, 99, 0, 60, sandbox);

        var path = Assert.Single(Directory.GetFiles(ReplayStore.InDataDir().Folder));
        Assert.Contains(sandbox.Logs.Lines, line => line.Message.EndsWith("Replay saved to " + path, StringComparison.Ordinal));
        var stored = ReplayStore.Load(path, out var error);
        Assert.True(stored is not null, error);
        Assert.Equal(replay.Header, stored.Header);
        Assert.Equal(replay.Frames, stored.Frames);
    }

    /// <summary>
    /// Plays a run to its end in the given sandbox, which stays open for the caller, or in one of
    /// its own, which is disposed even when an assertion fails. The outcome is copied out as plain
    /// values before that.
    /// </summary>
    internal static (Outcome Outcome, Replay Replay) Drive(int mapId, int seed, int carId, int framesPerSecond, GameSandbox? given = null)
    {
        var sandbox = given ?? new GameSandbox();
        try
        {
            sandbox.CreateManagers();
            PlayScenes.RegisterAll();
            var map = MapManager.Instance!.GetMap(mapId);
            MapManager.Instance.currentMap = map;
            CarManager.Instance!.currentCar = CarManager.Instance.GetCar(carId);
            SceneManager.LoadScene(map.SceneName);
            // Fixes the random sequence for the steps that follow, so the same seed, map, car and
            // frame rate can be driven again.
            Laneweave.Platform.Random.InitState(seed);
            var driver = new Autopilot();
            var input = sandbox.Runner.World.Input;
            // Allows 160 seconds of game time at whatever frame rate was asked for.
            for (var i = 0; i < framesPerSecond * 160 && !driver.RunEnded; i++)
            {
                // Input is set before the step, so the step already acts on it.
                driver.Drive(input);
                sandbox.Runner.Step(1f / framesPerSecond);
            }

            var run = GameMgr.Instance!;
            Assert.True(driver.RunEnded, "the driver played the run to its end");
            var replay = run.Replays.Last ?? throw new InvalidOperationException("the ended run left no recording");
            return (Outcome.Of(run), replay);
        }
        finally
        {
            if (given is null)
            {
                sandbox.Dispose();
            }
        }
    }

    /// <summary>The current map again in the same process, driven by the scripted driver to its end.</summary>
    private static (Outcome Outcome, Replay Replay) DriveAgain(GameSandbox sandbox, int seed, int framesPerSecond)
    {
        SceneManager.LoadScene(MapManager.Instance!.currentMap!.SceneName);
        Laneweave.Platform.Random.InitState(seed);
        // One step passes after the load before the new driver gives its first input.
        sandbox.Runner.Step(1f / framesPerSecond);
        var driver = new Autopilot();
        for (var i = 0; i < framesPerSecond * 160 && !driver.RunEnded; i++)
        {
            driver.Drive(sandbox.Runner.World.Input);
            sandbox.Runner.Step(1f / framesPerSecond);
        }

        Assert.True(driver.RunEnded, "the driver played the second run to its end");
        return (Outcome.Of(GameMgr.Instance!), GameMgr.Instance!.Replays.Last!);
    }

    /// <summary>Closes what the end of a run brought up over the results, as the player does.</summary>
    private static void CloseAdvertisements(GameSandbox sandbox)
    {
        foreach (var ad in EngineObject.FindObjectsOfType<RiZIR.SelfAds.FullCenterSelfAdsPanel>())
        {
            ad.Hide();
        }

        sandbox.Runner.Step();
    }

    /// <summary>
    /// Takes map and car from the replay's header and hands over the replay before the scene loads,
    /// so the run that starts there is the played one. Steps are 1/60 second whatever rate was
    /// recorded. The player is returned without checking that the run ended; callers assert that.
    /// </summary>
    internal static ReplayPlayer Play(GameSandbox sandbox, Replay replay)
    {
        var maps = MapManager.Instance!;
        maps.currentMap = maps.GetMap(replay.Header.Map);
        CarManager.Instance!.currentCar = CarManager.Instance.GetCar(replay.Header.Car);
        GameMgr.Instance!.Replays.Play(replay);
        SceneManager.LoadScene(maps.currentMap.SceneName);
        sandbox.Runner.Step(1f / 60f);
        var player = GameMgr.Instance.Replays.Player!;
        for (var i = 0; i <= replay.FrameCount && !player.RunEnded; i++)
        {
            sandbox.Runner.Step(1f / 60f);
        }

        return player;
    }

    /// <summary>
    /// Record equality compares the distance exactly, with no tolerance, so the smallest drift in a
    /// replay fails the test.
    /// </summary>
    internal readonly record struct Outcome(float Distance, int Coins, int Score, bool Over)
    {
        public static Outcome Of(GameMgr run) => new(run.distance, run.coins, run.score, run.over);
    }
}
