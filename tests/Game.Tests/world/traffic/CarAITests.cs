/*
 * Checks the heading, speed range and spacing of traffic cars. The constructor sets up the
 * managers, the templates and a road with its lane positions before a car is made. Car then places
 * one in a lane and prepares it through BeforeGetObject, as the tests need it.
 */
using System.Numerics;
using Laneweave.Platform;

public sealed class CarAITests : IDisposable
{
    private readonly GameSandbox sandbox = new();

    public CarAITests()
    {
        sandbox.CreateManagers();
        TrafficTemplates.Register();
        var road = new GameObject("Road").AddComponent<RoadSetting>();
        road.roadWay = [.. RoadLayout.LaneX];
    }

    /// <summary>
    /// Way.One appears under both road types, as the same lane turns round with the road: 180
    /// degrees on Two, 0 on One.
    /// </summary>
    public static TheoryData<Map.RoadType, Way, float> Yaws => new()
    {
        { Map.RoadType.Two, Way.One, 180f },
        { Map.RoadType.Two, Way.Two, 180f },
        { Map.RoadType.Two, Way.Three, 0f },
        { Map.RoadType.Two, Way.Foure, 0f },
        { Map.RoadType.One, Way.One, 0f },
    };

    [Theory]
    [MemberData(nameof(Yaws))]
    public void OnATwoWayRoadTheNearLanesCarryOncomingTraffic(Map.RoadType road, Way lane, float yaw)
    {
        MapManager.Instance!.currentMap.roadType = road;
        var car = Car(lane, 0f);
        Assert.Equal(yaw, car.transform.eulerAngles.Y, 0.01f);
        var z = car.transform.position.Z;
        sandbox.Runner.RunFor(1f);
        // Ties the yaw to real movement: 0 must travel towards +Z and 180 towards -Z.
        Assert.Equal(yaw == 0f ? 1f : -1f, MathF.Sign(car.transform.position.Z - z));
    }

    [Fact]
    public void SpawnedCarsDriveTheirLaneAtTwelveToTwentyTwoMetresASecond()
    {
        // Fifty cars sample the spread of values, cycling through the four lanes; no frame runs,
        // so these are the values a car starts with.
        for (var i = 0; i < 50; i++)
        {
            var car = Car((Way)(i % 4), i * 30f);
            Assert.InRange(car.speed, 12f, 22f);
            Assert.InRange(car.restimer, 6f, 9f);
            // The timer must be a whole number between 6 and 9.
            Assert.Equal(car.restimer, MathF.Round(car.restimer));
            Assert.Equal(AIType.Vertical, car.type);
        }
    }

    [Fact]
    public void AFollowerBrakesAndItsLeaderSpeedsUpWhileTheyAreClose()
    {
        var leader = Car(Way.Two, 5f);
        var follower = Car(Way.Two, 0f);
        // Equal speeds and a 5 m gap leave closeness as the reason for a change.
        leader.speed = 15f;
        follower.speed = 15f;
        sandbox.Runner.RunFor(0.5f);
        // 0.3 x 14 is 4.2, so the follower must fall below 10.8 and the leader rise above 19.2.
        Assert.True(follower.speed < 15f - (0.3f * 14f), $"follower at {follower.speed}");
        Assert.True(leader.speed > 15f + (0.3f * 14f), $"leader at {leader.speed}");
    }

    private CarAI Car(Way lane, float z)
    {
        var car = EngineObject.Instantiate(Templates.Load(TrafficTemplates.PathOf(0, false))!).GetComponent<CarAI>()!;
        car.transform.position = new Vector3(RoadLayout.LaneX[(int)lane], 0f, z);
        car.way = lane;
        // Comes last so that it finds the lane already set; the yaw is read straight after, before
        // a frame has run.
        car.BeforeGetObject();
        return car;
    }

    public void Dispose() => sandbox.Dispose();
}
