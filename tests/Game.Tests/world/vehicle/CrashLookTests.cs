/*
 * Checks how a crash shows and sounds: the speed, the sliding body and the parts riding on it, the
 * impact sound, the sparks, the shake and the driving camera. The tests build a VehicleFixture,
 * set the speed in metres a second, call Car.Crash directly and then step frames before reading
 * the state. Anything compared with the time before the crash has to be measured before that call,
 * because the body moves afterwards. The scrape test alone calls no crash: it steers into a wall
 * collider and expects the run to go on.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

public sealed class CrashLookTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0f, 1)]
    [InlineData(1f, 0)]
    [InlineData(1f, 1)]
    public void AfterACrashTheSpeedNeverGoesBelowZeroWhateverThePedals(float throttle, int brake)
    {
        using var fixture = new VehicleFixture();
        fixture.Car.speed = 30f;
        fixture.Input.motorInput = throttle;
        fixture.Input.handBrake = brake;
        fixture.Car.Crash(null);

        // Starting from the largest float lets the first frame set the minimum. Taking it over all
        // 240 frames, four seconds, also catches a dip below zero that recovers before the end.
        var lowest = float.MaxValue;
        for (var i = 0; i < 240; i++)
        {
            fixture.Step();
            lowest = Math.Min(lowest, fixture.Car.CurrentSpeed);
        }

        Assert.True(lowest >= 0f, $"the speed went down to {lowest} km/h");
    }

    [Fact]
    public void ACrashedVehicleSlidesAndSpinsInOnePieceAndDrivesOnWholeAfterAContinue()
    {
        using var fixture = new VehicleFixture();
        var body = fixture.Car.Body!;
        var parts = fixture.Car.crash!.riders;
        Assert.Equal(3, parts.Length);
        // Two records of the same parts: in the body's space, to show that they move with it
        // during the slide, and relative to their own parents, to show that they are back in place
        // after the continue.
        var onBody = parts.Select(p => body.InverseTransformPoint(p.position)).ToArray();
        var atRest = parts.Select(p => p.localPosition).ToArray();
        fixture.Car.speed = 35f;

        fixture.Car.Crash(null, 35f, 1f);
        fixture.Drive(1f);

        // Forward is positive Z, so a local Z below -15 means the body has dropped more than 15
        // units back from its parent within one second.
        Assert.True(body.localPosition.Z < -15f, "the slide of the rules is kept");
        Assert.True(MathF.Abs(fixture.Car.crash.spin) > 30f, $"it turned only {fixture.Car.crash.spin} degrees");
        for (var i = 0; i < parts.Length; i++)
        {
            Assert.True(Vector3.Distance(onBody[i], body.InverseTransformPoint(parts[i].position)) < 0.01f, $"{parts[i].name} came off the body");
        }

        fixture.Run.CotinueGame();
        fixture.Step();

        Assert.False(fixture.Car.crash.crashed);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.99 leaves room for about 16 degrees of turn.
        Assert.True(Quaternion.Dot(body.localRotation, Quaternion.Identity) > 0.99f);
        Assert.Equal(atRest, parts.Select(p => p.localPosition).ToArray());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void ACrashedMotorbikeGoesDownOnItsSideWhileACarStaysOnItsWheels(int carId, bool down)
    {
        using var fixture = new VehicleFixture(carId);
        fixture.Car.speed = 30f;

        fixture.Car.Crash(null, 30f, 1f);
        fixture.Drive(1f);

        // The dot product of the two up axes is the cosine of the lean: below 0.4 is more than
        // about 66 degrees over, above 0.95 is less than about 18.
        var upright = Vector3.Dot(fixture.Car.Body!.up, Vector3.UnitY);
        Assert.True(down ? upright < 0.4f : upright > 0.95f, $"the body's up axis is at {upright} of the world's");
    }

    [Fact]
    public void AHarderHitSoundsHarderThrowsMoreSparksAndShakesTheCameraLonger()
    {
        // Runs one hit in a fixture of its own, so sparks and shake from the soft hit cannot count
        // towards the hard one. The impact is read from a static field, so it must be taken before
        // the next crash.
        float Sparks(float closing, out float impact, out float shakeLater)
        {
            using var fixture = new VehicleFixture();
            Laneweave.TestKit.TestWav.WriteSounds(fixture.Sandbox.Sdk.AssetsDir, "Sounds", VehicleSounds.Crash);
            var sound = new GameObject("Sound").AddComponent<SoundManager>();
            fixture.Step();
            fixture.Car.speed = closing;
            fixture.Car.Crash(null, closing, 0f);
            impact = CrashSound.lastImpact;
            Assert.Equal(CrashSound.Volume(impact), sound.btnAudioSource!.volume, 0.001f);
            var count = fixture.Car.crash!.sparks!.particleCount;
            // Asks for the shake 0.3 seconds ahead without stepping there; a hit that shakes
            // longer has more left at that moment.
            shakeLater = fixture.Car.crash.ShakeAt(Time.time + 0.3f);
            return count;
        }

        var soft = Sparks(12f, out var softImpact, out var softShake);
        var hard = Sparks(45f, out var hardImpact, out var hardShake);

        // The impact is the closing speed as a share of FullImpactSpeed, capped at 1. The test
        // therefore needs that constant to lie above 12 and no higher than 45.
        Assert.Equal(12f / VehicleCrash.FullImpactSpeed, softImpact, 0.001f);
        Assert.Equal(1f, hardImpact);
        Assert.True(hard > soft && soft > 0, $"sparks: {soft} soft, {hard} hard");
        Assert.True(hardShake > softShake && softShake > 0f);
    }

    [Fact]
    public void ACarScrapingAWallThrowsSparksWithoutCrashing()
    {
        using var fixture = new VehicleFixture();
        var wall = new GameObject("Wall") { tag = Tag.Wall };
        // With the size below, the wall fills x from 2.25 to 2.75 and z from -10 to 50, to the
        // right of the car and along its way.
        wall.transform.position = new Vector3(2.5f, 0.6f, 20f);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1.2f, 60f);
        fixture.Car.speed = 30f;
        fixture.Input.motorInput = 1f;
        fixture.Input.right = true;

        fixture.Drive(1.5f);

        Assert.False(fixture.Run.over);
        Assert.True(fixture.Car.scrape!.sparks!.particleCount > 10, $"{fixture.Car.scrape.sparks.particleCount} sparks");
        var bornAt = fixture.Car.scrape.sparks.transform.position.X;
        Assert.True(bornAt > fixture.Position.X + 0.5f, $"the sparks fly from the wall side, not from x = {bornAt}");
    }

    [Fact]
    public void DuringACrashTheDrivingCameraKeepsTheSlidingVehicleInView()
    {
        using var fixture = new VehicleFixture();
        var camera = fixture.Car.cameraContnier!.GetComponentInChildren<Camera>()!;
        var body = fixture.Car.Body!;
        var before = Vector3.Distance(camera.transform.position, body.position);
        fixture.Car.speed = 35f;

        fixture.Car.Crash(null, 35f, -1f);
        fixture.Drive(1.5f);

        Assert.InRange(Vector3.Distance(camera.transform.position, body.position), before - 1f, before + 1f);
        // A dot product above 0.8 keeps the body within about 37 degrees of the middle of the
        // view.
        Assert.True(Vector3.Dot(camera.transform.forward, Vector3.Normalize(body.position - camera.transform.position)) > 0.8f, "the camera looks at the car");
    }
}
