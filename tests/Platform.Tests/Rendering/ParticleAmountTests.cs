/*
 * Checks that the static ParticleSystem.amount scales both bursts and steady emission, with NaN
 * counting as the full amount. The setting is shared by every system, so Dispose puts it back to 1
 * after each case.
 */
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public sealed class ParticleAmountTests : IDisposable
{
    public void Dispose() => ParticleSystem.amount = 1f;

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 10)]
    [InlineData(float.NaN, 10)]
    public void ASmallerParticleAmountBearsItsShareOfABurstAndOfTheSteadyFlow(float amount, int burst)
    {
        using var run = new HeadlessRunner();
        var system = new GameObject("Smoke").AddComponent<ParticleSystem>();
        system.maxParticles = 1000;
        system.startLifetime = 10f;
        system.emissionRate = 0f;
        ParticleSystem.amount = amount;

        system.Emit(10);
        Assert.Equal(burst, system.particleCount);

        system.Clear();
        system.emissionRate = 20f;
        system.Play();
        run.RunFor(1f);
        // One second at 20 a second gives 20 times the amount, which is twice the burst of 10; the
        // lifetime of 10 seconds means none has died yet.
        Assert.InRange(system.particleCount, (burst * 2) - 1, (burst * 2) + 1);
    }
}
