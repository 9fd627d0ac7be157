/// <summary>
/// Checks how throttle, brake, coasting and steering move the vehicle, with speeds in metres a
/// second and CurrentSpeed in km/h. Each test sets speed and inputs on a fresh fixture, lets Drive
/// run for a set time and compares the speed or the distance covered. The limits tested are the
/// floor, under which neither coasting nor braking goes, and the top speed.
/// </summary>
public sealed class VehicleMotionTests
{
    [Theory]
    [InlineData(1f, 0, 6f)]
    [InlineData(0f, 1, -12f)]
    [InlineData(0f, 0, -2f)]
    [InlineData(1f, 1, -12f)]
    public void ThrottleBrakeAndCoastingChangeTheSpeedAtTheirRates(float throttle, int brake, float perSecond)
    {
        using var fixture = new VehicleFixture(acc: 6f, brake: 12f);
        fixture.Car.speed = 20f;
        fixture.Input.motorInput = throttle;
        fixture.Input.Brake(brake == 1);

        fixture.Drive(0.5f);

        // Half a second at full throttle gives 20 + 3 = 23, coasting 19 and braking 14. With both
        // pedals down the brake wins, so that row also expects 14.
        Assert.Equal(20f + (perSecond * 0.5f), fixture.Car.speed, 0.05f);
        Assert.Equal(brake == 1, fixture.Car.rearLight!.activeSelf);
    }

    [Fact]
    public void WithNoInputTheSpeedFallsToTwentyEightKilometresAnHourAndStaysThere()
    {
        using var fixture = new VehicleFixture();
        fixture.Car.speed = 12f;

        // Coasting loses 2 m/s a second, so the 4.2 from 12 down to the floor of 7.8 take about
        // 2.1 seconds.
        fixture.Drive(2.5f);
        Assert.Equal(LineCarControl.FloorSpeed, fixture.Car.speed, 0.001f);
        fixture.Input.Brake(true);
        fixture.Drive(1f);

        Assert.Equal(28f, fixture.Car.CurrentSpeed, 0.01f);
    }

    [Fact]
    public void DuringTheIntroTheInputsAreIgnoredAndTheVehicleCoastsAtTheFloor()
    {
        using var fixture = new VehicleFixture();
        // The fixture has already started the run, so the intro state has to be set back by hand.
        fixture.Run.start = false;
        fixture.Input.motorInput = 1f;
        fixture.Input.right = true;
        var x = fixture.Position.X;

        fixture.Drive(1f);

        Assert.Equal(LineCarControl.FloorSpeed, fixture.Car.speed, 0.001f);
        Assert.Equal(x, fixture.Position.X, 0.001f);
        Assert.Equal(LineCarControl.FloorSpeed, fixture.Position.Z, 0.2f);
    }

    [Fact]
    public void TheSpeedNeverPassesTheTopSpeed()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 100f, acc: 30f);
        fixture.Input.motorInput = 1f;

        fixture.Drive(3f);

        Assert.Equal(100f, fixture.Car.CurrentSpeed, 0.01f);
    }

    [Fact]
    public void FullSteerMovesACarSidewaysAtAQuarterOfItsForwardSpeed()
    {
        using var fixture = new VehicleFixture();
        fixture.Car.speed = 20f;
        fixture.Input.motorInput = 1f;
        // With no acceleration and the throttle held, the car neither gains speed nor coasts down,
        // so the ratio is taken at a steady 20.
        fixture.Car.Acc = 0f;
        fixture.Input.steerInput = 1f;
        fixture.Input.right = true;
        var start = fixture.Position;

        fixture.Drive(1f);

        var moved = fixture.Position - start;
        Assert.Equal(0.2647f, moved.X / moved.Z, 0.002f);
    }

    [Fact]
    public void InTheFirstCameraMountTheVehicleCoversFiftySevenPercentMoreRoadDrivingStraight()
    {
        var plain = new VehicleFixture();
        var mountOne = Covered(plain);
        // The first fixture is disposed before the second is made, because Run reads the single
        // GameMgr.Instance.
        plain.Dispose();
        using var mountZero = new VehicleFixture();
        mountZero.Run.currentCameraParentIndex = 0;

        Assert.Equal(1.5708f, Covered(mountZero) / mountOne, 0.001f);
    }

    private static float Covered(VehicleFixture fixture)
    {
        fixture.Car.speed = 20f;
        fixture.Car.Acc = 0f;
        fixture.Input.motorInput = 1f;
        var z = fixture.Position.Z;
        fixture.Drive(1f);
        return fixture.Position.Z - z;
    }
}
