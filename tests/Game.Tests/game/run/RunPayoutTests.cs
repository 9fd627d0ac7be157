/*
 * Checks what a finished run pays into the stored coins and score, and which map it unlocks. Each
 * test sets the counters of the run held by a RunFixture, ends it by a win, a crash or a time-out,
 * then compares the run's coin fields with the managers' state. Managers are reached through
 * static instances, so the fixture must exist before they are read. Two tests go on to the stored
 * data, one by relaunching the sandbox, the other by opening a recorded disk file.
 */
using System.Numerics;

public sealed class RunPayoutTests
{
    public enum End
    {
        Win,
        Crash,
        TimeOut,
    }

    /// <summary>
    /// The whole units are cut before they are multiplied: 6 overtakes give 60, 1234.9 m gives 12,
    /// and 17.8 counts as 17 and gives 85, where multiplying first would give 89. The sum is 157,
    /// and the score is a tenth of the distance, 123.
    /// </summary>
    [Fact]
    public void ACrashPaysOvertakesDistanceAndHighSpeedTimeButNoAward()
    {
        using var fixture = new RunFixture();
        var run = fixture.Run;
        (run.distance, run.highSpeedAll, run.miss) = (1234.9f, 17.8f, 6);

        // As the vehicle does: it marks the run over, then reports the crash.
        run.over = true;
        run.CarCollisionOver(null);

        Assert.Equal((60, 12, 85, 0, 157, 123), (run.missCoins, run.distanceCoins, run.highSpeedAllCoins, run.awardCoins, run.coins, run.score));
        Assert.Equal(1000 + 157, fixture.Balance);
        Assert.Equal(123, PlayerManager.Instance!.player.Score);
        Assert.True(run.over);
    }

    /// <summary>
    /// Each end starts from the same counters, worth 30 + 5 + 50 = 85 coins and 50 points. The win
    /// adds map 0's award of 150 and is the one case that expects map 1 unlocked.
    /// </summary>
    [Theory]
    [InlineData(End.Win, 85 + 150, false)]
    [InlineData(End.Crash, 85, true)]
    [InlineData(End.TimeOut, 85, true)]
    public void EveryEndPaysIntoTheStoredBalanceAndOnlyAWinUnlocksTheNextMap(End end, int paid, bool nextLocked)
    {
        using var fixture = new RunFixture(mapId: 0);
        var run = fixture.Run;
        (run.distance, run.highSpeedAll, run.miss) = (500f, 10.2f, 3);

        switch (end)
        {
            case End.Win:
                (run.yellow, run.green, run.blue) = (1, 1, 1);
                run.CheckPass();
                break;
            case End.Crash:
                run.CarCollisionOver(null);
                break;
            default:
                // With one second left, a single one-second tick ends the run through the clock
                // instead of a direct call.
                run.passTime = 1;
                fixture.Tick(1f);
                break;
        }

        Assert.Equal(paid, run.coins);
        Assert.Equal(1000 + paid, fixture.Balance);

        // A kill straight after the end, then a new process over the same data folder.
        fixture.Sandbox.Relaunch();
        fixture.Sandbox.CreateManagers();
        Assert.Equal(1000 + paid, fixture.Balance);
        Assert.Equal(nextLocked, MapManager.Instance!.mapList[1].Locked);
        Assert.Equal(50, PlayerManager.Instance!.player.Score);
    }

    [Theory]
    [InlineData(End.Win)]
    [InlineData(End.Crash)]
    [InlineData(End.TimeOut)]
    public void ARunsEndReachesTheDiskInOneSaveSoAKillLeavesTheOldStateOrTheWholeNewOne(End end)
    {
        using var fixture = new RunFixture(mapId: 0);
        var run = fixture.Run;
        (run.distance, run.highSpeedAll, run.miss) = (500f, 10.2f, 3);
        // Recording starts after the setup and before the end, so Assert.Single counts only the
        // writes that the end causes. Coins, score and lock saved separately would leave more than
        // one file and fail.
        using var disk = new PrefsDiskHistory();

        switch (end)
        {
            case End.Win:
                (run.yellow, run.green, run.blue) = (1, 1, 1);
                run.CheckPass();
                break;
            case End.Crash:
                run.CarCollisionOver(null);
                break;
            default:
                run.passTime = 1;
                fixture.Tick(1f);
                break;
        }

        var before = (1000, 0, true);
        var after = (fixture.Balance, PlayerManager.Instance!.player.Score, MapManager.Instance!.mapList[1].Locked);
        Assert.NotEqual(before, after);
        var file = Assert.Single(disk.Files);
        using var stored = PrefsDiskHistory.Open(file);
        // A missing lock key reads as "true", so a file that lacks the unlock counts as still
        // locked and fails the win case.
        Assert.Equal(after, (stored.GetInt("STR_COINS"), stored.GetInt("STR_TYPESCORE"), stored.GetString("STR_MAPLOCKED1", "true") == "true"));
    }

    [Fact]
    public void TheTotalScoreStopsAtTheTopInsteadOfWrapping()
    {
        using var fixture = new RunFixture();
        var player = PlayerManager.Instance!.player;
        // This is 50 below int.MaxValue. The run adds 740 / 10 = 74, which would pass the top by
        // 24 and turn negative if the sum wrapped.
        player.Score = 2147483597;
        fixture.Run.distance = 740f;

        fixture.Run.CarCollisionOver(null);

        Assert.Equal(74, fixture.Run.score);
        Assert.Equal(int.MaxValue, player.Score);
    }

    [Fact]
    public void WinningTheLastMapPaysItsAwardAndUnlocksNothing()
    {
        using var fixture = new RunFixture(mapId: 49);
        var run = fixture.Run;

        // Map 49 asks for 30 overtakes, and each call counts one: 30 x 10 = 300 coins plus the
        // award of 800.
        for (var i = 0; i < 30; i++)
        {
            run.ShowPass(1f);
        }

        Assert.Equal(300 + 800, run.coins);
        Assert.Equal(1000 + 1100, fixture.Balance);
        Assert.Equal(1, PlayerManager.Instance!.Level);
    }

    [Fact]
    public void ARunPaysOnceAnEndAfterAContinuePaysOnlyTheNewStretchAndAWinIsFinal()
    {
        using var fixture = new RunFixture(mapId: 1);
        var run = fixture.Run;
        run.distance = 300f;
        run.CarCollisionOver(null);
        // The repeated crash must add nothing: 300 m is worth 3 coins, paid once.
        run.CarCollisionOver(null);
        Assert.Equal(1003, fixture.Balance);

        run.CotinueGame();
        Assert.False(run.over);
        // 700 m is the target of map 1, so the next update wins. The run shows 7 + 193 coins, but
        // the balance rises by only 197, because 3 were paid at the crash.
        fixture.Car.transform.position = new Vector3(0f, 0f, 700f);
        run.GameUpdate();
        Assert.Equal(7 + 193, run.coins);
        Assert.Equal(1000 + 7 + 193, fixture.Balance);
        Assert.Equal(70, PlayerManager.Instance!.player.Score);
        Assert.False(MapManager.Instance!.mapList[2].Locked);

        // After the win, neither another crash, an overtake, a continue nor added coins may move
        // the balance, and the run driver stays disabled.
        run.CarCollisionOver(null);
        run.ShowPass(0f);
        run.CotinueGame();
        GameInterface.SetInterface(new GameInterfaceImp());
        GameInterface.gameInterface!.AddCoins(GameManager.FreeCoins);
        Assert.Equal(1000 + 7 + 193, fixture.Balance);
        Assert.False(fixture.Play.enabled);
    }
}
