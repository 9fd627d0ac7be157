/*
 * Checks which contacts end the run and what a crash then does to the vehicle, the pay and the
 * body. EndsRun, the rule for traffic cars, is asked directly in the first test; the others drive
 * into colliders or call Crash by hand. Traffic builds a car that does not drive, so its CarAI
 * speed counts for the rule and not for its movement.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;

public sealed class CrashTests
{
    /// <summary>
    /// The first two rows differ only in closing speed: 15 m/s ends the run, 9 m/s does not. In the
    /// third, a head-on hit at 12 m/s each ends it. The fourth closes at 25 m/s but lies outside
    /// the front volume, and the fifth is head-on and in front on RoadType.No; neither ends it.
    /// </summary>
    [Theory]
    [InlineData(30f, 15f, false, true, Map.RoadType.One, true)]
    [InlineData(30f, 21f, false, true, Map.RoadType.One, false)]
    [InlineData(12f, 12f, true, true, Map.RoadType.Two, true)]
    [InlineData(30f, 5f, false, false, Map.RoadType.One, false)]
    [InlineData(30f, 5f, true, true, Map.RoadType.No, false)]
    public void ATrafficCarEndsTheRunOnlyWhenHitHardOrHeadOnInsideTheFrontVolume(
        float playerSpeed, float trafficSpeed, bool oncoming, bool inFront, Map.RoadType road, bool ends)
    {
        using var fixture = new VehicleFixture();
        MapManager.Instance!.currentMap.roadType = road;
        var traffic = Traffic(fixture, new Vector3(0f, 0f, 6f), trafficSpeed, oncoming);
        if (inFront)
        {
            // No frame runs before EndsRun is asked, so the front volume's list is filled by hand.
            fixture.Car.tsf!.cars.Add(traffic);
        }

        fixture.Car.speed = playerSpeed;

        Assert.Equal(ends, fixture.Car.EndsRun(traffic));
    }

    [Fact]
    public void RunningIntoASlowCarAheadEndsTheRunAndTakesTheVehicleOutOfTheContacts()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 150f);
        // The car stands still 12 m ahead, so at 30 m/s it is reached in under half a second and
        // the rest of the drive shows the slide.
        Traffic(fixture, new Vector3(0f, 0f, 12f), 5f, false);
        fixture.Car.speed = 30f;
        fixture.Input.motorInput = 1f;

        fixture.Drive(1f);

        Assert.True(fixture.Run.over);
        Assert.True(fixture.Car.rigi!.isKinematic);
        Assert.True(fixture.Car.collider!.isTrigger);
        Assert.True(fixture.Car.Body!.localPosition.Z < -1f, "the body slides back after the crash");
    }

    [Fact]
    public void ASecondHitWhileTheRunIsOverPaysNothingAndAfterAContinueTheSlideStartsAfresh()
    {
        using var fixture = new VehicleFixture();
        fixture.Car.speed = 30f;
        // A distance already covered gives the first crash something to pay.
        fixture.Run.distance = 800f;
        var balance = PlayerManager.Instance!.player.Coins;

        fixture.Car.Crash(null);
        var paid = PlayerManager.Instance.player.Coins;
        fixture.Car.Crash(null);
        fixture.Drive(1f);

        Assert.True(paid > balance);
        Assert.Equal(paid, PlayerManager.Instance.player.Coins);
        // The body still slides more than 15 m back within the second, after two calls to Crash.
        Assert.True(fixture.Car.Body!.localPosition.Z < -15f);

        fixture.Run.CotinueGame();
        fixture.Car.Crash(null);
        fixture.Step();
        // One frame after the new crash the body is within 1 m of its place, so the slide has
        // started from zero and not gone on from beyond -15.
        Assert.InRange(fixture.Car.Body.localPosition.Z, -1f, 0f);
    }

    [Fact]
    public void ASideSwipeOfACarGoingTheSameWayOnlySoundsTheHorn()
    {
        using var fixture = new VehicleFixture();
        // Alongside, 2.1 m to the right and at the same speed, so steering into it makes a contact
        // with no closing speed.
        Traffic(fixture, new Vector3(2.1f, 0f, 0f), 20f, false);
        fixture.Car.speed = 20f;
        fixture.Car.Acc = 0f;
        fixture.Input.motorInput = 1f;
        fixture.Input.right = true;

        fixture.Drive(0.8f);

        Assert.False(fixture.Run.over);
        Assert.False(fixture.Car.rigi!.isKinematic);
    }

    /// <summary>
    /// In kilometres an hour the motorbike rows are 61.2 and 72, either side of 65; the car does
    /// 108 and still does not crash.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, false)]
    [InlineData(true, 17f, false)]
    [InlineData(true, 20f, true)]
    public void OnlyAMotorbikeAboveSixtyFiveKilometresAnHourCrashesIntoAWall(bool moto, float speed, bool crashes)
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 150f);
        fixture.Car.isMoto = moto;
        fixture.Car.Xspeed = moto ? 25 : 15;
        var wall = new GameObject("Wall") { tag = Tag.Wall };
        // The wall's near face is at X 2.25, and it spans Z from -10 to 50.
        wall.transform.position = new Vector3(2.5f, 0.6f, 20f);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1.2f, 60f);
        fixture.Car.speed = speed;
        // With no acceleration or braking, the speed set by the row is meant to last until the
        // contact.
        fixture.Car.Acc = 0f;
        fixture.Car.Brake = 0f;
        fixture.Input.motorInput = 1f;
        fixture.Input.right = true;

        fixture.Drive(1.5f);

        // Shows that the vehicle did move sideways, so that a run still going is not simply one
        // that kept its lane.
        Assert.True(fixture.Position.X > 0.5f, "the vehicle reached the wall");
        Assert.Equal(crashes, fixture.Run.over);
    }

    /// <summary>A traffic car standing still for the contact; its own driving is off.</summary>
    private static GameObject Traffic(VehicleFixture fixture, Vector3 position, float speed, bool oncoming)
    {
        var car = new GameObject("Traffic") { tag = Tag.AI, layer = 10 };
        car.transform.position = fixture.Position + position;
        car.transform.rotation = Rotation.Euler(0f, oncoming ? 180f : 0f, 0f);
        // Kinematic, so the hit does not push it away.
        car.AddComponent<Rigidbody>().isKinematic = true;
        var box = car.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.7f, 0f);
        box.size = new Vector3(1.8f, 1.4f, 4.2f);
        var ai = car.AddComponent<CarAI>();
        ai.speed = speed;
        // Keeps the given speed from being changed or driven, while EndsRun can still read it.
        ai.enabled = false;
        return car;
    }
}
