/*
 * Checks MixLimiter, which holds interleaved samples under a ceiling by turning a gain down and
 * letting it recover. Process changes the buffer in place and takes the channel count as its
 * second argument. The gain carries over from call to call, so tests about blocks or recovery keep
 * one limiter throughout. Mix builds the input from summed sine tones.
 */
using Laneweave.Desktop.Audio;

namespace Laneweave.EndToEnd.Audio;

public sealed class MixLimiterTests
{
    private const int Rate = 48_000;

    /// <summary>A second of <paramref name="voices"/> full-scale tones summed as the device mixes them, stereo.</summary>
    private static float[] Mix(int voices, float level, int seconds = 1)
    {
        var samples = new float[Rate * seconds * 2];
        for (var v = 0; v < voices; v++)
        {
            var hz = 55f * (v + 1) * 1.37f;
            for (var i = 0; i < samples.Length / 2; i++)
            {
                // Each voice has its own pitch and starting phase, so the peaks drift against each
                // other instead of lining up regularly.
                var s = level * MathF.Sin((2f * MathF.PI * hz * i / Rate) + v);
                samples[2 * i] += s;
                // Odd voices are inverted on the right, so the channels peak at different moments:
                // two voices give a + b on the left and a - b on the right.
                samples[(2 * i) + 1] += v % 2 == 0 ? s : -s;
            }
        }

        return samples;
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(4, 1f)]
    [InlineData(16, 1f)]
    [InlineData(32, 0.9f)]
    public void TheMixNeverPassesTheCeilingWhateverNumberOfVoicesPlay(int voices, float level)
    {
        var samples = Mix(voices, level);
        var limiter = new MixLimiter(Rate);

        // In device-sized blocks, as the mixer hands them over.
        for (var at = 0; at < samples.Length; at += 960)
        {
            // 960 samples are 480 stereo frames, or 10 ms at this rate.
            limiter.Process(samples.AsSpan(at, Math.Min(960, samples.Length - at)), 2);
        }

        Assert.All(samples, s => Assert.InRange(s, -MixLimiter.Ceiling, MixLimiter.Ceiling));
    }

    [Fact]
    public void AMixWithHeadroomPassesUntouched()
    {
        var samples = Mix(2, 0.4f);
        // Process overwrites its input, so the comparison needs a copy. Two voices at 0.4 reach
        // 0.8 at most.
        var before = (float[])samples.Clone();

        new MixLimiter(Rate).Process(samples, 2);

        Assert.Equal(before, samples);
    }

    [Fact]
    public void TheGainComesBackAfterALoudBurstInsteadOfStayingDown()
    {
        var limiter = new MixLimiter(Rate);
        limiter.Process(Mix(8, 1f), 2);
        Assert.True(limiter.Gain < 0.5f);

        // Two quiet seconds through the same limiter, which starts them with the gain the burst
        // left behind.
        limiter.Process(Mix(1, 0.2f, seconds: 2), 2);

        Assert.True(limiter.Gain > 0.99f, $"gain {limiter.Gain}");
    }

    [Fact]
    public void SamplesThatAreNotNumbersLeaveAsSilenceAndDoNotPoisonTheGain()
    {
        // Three stereo frames. Only the bad sample turns to 0, its partner in the other channel
        // stays, and the last frame shows that the gain is still 1.
        float[] samples = [float.NaN, 0.5f, float.PositiveInfinity, 0.25f, 0.1f, 0.1f];

        new MixLimiter(Rate).Process(samples, 2);

        Assert.Equal([0f, 0.5f, 0f, 0.25f, 0.1f, 0.1f], samples);
    }
}
