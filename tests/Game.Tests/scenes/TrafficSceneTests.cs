/// <summary>How traffic comes onto the road of a driving scene.</summary>
public sealed class TrafficSceneTests
{
    /// <summary>
    /// The peak is sampled after each of 400 steps of 0.1 s, 40 seconds of full throttle. Equality
    /// with aiNum proves two things at once: the cap was never passed at a sample, and traffic did
    /// fill up to it.
    /// </summary>
    [Fact]
    public void NoMoreCarsThanTheMapAllowsAreEverOnTheRoad()
    {
        using var drive = new DrivingRun(0);
        drive.Throttle(true);
        var most = 0;
        for (var i = 0; i < 40 * 10; i++)
        {
            drive.Drive(0.1f);
            most = Math.Max(most, drive.Pool.caraiActive.Count);
        }

        Assert.Equal(drive.Map.aiNum, most);
        // A car is in either the active or the inactive list, so the two counts must still add up
        // to the whole pool.
        Assert.Equal(2 * TrafficArt.Count, drive.Pool.caraiActive.Count + drive.Pool.caraiNoActive.Count);
    }

    [Fact]
    public void ASpawnPointWaitsForItsLaneToClearThenOneToTwoSecondsMore()
    {
        using var drive = new DrivingRun(2, traffic: 10);
        var point = drive.Run.spawnParent!.spawnCars[1];
        drive.Drive(0.1f);
        var blocker = drive.Pool.GetAICar()!;
        blocker.transform.position = point.transform.position;
        blocker.way = point.way;
        blocker.BeforeGetObject();
        blocker.speed = 5f;
        drive.Drive(0.5f);
        Assert.False(point.can);
        Assert.Contains(blocker, point.aiList);
        // Collected inside the polling callback because a car dropped early could be gone again by
        // the time the lane clears; |= keeps one sighting.
        var droppedWhileBlocked = false;
        Assert.True(
            drive.DriveUntil(
                () =>
                {
                    droppedWhileBlocked |= drive.Pool.caraiActive.Any(c => c.way == point.way && c != blocker);
                    return point.can;
                },
                30f),
            "the lane never cleared");
        Assert.False(droppedWhileBlocked);
        Assert.Empty(point.aiList);
        Assert.InRange(point.restime, 1f, 2f);
    }
}
