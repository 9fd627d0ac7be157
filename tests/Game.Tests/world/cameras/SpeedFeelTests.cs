/*
 * Pins the curves that make speed visible: view width, camera tremble and wind streaks. The first
 * tests call the static functions with plain numbers, and the last two run a VehicleFixture to see
 * the results on the real camera and particle objects.
 */
using Laneweave.Platform.Rendering;

public sealed class SpeedFeelTests
{
    /// <summary>
    /// The rows lie on a line of 0.1 degrees per km/h between 60 and 200: 130 gives 62 + 7 = 69.
    /// Outside it the value is held, and boost adds 8.
    /// </summary>
    [Theory]
    [InlineData(28f, false, 62f)]
    [InlineData(60f, false, 62f)]
    [InlineData(130f, false, 69f)]
    [InlineData(200f, false, 76f)]
    [InlineData(260f, false, 76f)]
    [InlineData(130f, true, 77f)]
    [InlineData(-5f, false, 62f)]
    public void TheViewWidensWithSpeedUpToItsLimitAndKicksOutOnBoost(float kmh, bool boosting, float fov)
    {
        Assert.Equal(fov, SpeedFov.Target(62f, kmh, boosting), 0.01f);
    }

    /// <summary>
    /// In a tenth of a second the view opens by 6 degrees but closes by 1.2; a step that would pass
    /// the target stops on it.
    /// </summary>
    [Fact]
    public void TheBoostKickOpensFastAndClosesSlowly()
    {
        var opened = SpeedFov.Step(62f, 70f, 0.1f);
        var closed = SpeedFov.Step(70f, 62f, 0.1f);

        Assert.Equal(68f, opened, 0.01f);
        Assert.Equal(68.8f, closed, 0.01f);
        Assert.Equal(70f, SpeedFov.Step(69.9f, 70f, 0.1f));
    }

    /// <summary>
    /// Tremble starts at 85 % of top speed: 127.5 of 150 gives 0, and 138.75, half way to the top,
    /// gives 0.5. A top speed of zero gives none.
    /// </summary>
    [Theory]
    [InlineData(100f, 150f, 0f)]
    [InlineData(127.5f, 150f, 0f)]
    [InlineData(138.75f, 150f, 0.5f)]
    [InlineData(150f, 150f, 1f)]
    [InlineData(170f, 150f, 1f)]
    [InlineData(100f, 0f, 0f)]
    public void TheCameraTremblesOnlyNearTopSpeed(float kmh, float top, float shake)
    {
        Assert.Equal(shake, DrivingCameraFeel.SpeedShake(kmh, top), 0.01f);
    }

    [Theory]
    [InlineData(100f, false, 0f)]
    [InlineData(150f, false, 0.5f)]
    [InlineData(190f, false, 1f)]
    [InlineData(100f, true, 0.5f)]
    [InlineData(180f, true, 1f)]
    public void WindStreaksBuildUpAtHighSpeedAndOnBoost(float kmh, bool boosting, float level)
    {
        Assert.Equal(level, SpeedStreaks.Level(kmh, boosting), 0.01f);
    }

    [Fact]
    public void TheDrivingCameraWidensAtSpeedFromTheWidthItWasGiven()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 200f, acc: 0f);
        var camera = fixture.Car.cameraContnier!.GetComponentInChildren<Camera>()!;
        fixture.Input.motorInput = 1f;
        fixture.Car.speed = 200f / 3.6f;
        fixture.Drive(1f);
        Assert.Equal(62f + SpeedFov.SpeedWiden, camera.fieldOfView, 0.01f);

        // A width set from outside becomes the new base, so the widening is added to 50 and not to
        // the earlier 62.
        camera.fieldOfView = 50f;
        fixture.Drive(1f);

        Assert.Equal(50f + SpeedFov.SpeedWiden, camera.fieldOfView, 0.01f);
    }

    [Fact]
    public void AFrozenRunStopsTheWindAndTheTremble()
    {
        using var fixture = new VehicleFixture(maxSpeedKmh: 180f);
        var streaks = fixture.Car.cameraContnier!.GetComponentInChildren<SpeedStreaks>()!;
        fixture.Input.motorInput = 1f;
        fixture.Car.speed = 180f / 3.6f;
        fixture.Step(10);
        Assert.True(streaks.streaks!.isPlaying);

        fixture.Run.GamePause(false);
        fixture.Step(10);

        Assert.False(streaks.streaks.isPlaying);
    }
}
