using System.Numerics;
using Laneweave.Platform.Physics;

/// <summary>Traffic cars in one lane keep apart: none is dropped onto another, none drives into the one ahead.</summary>
public sealed class TrafficGapTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void CarsInOneLaneNeverOverlapWhileThePlayerDawdlesBehindThem(int mapId)
    {
        // Coasting at the floor speed, the player keeps the spawn points slow: new cars come onto
        // the road behind older, slower ones in their lane and must fall in behind them.
        using var drive = new DrivingRun(mapId, traffic: 20);
        string? overlap = null;
        drive.DriveUntil(() => (overlap = FirstOverlap(drive.Pool)) is not null || drive.Frozen, 60f);
        Assert.Null(overlap);
    }

    [Fact]
    public void AFasterCarFollowsASlowerOneAtItsPaceUntilTheLaneOpens()
    {
        using var drive = new DrivingRun(6, traffic: 0);
        var leader = drive.PlaceCar(Way.Three, 60f, 12f);
        var follower = drive.PlaceCar(Way.Three, 35f, 20f);
        var closest = float.PositiveInfinity;
        drive.DriveUntil(
            () =>
            {
                closest = MathF.Min(closest, leader.Footprint.min.Z - follower.Footprint.max.Z);
                return false;
            },
            8f);

        // It closed from some twenty metres to within look-around reach, and never touched.
        Assert.InRange(closest, 0.5f, 8f);
        Assert.True(follower.Pace <= leader.Pace + 0.5f, $"follower at {follower.Pace}, leader at {leader.Pace}");

        drive.Pool.HideAICar(leader.gameObject);
        drive.Drive(0.1f);
        Assert.Equal(follower.speed, follower.Pace, 0.01f);
    }

    [Fact]
    public void ASpawnPointWaitsWhileACarJustOutsideItsVolumeStillFillsItsLane()
    {
        using var drive = new DrivingRun(6, traffic: 10);
        var point = drive.Run.spawnParent!.spawnCars[1];
        drive.Drive(0.1f);
        var blocker = drive.Pool.GetAICar()!;
        blocker.way = point.way;
        blocker.BeforeGetObject();
        blocker.State = false;

        // Its front bumper a metre behind the point's ten-metre volume.
        var half = blocker.Footprint.extents.Z;
        blocker.transform.position = point.transform.position - new Vector3(0f, 0f, 5f + 1f + half);
        point.timer = point.restime + 1f;
        drive.Drive(0.2f);
        Assert.True(point.can, "the car is outside the point's volume");
        Assert.DoesNotContain(drive.Pool.caraiActive, c => c.way == point.way && c != blocker);

        drive.Pool.HideAICar(blocker.gameObject);
        drive.Drive(0.1f);
        Assert.Contains(drive.Pool.caraiActive, c => c.way == point.way);
    }

    private static string? FirstOverlap(PoolW pool)
    {
        var cars = pool.caraiActive;
        for (var i = 0; i < cars.Count; i++)
        {
            for (var j = i + 1; j < cars.Count; j++)
            {
                var a = cars[i].GetComponent<BoxCollider>()!.bounds;
                var b = cars[j].GetComponent<BoxCollider>()!.bounds;
                if (a.min.X < b.max.X && b.min.X < a.max.X && a.min.Z < b.max.Z && b.min.Z < a.max.Z)
                {
                    return $"{cars[i].name} in {cars[i].way} at z {cars[i].transform.position.Z:0.0} and {cars[j].name} in {cars[j].way} at z {cars[j].transform.position.Z:0.0}";
                }
            }
        }

        return null;
    }
}
