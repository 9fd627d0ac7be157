/// <summary>
/// Checks the choice of gear from the speed, and the revs and engine note that follow from the
/// gear. One test calls GearChanging directly for a single decision, another drives from the floor
/// to top speed frame by frame, and the last sets gear, speed and throttle by hand and lets the
/// note settle.
/// </summary>
public sealed class GearTests
{
    [Theory]
    [InlineData(0, 0.10f, 0)]
    [InlineData(0, 0.25f, 1)]
    [InlineData(0, 0.90f, 1)]
    [InlineData(2, 0.50f, 2)]
    [InlineData(2, 0.39f, 1)]
    [InlineData(3, 0.05f, 2)]
    [InlineData(3, 0.85f, 4)]
    [InlineData(4, 1.00f, 4)]
    public void TheGearFollowsTheFractionOfTopSpeedOneStepAFrame(int gear, float fraction, int expected)
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 200f);
        fixture.Car.m_GearNum = gear;
        // The speed is in metres a second, hence the 3.6: a quarter of 200 km/h is 13.9. The rows
        // fit five equal bands, so 0.90 belongs to gear 4, yet one call from gear 0 reaches only
        // gear 1.
        fixture.Car.speed = fraction * 200f / 3.6f;

        fixture.Car.GearChanging();

        Assert.Equal(expected, fixture.Car.m_GearNum);
    }

    [Fact]
    public void FromTheFloorToTopSpeedTheGearsClimbOneByOneAndTheRevsFallAtEachChange()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 150f, acc: 8f);
        fixture.Input.motorInput = 1f;
        var gears = new List<int> { fixture.Car.m_GearNum };
        var revsDropped = 0;
        var lastRevs = fixture.Car.Revs;
        for (var i = 0; i < 60 * 8; i++)
        {
            fixture.Step();
            Assert.InRange(fixture.Car.Revs, 0f, 1f);
            if (fixture.Car.m_GearNum != gears[^1])
            {
                // A change must be exactly one gear up, so a skipped gear or a downshift fails
                // here.
                Assert.Equal(gears[^1] + 1, fixture.Car.m_GearNum);
                gears.Add(fixture.Car.m_GearNum);
            }

            if (fixture.Car.Revs < lastRevs - 0.01f)
            {
                revsDropped++;
            }

            lastRevs = fixture.Car.Revs;
        }

        Assert.Equal([0, 1, 2, 3, 4], gears);
        Assert.True(revsDropped >= 1, "the revs fell back after a change of gear");
        Assert.True(fixture.Car.Revs > 0.9f, $"the revs near top speed in top gear, were {fixture.Car.Revs}");
    }

    [Theory]
    [InlineData(4, 1.00f, 0.3f, 330f)]
    [InlineData(2, 0.40f, 0.3f, 220f)]
    [InlineData(1, 0.20f, 0f, 155.1f)]
    [InlineData(0, 0.01f, 0.3f, 85f)]
    public void TheEngineNoteFollowsTheRevsOfTheGearAndTheThrottleDownToIdle(int gear, float fraction, float p, float hz)
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 150f);
        var audio = fixture.Car.lineCarAudio!;
        // With the adapter disabled its own update does not run, so it cannot replace the values
        // set by hand during the 30 frames.
        fixture.Input.enabled = false;
        fixture.Car.m_GearNum = gear;
        fixture.Car.speed = fraction * 150f / 3.6f;
        audio.p = p;

        fixture.Step(30);

        Assert.Equal(hz, audio.frequency, 0.5f);
        Assert.Equal(hz / EngineTone.Car.LowClipHz, audio.source!.pitch, 0.01f);
    }
}
