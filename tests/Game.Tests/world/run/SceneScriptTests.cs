/*
 * Tests small, independent scene scripts: animations, a timer, a level switcher, a plain menu, a
 * kept object and a colour picker. Each test attaches one script to fresh objects in a
 * GameSandbox, sets its fields before the first step, advances a known number of frames and reads
 * the result. Exact frame counts matter for the animations, since the checks fall on the turning
 * points of their curves.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

public sealed class SceneScriptTests
{
    [Fact]
    public void ARotatorTurnsItsObjectAHundredDegreesASecondAboutItsAxis()
    {
        using var sandbox = new GameSandbox();
        var rotator = new GameObject("Rotator").AddComponent<Rotator>();

        sandbox.Runner.RunFor(0.5f);

        // Half a second at a hundred degrees a second.
        Assert.Equal(50f, rotator.transform.eulerAngles.Y, 0.5f);
    }

    [Fact]
    public void AnIconPulsesDownToItsSmallestSizeHalfWayThroughItsLoopEvenWithTheGamePaused()
    {
        using var sandbox = new GameSandbox();
        var icon = new GameObject("Icon").AddComponent<IconAni>();
        icon.transform.localScale = new Vector3(2f, 2f, 2f);
        sandbox.Runner.Step();
        // The clock is stopped after the first frame, so any further change of size must come from
        // unscaled time.
        Time.timeScale = 0f;

        // With the frame already taken this makes 30, half of the loop, where the size is 92 % of
        // the original; another 30 complete it and bring back the full 2.
        sandbox.Runner.StepFrames(29);
        Assert.Equal(2f * 0.92f, icon.transform.localScale.X, 0.01f);

        sandbox.Runner.StepFrames(30);
        Assert.Equal(2f, icon.transform.localScale.X, 0.01f);
    }

    [Fact]
    public void ATimerShowsMinutesSecondsAndHundredthsSinceItStarted()
    {
        using var sandbox = new GameSandbox();
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.timerLabel = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        sandbox.Runner.Step();

        // Frames are capped in length, so a minute takes many; the half hundredth keeps float drift off the boundary.
        sandbox.Runner.StepFrames(6125, 0.01f);
        sandbox.Runner.Step(0.005f);

        // 6125 frames of 0.01 s are 61.25 s, that is one minute, one second and 25 hundredths.
        Assert.Equal("01 : 01 : 25", timer.timerLabel.text);
    }

    [Fact]
    public void BouncingCoinsRiseTwentyUnitsAtTheTopOfTheirCurveAndSayEachFrame()
    {
        using var sandbox = new GameSandbox();
        var coins = new GameObject("Coins").AddComponent<CoinsJump>();
        coins.transform.localPosition = new Vector3(3f, 4f, 5f);

        sandbox.Runner.StepFrames(30);

        var at = coins.transform.localPosition;
        Assert.Equal(3f, at.X);
        // The rise is added to the starting height of 4, and the range leaves a unit for the frame
        // landing beside the peak. X is kept while Z is set to zero.
        Assert.InRange(at.Y, 4f + 19f, 4f + 20f);
        Assert.Equal(0f, at.Z);
        Assert.Equal(30, sandbox.Logs.Lines.Count(line => line.Message == CoinsJump.LogLine));
    }

    /// <summary>
    /// Levels count from one and the array from zero, so level 3 shows index 2. Level 9 has no
    /// object, and the -1 matches no index, so all three must be hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, -1)]
    public void TheLevelLoaderShowsOnlyThePlayersCurrentLevel(int curLevel, int shown)
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        PlayerManager.Instance!.player.curLevel = curLevel;
        var levels = Enumerable.Range(0, 3).Select(i => new GameObject("Level" + i)).ToArray();
        // The array is filled before the first step, so the loader finds it when it starts.
        new GameObject("Loader").AddComponent<LevelLoader>().Levels = levels;

        sandbox.Runner.Step();

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), levels.Select(level => level.activeSelf));
    }

    [Fact]
    public void ThePlainMenuShowsItsLoadingScreenThenLoadsTheSceneAndItsExitQuits()
    {
        using var sandbox = new GameSandbox();
        SceneManager.Register("Next", () => _ = new GameObject("NextScene"));
        var loading = new GameObject("Loading");
        loading.SetActive(false);
        var menu = new GameObject("Menu").AddComponent<MainMenu>();
        menu.Loading = loading;
        // The menu has to outlive the scene change, because Exit is called on it afterwards.
        EngineObject.DontDestroyOnLoad(menu.gameObject);

        menu.LoadLevel("Next");
        Assert.True(loading.activeSelf);
        // The loading screen shows at once, and the new scene is checked after a frame has passed.
        sandbox.Runner.Step();
        Assert.Equal("Next", SceneManager.GetActiveScene().name);

        menu.Exit();
        Assert.True(sandbox.Runner.World.QuitRequested);
    }

    [Fact]
    public void OnlyTheFirstKeptObjectSurvivesSceneLoadsAndALaterCopyRemovesItself()
    {
        using var sandbox = new GameSandbox();
        SceneManager.Register("Next", () => _ = new GameObject("NextScene"));
        var first = new GameObject("Kept").AddComponent<LoadLevelUnDestroy>().gameObject;
        var copy = new GameObject("Copy").AddComponent<LoadLevelUnDestroy>().gameObject;

        SceneManager.LoadScene("Next");
        sandbox.Runner.Step();

        Assert.Same(first, LoadLevelUnDestroy.Instance);
        Assert.True(first != null, "the first survives the load");
        // The variable still holds a reference; the engine's own equality reports a destroyed
        // object as null.
        Assert.True(copy == null, "the copy removed itself");
    }

    [Fact]
    public void PickingASwatchStoresItForTheCurrentCarAndPaintsThePlayerAndAnUnknownOneChangesNothing()
    {
        using var sandbox = new GameSandbox();
        // Car 4 is made current before the picker is used, so the choice is stored under the
        // colour key ending in 4.
        PlayerPrefs.SetInt(ProgressKeys.CarId, 4);
        var player = new GameObject("Player", typeof(MeshRenderer)) { tag = Tag.Player };
        player.GetComponent<MeshRenderer>()!.sharedMaterial = new Material("Body");
        var paint = player.AddComponent<VehiclePaint>();
        paint.body = player.GetComponent<MeshRenderer>();
        var picker = new GameObject("Swatches").AddComponent<ColorPicker>();
        picker.Colors = [Color.red, Color.green];

        picker.SetColor(1);
        // Two swatches make 1 the last valid index. Picking 2 logs a warning and leaves the stored
        // index and the green paint from the pick before.
        picker.SetColor(2);

        Assert.Equal(1, PlayerPrefs.GetInt(ProgressKeys.CarColor + 4));
        Assert.Equal(Color.green, paint.bodyMaterial!.color);
        Assert.Contains(sandbox.Logs.Warnings, line => line.Contains("no colour 2", StringComparison.Ordinal));
    }
}
