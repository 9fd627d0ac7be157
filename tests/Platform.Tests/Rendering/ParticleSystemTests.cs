/*
 * Checks a particle system's emission, ageing, motion, start shapes and copying inside a
 * HeadlessRunner. Each test first creates the runner, then a system through the System helper, and
 * either lets time run or calls Emit for an exact number of particles. Tests of motion and shape
 * set the emission rate to zero, so the particles they read come only from Emit.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    [Fact]
    public void EmitsAtItsRateLetsParticlesDieAtTheirLifetimeAndNeverExceedsTheMaximum()
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 20f, lifetime: 0.5f);

        run.RunFor(0.25f);
        // 20 a second for 0.25 seconds is 5, with one either way for how the frames fall.
        Assert.InRange(system.particleCount, 4, 6);

        run.RunFor(1f);
        // Births and deaths now balance at rate times lifetime: 20 * 0.5 = 10.
        Assert.InRange(system.particleCount, 9, 11);
        Assert.All(system.particles.ToArray(), p => Assert.True(p.Age < 0.5f));

        system.maxParticles = 3;
        system.Clear();
        run.RunFor(1f);
        // Left alone it would settle at about 10, so the maximum is what holds it at 3.
        Assert.Equal(3, system.particleCount);
    }

    [Fact]
    public void NothingMovesOrIsBornWhileTimeIsFrozen()
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 30f, lifetime: 2f);
        run.RunFor(0.5f);
        var before = system.particles.ToArray();

        Time.timeScale = 0f;
        run.RunFor(1f);

        // Comparing the particles themselves, not just their number, also catches any that moved
        // or aged.
        Assert.Equal(before, system.particles.ToArray());
    }

    [Fact]
    public void StopLetsLiveParticlesFinishEmitWorksWhileStoppedAndClearEmpties()
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 30f, lifetime: 0.5f);
        run.RunFor(0.3f);
        system.Stop();
        var live = system.particleCount;

        // After 0.3 seconds no particle is near its 0.5 second lifetime, so an unchanged count
        // over one step shows that births have stopped and nothing was removed early.
        run.Step();
        Assert.False(system.isPlaying);
        Assert.Equal(live, system.particleCount);
        run.RunFor(0.6f);
        Assert.Equal(0, system.particleCount);

        system.Emit(5);
        Assert.Equal(5, system.particleCount);
        // A burst larger than the room left fills the system up to its maximum and drops the rest.
        system.Emit(500);
        Assert.Equal(system.maxParticles, system.particleCount);
        system.Clear();
        Assert.Equal(0, system.particleCount);
        system.Play();
        run.RunFor(0.2f);
        Assert.True(system.particleCount > 0);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local, 0f)]
    [InlineData(ParticleSystemSimulationSpace.World, -10f)]
    public void LocalParticlesTravelWithTheirObjectAndWorldOnesStayBehind(ParticleSystemSimulationSpace space, float expectedOffsetZ)
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 0f, lifetime: 5f, speed: 0f);
        system.simulationSpace = space;
        system.Emit(1);

        system.transform.position = new Vector3(0f, 0f, 10f);
        run.Step();

        // Local particles hold positions relative to their object and must be transformed before
        // comparing. The object moved 10 along z after the birth, so a world particle is left 10
        // behind.
        var world = space == ParticleSystemSimulationSpace.Local
            ? system.transform.TransformPoint(system.particles[0].Position)
            : system.particles[0].Position;
        Assert.Equal(expectedOffsetZ, world.Z - system.transform.position.Z, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(180f)]
    public void StartingDirectionsStayInsideTheSpreadConeAroundTheRotatedDirection(float spread)
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 0f, lifetime: 5f, speed: 1f);
        system.simulationSpace = ParticleSystemSimulationSpace.World;
        system.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        system.spread = spread;
        // Set before Emit, because the maximum caps bursts as well.
        system.maxParticles = 200;

        system.Emit(200);

        var axis = system.transform.forward;
        var widest = 0f;
        foreach (var p in system.particles)
        {
            // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
            // gives NaN, so it is clamped first.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), axis), -1f, 1f)) / Rotation.Deg2Rad);
        }

        // The upper bound is the cone itself; the lower one shows that 200 random directions
        // really use its width. For a spread of 30 the widest must fall between 20.5 and 30.5
        // degrees, and the half degree leaves room for rounding when the spread is 0.
        Assert.InRange(widest, spread * 0.7f - 0.5f, spread + 0.5f);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World)]
    [InlineData(ParticleSystemSimulationSpace.Local)]
    public void ARingStartsEveryParticleOnACircleAcrossTheTurnedDirection(ParticleSystemSimulationSpace space)
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 0f, lifetime: 5f, speed: 0f);
        system.simulationSpace = space;
        system.transform.position = new Vector3(3f, 1f, 7f);
        system.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        system.ringRadius = 2f;

        system.Emit(30);

        // Local positions ignore the object's place and turn, so their ring is centred on zero
        // around +z; world positions already include both.
        var origin = space == ParticleSystemSimulationSpace.World ? system.transform.position : Vector3.Zero;
        var axis = space == ParticleSystemSimulationSpace.World ? system.transform.forward : Vector3.UnitZ;
        Assert.All(system.particles.ToArray(), p =>
        {
            Assert.Equal(2f, Vector3.Distance(p.Position, origin), 0.001f);
            Assert.Equal(0f, Vector3.Dot(p.Position - origin, axis), 0.001f);
        });
    }

    [Fact]
    public void GravityBendsThePathAndSizeAndColourFollowTheAge()
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 0f, lifetime: 2f, speed: 5f);
        system.direction = Vector3.UnitY;
        system.gravity = 10f;
        system.startSize = 1f;
        system.endSize = 3f;
        system.startColor = Color.red;
        system.endColor = Color.blue;
        system.Emit(1);

        run.RunFor(1f);

        var p = system.particles[0];
        // Velocity goes from 5 to 5 - 10 * 1 = -5, and the height returns to 5 * 1 - 10 / 2 = 0.
        // The looser range on the height allows for stepping frame by frame.
        Assert.Equal(-5f, p.Velocity.Y, 1);
        Assert.InRange(p.Position.Y, -0.3f, 0.3f);
        // At 1 second of a 2 second life the normalized age is 0.5, halfway from size 1 to 3 and
        // from red to blue.
        Assert.Equal(2f, system.SizeAt(p.NormalizedAge), 1);
        Assert.Equal(0.5f, system.ColorAt(p.NormalizedAge).b, 1);
    }

    [Fact]
    public void ACopyOfAPlayingSystemStartsEmptyAndPlays()
    {
        using var run = new HeadlessRunner();
        var system = System(emissionRate: 30f, lifetime: 2f);
        run.RunFor(0.5f);

        var copy = EngineObject.Instantiate(system.gameObject).GetComponent<ParticleSystem>()!;

        // Settings carry over to the copy but live particles do not; it then fills by its own
        // emission.
        Assert.Equal(0, copy.particleCount);
        Assert.True(copy.isPlaying);
        run.RunFor(0.2f);
        Assert.True(copy.particleCount > 0);
    }

    /// <summary>
    /// The system plays without a call to Play. Zero spread makes directions exact unless a test
    /// widens it.
    /// </summary>
    private static ParticleSystem System(float emissionRate, float lifetime, float speed = 2f)
    {
        var system = new GameObject("particles").AddComponent<ParticleSystem>();
        system.emissionRate = emissionRate;
        system.startLifetime = lifetime;
        system.startSpeed = speed;
        system.spread = 0f;
        return system;
    }
}
