/// <summary>Every end of a run in a real driving scene: what it pays into the stored balance and what it unlocks.</summary>
public sealed class RunEndTests
{
    /// <summary>
    /// The type only selects how the run is set up. "Distance" has no case in the switch, as
    /// holding the throttle is enough to reach that target.
    /// </summary>
    public static TheoryData<int, string> Wins => new()
    {
        { 0, "Prop" },
        { 1, "Distance" },
        { 2, "Miss" },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void WinningPaysTheRunWithTheAwardAndUnlocksTheNextMap(int mapId, string type)
    {
        using var drive = new DrivingRun(mapId, traffic: 0);
        var before = drive.Balance;
        drive.Throttle(true);
        switch (type)
        {
            case "Prop":
                drive.Drive(1f);
                for (var colour = 0; colour < 3; colour++)
                {
                    drive.PlaceCard(colour, 12f + (colour * 10f));
                }

                break;
            case "Miss":
                // Three seconds of throttle bring the car to 80 or more on this map; below that,
                // overtakes don't count.
                drive.Drive(3f);
                for (var i = 0; i < 3; i++)
                {
                    // The cars stand at 30, 55 and 80 m, in lanes Two, Foure and Two, beside the
                    // player's path so that they are passed and not hit.
                    drive.PlaceCar(i == 1 ? Way.Foure : Way.Two, 30f + (i * 25f), 12f);
                }

                break;
        }

        Assert.True(drive.DriveUntil(() => drive.Frozen, 60f), "the run never ended");
        // Frozen is also true after a time-out, so over being false is what proves a win.
        Assert.False(drive.Run.over);
        Assert.Equal(drive.Map.award, drive.Run.awardCoins);
        Assert.Equal(drive.Run.missCoins + drive.Run.distanceCoins + drive.Run.highSpeedAllCoins + drive.Map.award, drive.Run.coins);
        Assert.Equal(before + drive.Run.coins, drive.Balance);
        Assert.False(MapManager.Instance!.GetMap(mapId + 1).Locked);
    }

    [Fact]
    public void RunningOutOfTimePaysWithoutTheAwardAndUnlocksNothing()
    {
        using var drive = new DrivingRun(2, traffic: 0);
        var before = drive.Balance;
        // The extra 1.5 s is longer than the 1.0 s intro of map 2, so the clock has time to run
        // out.
        drive.Drive(drive.Map.passTime + 1.5f);
        Assert.True(drive.Run.over);
        Assert.True(drive.Frozen);
        Assert.Equal(0, drive.Run.awardCoins);
        // Without throttle the car stays below 80 and meets no traffic, so distance is the one
        // source of coins.
        Assert.Equal(drive.Run.distanceCoins, drive.Run.coins);
        Assert.True(drive.Run.coins > 0);
        Assert.Equal(before + drive.Run.coins, drive.Balance);
        Assert.True(MapManager.Instance!.GetMap(3).Locked);
    }

    [Fact]
    public void ATimeOutOnADistanceMapSaysHowFarTheRunGotOnTheBarAndTheResults()
    {
        using var drive = new DrivingRun(1, traffic: 0);
        drive.Drive(drive.Map.passTime + 1.5f);
        Assert.True(drive.Run.over);

        var info = GameInfoViewPresenter.Instance!.ViewComponent!;
        // The metres are cut to a whole number, as the bar and the results show them: 431.9 would
        // read 431.
        var done = ((int)drive.Run.distance).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(done, info.disDone!.text);
        Assert.Equal("/ 700 M", info.disTarget!.text);
        // Passing true searches inactive children too, so the text is found even when its object
        // is hidden.
        var header = OverViewPresenter.Instance!.ViewComponent!.GetComponentsInChildren<Laneweave.Platform.UI.Text>(true).First(t => t.name == OverView.txtShortfall);
        Assert.Equal($"{done} OF 700 M", header.text);
    }

    [Fact]
    public void HittingASlowCarAheadEndsTheRunPaysAndReturnsTheCarToThePool()
    {
        using var drive = new DrivingRun(3, traffic: 0);
        var before = drive.Balance;
        drive.Throttle(true);
        drive.Drive(2f);
        // Lane Three is the one the player drives in without steering, so the slow car is hit and
        // not passed.
        var slow = drive.PlaceCar(Way.Three, 25f, 3f);
        Assert.True(drive.DriveUntil(() => drive.Run.over, 10f), "no crash");
        Assert.Equal(0, drive.Run.awardCoins);
        Assert.Equal(before + drive.Run.coins, drive.Balance);
        Assert.DoesNotContain(slow, drive.Pool.caraiActive);
        Assert.False(slow.gameObject.activeSelf);
        Assert.True(MapManager.Instance!.GetMap(4).Locked);
    }

    [Fact]
    public void ContinuingAfterACrashDrivesOnWithTheCountersKept()
    {
        using var drive = new DrivingRun(3, traffic: 0);
        drive.Throttle(true);
        drive.Drive(2f);
        drive.PlaceCar(Way.Three, 25f, 3f);
        Assert.True(drive.DriveUntil(() => drive.Run.over, 10f), "no crash");
        var paid = drive.Balance;
        var left = drive.Run.passTime;
        // The pause is lifted first, then CotinueGame clears over; the test drives on only after
        // both.
        drive.Run.GamePause(true);
        drive.Run.CotinueGame();
        var z = drive.Car.transform.position.Z;
        drive.Drive(2f);
        Assert.False(drive.Run.over);
        Assert.True(drive.Car.transform.position.Z > z + 10f);
        // Two seconds of driving may cost at most three on the clock, and a refilled clock would
        // exceed the upper bound.
        Assert.InRange(drive.Run.passTime, left - 3, left);
        // Continuing neither pays again nor takes back what the crash paid.
        Assert.Equal(paid, drive.Balance);
    }
}
