/*
 * Drives the reward, leave and run-moment calls of GameManager, and the coin reward behind
 * GameInterface.gameInterface, in a sandboxed game. The same AddCoins call has two outcomes
 * depending on the scene: in the menu scene it pays coins, in a driving scene it continues the
 * crashed run and pays nothing. Each reward test therefore sets up its scene before it asks for
 * the reward.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class GameFacadeTests
{
    [Fact]
    public void AWatchedRewardInTheGaragePaysFiveThousandCoinsExactlyOnce()
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        // An almost empty scene under the menu's name is enough for the reward to count as a
        // garage reward; the step after LoadScene lets the load take place.
        SceneManager.Register(MenuScene.Name, () => _ = new GameObject("garage"));
        SceneManager.LoadScene(MenuScene.Name);
        sandbox.Runner.Step();
        GameInterface.SetInterface(new GameInterfaceImp());

        // The wrapped action is called twice but may pay once: 1,000 starting coins + 5,000 =
        // 6,000, where a second payment would give 11,000.
        var reward = GameManager.RewardOnce(() => GameInterface.gameInterface!.AddCoins(GameManager.FreeCoins));
        reward();
        reward();
        Assert.Equal(6000, PlayerManager.Instance!.player.Coins);

        // The SDK not started: the reward goes on at once.
        GameManager.GetFreeCoint();
        Assert.Equal(11000, PlayerManager.Instance.player.Coins);
        Assert.Contains("QMR++GetFreeCoint", sandbox.Logs.Lines.Select(l => l.Message));

        // The relaunch and the new managers read the balance back from the store, so this shows
        // that the reward was saved and not only held in memory.
        sandbox.Relaunch();
        sandbox.CreateManagers();
        Assert.Equal(11000, PlayerManager.Instance.player.Coins);
    }

    [Fact]
    public void AGarageRewardShowsItsToastAndTheNewBalance()
    {
        using var sandbox = new GameSandbox();
        MenuScene.Register();
        SceneManager.LoadScene(MenuScene.Name);
        // The real menu scene sets up the managers and the game interface itself, so this test
        // creates neither and only has to let a few frames pass.
        sandbox.Runner.StepFrames(3);

        GameInterface.gameInterface!.AddCoins(GameManager.FreeCoins);
        sandbox.Runner.StepFrames(3);

        var texts = EngineObject.FindObjectsOfType<Text>(true).Select(t => t.text).ToList();
        Assert.Contains("Got 5000 Coins.", texts);
        Assert.Equal(6000, PlayerManager.Instance!.player.Coins);
        Assert.Contains(texts, t => t.Contains("6000", StringComparison.Ordinal) || t.Contains("6,000", StringComparison.Ordinal));
    }

    [Fact]
    public void ARewardInADrivingSceneContinuesTheCrashedRunAndAddsNoCoins()
    {
        using var fixture = new RunFixture();
        GameInterface.SetInterface(new GameInterfaceImp());
        fixture.Run.distance = 100f;
        fixture.Run.CarCollisionOver(null);
        // Pausing after the crash switches play off, which gives the reward something visible to
        // undo.
        fixture.Run.GamePause(false);
        Assert.False(fixture.Play.enabled);

        GameInterface.gameInterface!.AddCoins(GameManager.FreeCoins);

        Assert.False(fixture.Run.over);
        Assert.True(fixture.Play.enabled);
        // Had the reward been paid as coins, the balance would be 5,000 higher.
        Assert.Equal(1001, fixture.Balance);
    }

    [Fact]
    public void LeavingGoesOnAtOnceWhenNoInterstitialCanBeShown()
    {
        using var sandbox = new GameSandbox();
        var left = 0;

        GameManager.ExitGame(() => left++);

        // No runner step comes before this check, so the callback must have run inside ExitGame
        // itself.
        Assert.Equal(1, left);
    }

    /// <summary>
    /// Each name picks the method to call and is also the text expected after "QMR++". A name
    /// without its own arm in the switch would run ExitMenu and fail on the log line.
    /// </summary>
    [Theory]
    [InlineData("GamePause")]
    [InlineData("GameOver")]
    [InlineData("ExitMenu")]
    public void TheRunMomentsWriteTheirLogLineAndRunTheirAction(string moment)
    {
        using var sandbox = new GameSandbox();
        var ran = 0;
        Action action = () => ran++;

        (moment switch
        {
            "GamePause" => (Action<Action>)GameManager.GamePause,
            "GameOver" => GameManager.GameOver,
            _ => GameManager.ExitMenu,
        })(action);

        Assert.Equal(1, ran);
        Assert.Contains("QMR++" + moment, sandbox.Logs.Lines.Select(l => l.Message));
    }
}
