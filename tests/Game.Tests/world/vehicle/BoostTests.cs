/// <summary>
/// Checks the speed boost, which CarFull(true) starts on the run: the car's limit rises by 20 km/h
/// and fuel burns until the boost is switched off or the tank is empty. The tests write speed in
/// metres a second but read MaxSpeed and CurrentSpeed in kilometres an hour, hence the division by
/// 3.6. The car has its own useFull beside the run's, and it drops when the fuel is gone.
/// </summary>
public sealed class BoostTests
{
    [Fact]
    public void ABoostAtTopSpeedRaisesTheLimitByTwentyAndTheVehicleBurnsOneUnitASecond()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 100f, fuel: 10f);
        fixture.Input.motorInput = 1f;
        fixture.Car.speed = 100f / 3.6f;
        fixture.Run.useFull = true;
        fixture.Run.CarFull(true);
        // Read after the boost starts, so that only the second of driving is measured.
        var fuel = fixture.Car.Fuel;

        fixture.Drive(1f);

        Assert.Equal(120f, fixture.Car.MaxSpeed);
        Assert.Equal(120f, fixture.Car.CurrentSpeed, 0.01f);
        Assert.Equal(1, fixture.Car.full);
        Assert.Equal(fuel - 1f, fixture.Car.Fuel, 0.05f);
    }

    [Fact]
    public void WhenTheFuelRunsOutMidBoostTheLimitDropsBackAndTheExcessSpeedGoesTheSameFrame()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 100f, fuel: 0.5f);
        fixture.Input.motorInput = 1f;
        fixture.Car.speed = 100f / 3.6f;
        fixture.Run.useFull = true;
        fixture.Run.CarFull(true);

        var frames = 0;
        // Half a unit lasts about half a second; the cap of 120 frames keeps a boost that does not
        // end from hanging the test.
        while (fixture.Car.useFull && frames++ < 120)
        {
            fixture.Step();
        }

        Assert.False(fixture.Car.useFull);
        Assert.Equal(0, fixture.Car.full);
        Assert.Equal(100f, fixture.Car.MaxSpeed);
        // The loop stops on the frame that ends the boost, so the speed above 100 must already be
        // gone.
        Assert.Equal(100f, fixture.Car.CurrentSpeed, 0.01f);

        // Switching off a boost that the empty tank has ended must not take the 20 away twice,
        // which would leave 80.
        fixture.Run.useFull = false;
        fixture.Run.CarFull(false);
        Assert.Equal(100f, fixture.Car.MaxSpeed);
    }

    [Fact]
    public void ACarShowsItsFlameWhileBoostingAndParksItInsideTheBodyAfter()
    {
        using var fixture = new VehicleFixture(fuel: 5f);
        var flame = fixture.Car.flame!.GetComponent<BoostFlame>()!;

        fixture.Run.CarFull(true);
        fixture.Step();
        Assert.True(flame.particles!.isPlaying);
        Assert.True(flame.core!.activeSelf);

        fixture.Run.CarFull(false);
        fixture.Step();
        Assert.False(flame.particles.isPlaying);
        Assert.False(flame.core.activeSelf);
        Assert.Equal(0.4f, fixture.Car.flame.transform.localPosition.Z);
    }
}
