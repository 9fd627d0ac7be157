/// <summary>Pause, resume, restart and overtakes in a real driving scene.</summary>
public sealed class PauseRestartAndOvertakeTests
{
    [Fact]
    public void PauseFreezesTheCarTheTrafficAndTheClockAndResumeGoesOn()
    {
        using var drive = new DrivingRun(14);
        drive.Throttle(true);
        drive.Drive(4f);
        Assert.NotEmpty(drive.Pool.caraiActive);
        // The argument tells whether the run goes on: false stops it, true resumes it.
        drive.Run.GamePause(false);
        var carZ = drive.Car.transform.position.Z;
        // ToList copies the positions now. A lazy query would read the cars again later and
        // compare them with themselves.
        var traffic = drive.Pool.caraiActive.Select(c => c.transform.position).ToList();
        var left = drive.Run.passTime;
        drive.Drive(3f);
        Assert.Equal(carZ, drive.Car.transform.position.Z);
        Assert.Equal(traffic, drive.Pool.caraiActive.Select(c => c.transform.position).ToList());
        Assert.Equal(left, drive.Run.passTime);

        drive.Run.GamePause(true);
        drive.Drive(2f);
        Assert.True(drive.Car.transform.position.Z > carZ + 20f);
        Assert.True(drive.Run.passTime < left);
    }

    [Fact]
    public void RestartReloadsTheSceneWithAFreshRun()
    {
        using var drive = new DrivingRun(14, traffic: 0);
        drive.Throttle(true);
        drive.Drive(5f);
        // The old pool is kept because a different PoolW.Instance is the sign that the scene was
        // loaded again. The wait also needs the new driver to have its vehicle, since the checks
        // read the car.
        var firstPool = drive.Pool;
        drive.Run.ReStartGame();
        // The distance is already zero here, before any frame has run and so before the reload.
        Assert.Equal(0f, drive.Run.distance);
        Assert.True(drive.DriveUntil(() => PoolW.Instance != firstPool && GamePlay.Instance is { } play && play.vehicle != null, 5f), "the scene was not reloaded");
        drive.Drive(0.5f);
        // At the intro speed of about 28 km/h, half a second covers roughly 4 m, so 10 m leaves
        // room while a kept distance would fail.
        Assert.InRange(drive.Run.distance, 0f, 10f);
        Assert.Equal(drive.Map.passTime, drive.Run.passTime);
        Assert.False(drive.Run.over);
    }

    public static TheoryData<bool, int> Passes => new()
    {
        { false, 0 },
        { true, 1 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void PassingACarCountsOnceAndOnlyAtEightyOrMore(bool throttle, int counted)
    {
        using var drive = new DrivingRun(2, traffic: 0);
        drive.Throttle(throttle);
        drive.Drive(3f);
        Assert.Equal(throttle, drive.Run.currentSpeed >= 80f);
        var slow = drive.PlaceCar(Way.Two, 12f, 1f);
        Assert.True(drive.DriveUntil(() => slow.transform.position.Z < drive.Car.transform.position.Z - 15f, 20f));
        // The extra second gives a second count of the same car time to show up.
        drive.Drive(1f);
        Assert.Equal(counted, drive.Run.miss);
    }

    [Fact]
    public void TheRoadUnderThePlayerIsAlwaysThereAndTheRingKeepsMovingAhead()
    {
        using var drive = new DrivingRun(9, traffic: 0);
        drive.Throttle(true);
        var road = RoadSetting.Instance!;
        // 40 x 60 frames of 1/60 s make 40 seconds, checked frame by frame so that even a short
        // gap in the road is caught.
        for (var i = 0; i < 40 * 60; i++)
        {
            drive.Drive(DrivingRun.Frame);
            var z = drive.Car.transform.position.Z;
            // A segment covers the stretch from its own Z up to, but not including, Z +
            // SegmentLength, so a car on a joint belongs to the next segment.
            Assert.Contains(road.roads, s => s.activeSelf && s.transform.position.Z <= z && z < s.transform.position.Z + RoadLayout.SegmentLength);
        }

        Assert.True(drive.Car.transform.position.Z > 1000f);
        var ahead = road.roads.Max(s => s.transform.position.Z) - drive.Car.transform.position.Z;
        Assert.InRange(ahead, RoadLayout.SegmentLength * 3, RoadLayout.SegmentLength * RoadLayout.SegmentCount);
    }
}
