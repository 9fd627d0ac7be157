/*
 * Runs a police car against the player's car in a VehicleFixture and checks its pursuit, lane
 * choice, siren and behaviour while paused. HoldSpeed fixes the player's pace so that changes in
 * the gap come from the police car, and Police places the chaser at a chosen distance along the
 * road. The tests then step the fixture and read the police car's state directly.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;

public sealed class PoliceCarTests
{
    [Fact]
    public void LevelWithThePlayerItPullsTenMetresAheadThenDriftsBackAndCatchesUpAgain()
    {
        using var fixture = new VehicleFixture();
        HoldSpeed(fixture, 20f);
        var police = Police(fixture, zOffset: 0f, speed: 20f);

        fixture.Drive(1f);
        // Starting at 20, one second of pulling ahead adds about 5 to its speed.
        Assert.Equal(25f, police.speed, 0.2f);

        var lead = 0f;
        var leadWhenSettling = -1f;
        // Starting at the largest float keeps the catch-up branch below from firing until a
        // settling speed has been recorded.
        var settled = float.MaxValue;
        var caughtUpAgain = false;
        // Twenty seconds of frames at sixty a second bound the loop, so a car that never catches
        // up fails the assertion rather than hanging the test.
        for (var i = 0; i < 60 * 20 && !caughtUpAgain; i++)
        {
            fixture.Step();
            var gap = police.transform.position.Z - fixture.Position.Z;
            lead = MathF.Max(lead, gap);
            if (police.d == 0f)
            {
                // Keeps the gap of the first settling frame; the negative start value marks that
                // none has been stored yet.
                leadWhenSettling = leadWhenSettling < 0f ? gap : leadWhenSettling;
                settled = MathF.Min(settled, police.speed);
            }
            else if (lead > 9f && police.speed > settled + 0.5f)
            {
                // The lead of over 9 and the margin of 0.5 above the lowest settling speed rule
                // out the first pull-away and small wobbles.
                caughtUpAgain = true;
            }
        }

        Assert.InRange(leadWhenSettling, 10f, 10.6f);
        Assert.InRange(lead, leadWhenSettling, 20f);
        Assert.True(settled < 20f, $"it settles below the player's speed (lowest {settled})");
        Assert.True(caughtUpAgain, "once back beside the player it accelerates again");
    }

    /// <summary>
    /// A zero places no blocker, and such a lane ranks below a blocked one: 50, none, 20, 80 gives
    /// lane 3. A tie goes to the lower lane, so 60 and 60 gives 0. On road type Two the choice is
    /// between lanes 2 and 3, which is why 200, 150, 40, 30 gives 2.
    /// </summary>
    [Theory]
    [InlineData(Map.RoadType.One, new[] { 50f, 0f, 20f, 80f }, 3)]
    [InlineData(Map.RoadType.One, new[] { 0f, 0f, 0f, 0f }, 0)]
    [InlineData(Map.RoadType.One, new[] { 60f, 60f, 0f, 0f }, 0)]
    [InlineData(Map.RoadType.Two, new[] { 200f, 150f, 40f, 30f }, 2)]
    [InlineData(Map.RoadType.Two, new[] { 200f, 0f, 0f, 0f }, 2)]
    public void ItHeadsForTheLaneWithTheMostFreeRoadAheadAmongTheLanesItMayUse(Map.RoadType road, float[] blockers, int lane)
    {
        using var fixture = new VehicleFixture();
        MapManager.Instance!.currentMap.roadType = road;
        HoldSpeed(fixture, 20f);
        var police = Police(fixture, zOffset: -20f, speed: 20f);
        // Blocker distances count from the police car's starting place, so it is noted before
        // anything moves.
        var origin = police.transform.position.Z;
        for (var i = 0; i < blockers.Length; i++)
        {
            if (blockers[i] > 0f)
            {
                Blocker(new Vector3(RoadLayout.LaneX[i], 0.6f, origin + blockers[i]));
            }
        }

        fixture.Drive(0.5f);

        Assert.Equal(lane, police.roadId);
        Assert.Equal(RoadLayout.LaneX[lane], police.gotoRoad, 0.01f);
    }

    [Fact]
    public void MoreThanTwentyMetresAheadItMovesInFrontOfThePlayer()
    {
        using var fixture = new VehicleFixture();
        HoldSpeed(fixture, 20f);
        var police = Police(fixture, zOffset: 30f, speed: 20f);
        var x = police.transform.position.X;

        fixture.Drive(1f);

        // One second need not bring it fully in line; it is enough that the sideways distance has
        // shrunk.
        Assert.True(MathF.Abs(police.transform.position.X - fixture.Position.X) < MathF.Abs(x - fixture.Position.X));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("time stands still")]
    [InlineData("crash")]
    [InlineData("advertisement")]
    public void TheSirenFallsSilentWhileTheRunIsHeldAndTakesUpAgainAfter(string hold)
    {
        using var fixture = new VehicleFixture(withSounds: true);
        HoldSpeed(fixture, 20f);
        var police = Police(fixture, zOffset: -8f, speed: 20f);
        fixture.Step(2);
        Assert.True(police.audio!.isPlaying, "near a running drive the siren sounds");

        // Hold applies the named kind of stop and returns the action that lifts it, so one test
        // body serves the four cases.
        var release = EngineSoundTests.Hold(fixture, hold);
        fixture.Step(2);
        Assert.False(police.audio.isPlaying);

        release();
        fixture.Step(2);
        Assert.True(police.audio.isPlaying);
    }

    /// <summary>
    /// Starting and stopping have their own distances. The car is put 30 beyond the starting range,
    /// then 5 inside it, then 10 beyond the stopping range, so the checks stay clear of both
    /// limits.
    /// </summary>
    [Fact]
    public void TheSirenSoundsOnlyWhileThePoliceCarIsNear()
    {
        using var fixture = new VehicleFixture(withSounds: true);
        HoldSpeed(fixture, 20f);
        var police = Police(fixture, zOffset: -(PoliceCar.SirenRange + 30f), speed: 0f);
        fixture.Step(2);
        Assert.False(police.audio!.isPlaying, "far behind it is silent");

        police.transform.position = fixture.Position with { Z = fixture.Position.Z - PoliceCar.SirenRange + 5f };
        fixture.Step(2);
        Assert.True(police.audio.isPlaying, "near, it sounds");

        police.transform.position = fixture.Position with { Z = fixture.Position.Z - PoliceCar.SirenOffRange - 10f };
        // With no speed of its own, the car cannot close the gap again during the two steps.
        police.speed = 0f;
        fixture.Step(2);
        Assert.False(police.audio.isPlaying, "left behind again, it stops");
    }

    [Fact]
    public void WhileTheRunIsPausedThePoliceCarWaitsWhereItIs()
    {
        using var fixture = new VehicleFixture();
        HoldSpeed(fixture, 20f);
        var police = Police(fixture, zOffset: 5f, speed: 20f);
        fixture.Run.GamePause(false);
        var z = police.transform.position.Z;

        fixture.Drive(1f);

        // Compared without tolerance: even a single frame of movement would fail.
        Assert.Equal(z, police.transform.position.Z);
    }

    /// <summary>
    /// Zero acceleration with the throttle held keeps the car at the given speed, in metres a
    /// second.
    /// </summary>
    private static void HoldSpeed(VehicleFixture fixture, float speed)
    {
        fixture.Car.speed = speed;
        fixture.Car.Acc = 0f;
        fixture.Input.motorInput = 1f;
    }

    /// <summary>
    /// A positive offset puts the police car ahead of the player, a negative one behind. Player,
    /// speed and position are assigned before the caller's next step, so its first update already
    /// sees them.
    /// </summary>
    private static PoliceCar Police(VehicleFixture fixture, float zOffset, float speed)
    {
        var chase = EngineObject.Instantiate(PoliceTemplate.Load()!);
        var police = chase.GetComponentInChildren<PoliceCar>()!;
        police.player = fixture.Car;
        police.speed = speed;
        police.transform.position = new Vector3(RoadLayout.LaneX[1], 0f, fixture.Position.Z + zOffset);
        return police;
    }

    private static void Blocker(Vector3 position)
    {
        var box = new GameObject("Blocker") { layer = 10 };
        box.transform.position = position;
        box.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4f);
    }
}
