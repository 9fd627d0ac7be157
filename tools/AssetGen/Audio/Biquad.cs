/*
 * Filters samples one at a time through Process, using coefficients that the Set methods work out.
 * Retuning replaces only the coefficients and keeps the memory in z1 and z2, so a sweep carries on
 * from the running signal. An instance must be tuned before use, because untuned coefficients are
 * zero and give silence. Each stream needs its own instance.
 */
namespace Laneweave.AssetGen.Audio;

/// <summary>Second-order filter with the usual audio-cookbook low, high and band responses; retunable while running for sweeps.</summary>
internal sealed class Biquad(int sampleRate)
{
    private double b0, b1, b2, a1, a2, z1, z2;

    public static Biquad LowPass(int sampleRate, double cutoff, double q = 0.707) => new Biquad(sampleRate).SetLowPass(cutoff, q);

    public static Biquad HighPass(int sampleRate, double cutoff, double q = 0.707) => new Biquad(sampleRate).SetHighPass(cutoff, q);

    public static Biquad BandPass(int sampleRate, double centre, double q) => new Biquad(sampleRate).SetBandPass(centre, q);

    public Biquad SetLowPass(double cutoff, double q = 0.707)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double cutoff, double q = 0.707)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public Biquad SetBandPass(double centre, double q)
    {
        var (cos, alpha) = Prepare(centre, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = (b0 * x) + z1;
        // Order matters: z1 needs the new y and the old z2, so z2 is updated last.
        z1 = (b1 * x) - (a1 * y) + z2;
        z2 = (b2 * x) - (a2 * y);
        return y;
    }

    /// <summary>Filters a whole loop so that its end flows into its start: one warm-up pass, then the kept pass.</summary>
    public double[] ProcessLoop(double[] loop)
    {
        // This pass's output is dropped; it only loads z1 and z2 with the loop's tail.
        foreach (double x in loop)
        {
            Process(x);
        }
        var output = new double[loop.Length];
        for (int i = 0; i < loop.Length; i++)
        {
            output[i] = Process(loop[i]);
        }
        return output;
    }

    private (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // Keeps the frequency between 10 Hz and 100 Hz below half the sample rate: at 44100 the
        // top is 21950.
        double w = 2 * Math.PI * Math.Clamp(frequency, 10, (sampleRate / 2.0) - 100) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private Biquad Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 makes the leading feedback coefficient 1, so Process can omit it.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
        return this;
    }
}
