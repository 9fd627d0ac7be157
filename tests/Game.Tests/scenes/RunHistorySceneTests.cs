/// <summary>Every way a run in a real driving scene ends leaves one record of it in the history.</summary>
public sealed class RunHistorySceneTests
{
    [Fact]
    public void ATimeOutIsStoredOnceWithWhatTheRunPaidAndARestartFromTheResultsAddsNothing()
    {
        using var drive = new DrivingRun(2, traffic: 0);
        drive.Throttle(true);
        // Running 1.5 s past passTime lets the clock run out with the throttle held, and the same
        // 1.5 s is the upper bound the stored Time is checked against.
        drive.Drive(drive.Map.passTime + 1.5f);
        Assert.True(drive.Run.over);
        // Taken before ReStartGame, so the stored figures are compared with what the finished run
        // held and not with counters read after the restart.
        var paid = (drive.Run.coins, drive.Run.score);

        drive.Run.ReStartGame();
        var run = Assert.Single(Stored());

        Assert.Equal((2, RunResult.TimeOut), (run.Map, run.Result));
        Assert.Equal(CarManager.Instance!.currentCar!.id, run.Car);
        Assert.Equal(paid, (run.Coins, run.Score));
        Assert.True(run.Coins > 0 && run.Distance > 100f && run.HighSpeed > 0f, $"{run}");
        Assert.InRange(run.Time, drive.Map.passTime, drive.Map.passTime + 1.5f);
        Assert.InRange(DateTimeOffset.UtcNow - run.EndedAt, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void ACrashedRunThatIsContinuedIsStoredOnceWithItsLastEnd()
    {
        using var drive = new DrivingRun(2, traffic: 0);
        drive.Throttle(true);
        drive.Drive(2f);
        drive.PlaceCar(Way.Three, 25f, 3f);
        Assert.True(drive.DriveUntil(() => drive.Run.over, 10f), "no crash");
        var crash = Assert.Single(Stored());
        Assert.Equal(RunResult.Crash, crash.Result);

        drive.Drive(2.5f);
        drive.Run.ContinueAfterReward();
        Assert.True(drive.DriveUntil(() => drive.Run.over, drive.Map.passTime + 2f), "no time-out");

        // Single covers the whole history, so the second end must have replaced the crash: same
        // RunId, new result, and a longer distance and time than the record read earlier.
        var run = Assert.Single(Stored());
        Assert.Equal((crash.RunId, RunResult.TimeOut), (run.RunId, run.Result));
        Assert.True(run.Distance > crash.Distance && run.Time > crash.Time, $"{crash} then {run}");
        Assert.Equal(drive.Run.coins, run.Coins);
    }

    /// <summary>
    /// The value is both the way of leaving and the expected Result. Anything other than Restart
    /// takes the ExitMenu branch, so a further value would need a branch of its own.
    /// </summary>
    public static TheoryData<RunResult> Leaving => [RunResult.Restart, RunResult.Quit];

    [Theory]
    [MemberData(nameof(Leaving))]
    public void ARunLeftWhileDrivingIsStoredUnpaidAndTheNextRunStartsAfresh(RunResult how)
    {
        using var drive = new DrivingRun(0, traffic: 0);
        drive.Throttle(true);
        drive.Drive(3f);
        var distance = drive.Run.distance;

        if (how == RunResult.Restart)
        {
            drive.Run.ReStartGame();
        }
        else
        {
            GameManager.ExitMenu(() => { });
        }

        drive.Run.LoadMaps();
        var run = Assert.Single(Stored());
        Assert.Equal((how, 0, 0), (run.Result, run.Coins, run.Score));
        // The third argument is a tolerance: the stored distance may differ by up to 0.5 from the
        // one read just before leaving.
        Assert.Equal(distance, run.Distance, 0.5f);
        Assert.Equal(0f, drive.Run.Records.Time);
    }

    /// <summary>
    /// Reads the history again on each call, so a list taken earlier, such as the one holding the
    /// crash, does not show later changes.
    /// </summary>
    private static IReadOnlyList<RunRecord> Stored() => RunHistory.InDataDir().Read().Runs;
}
