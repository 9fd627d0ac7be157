namespace Laneweave.Desktop.Audio;

/// <summary>
/// Keeps the finished mix under <see cref="Ceiling"/> however many voices sound at once: the gain
/// drops at once to what the loudest frame allows and comes back over <see cref="ReleaseSeconds"/>,
/// so a crash over the engine, the music and a horn is turned down instead of clipped. Samples that
/// are not numbers leave the mix as silence.
/// </summary>
internal sealed class MixLimiter
{
    /// <summary>-1 dBFS: room for the device's own conversion and resampling.</summary>
    public const float Ceiling = 0.891f;

    public const float ReleaseSeconds = 0.3f;

    private readonly float release;

    public MixLimiter(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>The gain the last frame left with: 1 when nothing was too loud.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        var gain = Gain;
        for (var frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++)
            {
                var s = samples[frame + c];
                if (!float.IsFinite(s))
                {
                    samples[frame + c] = s = 0f;
                }

                peak = MathF.Max(peak, MathF.Abs(s));
            }

            var allowed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = allowed < gain ? allowed : gain + ((allowed - gain) * release);
            for (var c = 0; c < channels; c++)
            {
                // The clamp only catches rounding of the last bit.
                samples[frame + c] = Math.Clamp(samples[frame + c] * gain, -Ceiling, Ceiling);
            }
        }

        Gain = gain;
    }
}
