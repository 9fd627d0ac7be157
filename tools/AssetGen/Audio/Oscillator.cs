/*
 * Produces one sample per call from a phase that wraps at 1, then advances it, so a frequency that
 * changes between calls bends the pitch without a jump in the wave.
 */
namespace Laneweave.AssetGen.Audio;

/// <summary>A phase accumulator with band-limited (polyBLEP) saw and square, so high notes do not alias into hiss.</summary>
internal sealed class Oscillator(int sampleRate, double phase = 0)
{
    private double phase = phase;

    public double Sine(double frequency)
    {
        double v = Math.Sin(2 * Math.PI * phase);
        Advance(frequency);
        return v;
    }

    public double Saw(double frequency)
    {
        double dt = frequency / sampleRate;
        double v = (2 * phase) - 1 - Blep(phase, dt);
        Advance(frequency);
        return v;
    }

    public double Square(double frequency, double width = 0.5)
    {
        double dt = frequency / sampleRate;
        double v = phase < width ? 1 : -1;
        v += Blep(phase, dt);
        // The shift puts the falling edge at width onto 0, where Blep expects an edge.
        v -= Blep((phase + 1 - width) % 1, dt);
        Advance(frequency);
        return v;
    }

    private void Advance(double frequency)
    {
        phase += frequency / sampleRate;
        phase -= Math.Floor(phase);
    }

    /// <summary>
    /// Climbs from 0 to 1 in the last sample before an edge at t = 0, then from -1 back to 0 after
    /// it. Saw subtracts it, so both sides of its drop meet at 0.
    /// </summary>
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }
        return 0;
    }
}
