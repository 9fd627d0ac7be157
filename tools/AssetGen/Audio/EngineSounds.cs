namespace Laneweave.AssetGen.Audio;

/// <summary>
/// The engine loops: for each kind of vehicle a low-revs and a high-revs layer that the game cross-fades
/// and re-pitches with the revs. Every layer sounds at one exact firing frequency, the one the game's
/// engine tuning expects of the clip, and holds a whole number of firing cycles, so it loops without a seam.
/// </summary>
internal static class EngineSounds
{
    /// <summary>The timbre of one layer.</summary>
    private sealed record Voice(
        double Fundamental,
        int Harmonics,
        double Rolloff,
        double Pulse,
        double PulseDecay,
        double Rasp,
        double Noise,
        double NoiseCutoff,
        double Cutoff,
        double Drive,
        ulong Seed);

    private const double Seconds = 2.0;

    // A four-cylinder car: round and smooth at low revs, a brighter induction roar high up.
    private static readonly Voice CarLowVoice = new(110, 14, 1.25, 0.6, 6, 0, 0.3, 600, 1500, 1.5, 101);
    private static readonly Voice CarHighVoice = new(220, 14, 0.95, 0.45, 5, 0, 0.45, 2200, 3600, 1.8, 102);

    // A motorbike: hard, narrow firing pulses give it a buzzing rasp the car does not have.
    private static readonly Voice MotoLowVoice = new(140, 18, 0.8, 0.9, 9, 0.55, 0.5, 1400, 2600, 2.2, 103);
    private static readonly Voice MotoHighVoice = new(280, 14, 0.75, 0.7, 8, 0.6, 0.55, 3000, 4800, 2.4, 104);

    public static double[] CarLow(int sr) => Layer(sr, CarLowVoice);

    public static double[] CarHigh(int sr) => Layer(sr, CarHighVoice);

    public static double[] MotoLow(int sr) => Layer(sr, MotoLowVoice);

    public static double[] MotoHigh(int sr) => Layer(sr, MotoHighVoice);

    private static double[] Layer(int sr, Voice v)
    {
        var rng = new Rng(v.Seed);
        int n = (int)(sr * Seconds);
        int cycles = (int)Math.Round(v.Fundamental * Seconds);
        var strength = new double[cycles];
        for (int c = 0; c < cycles; c++)
        {
            strength[c] = 1 + (0.12 * rng.Signed());
        }
        var phases = new double[v.Harmonics];
        for (int k = 0; k < phases.Length; k++)
        {
            phases[k] = rng.NextDouble() * 2 * Math.PI;
        }

        var noise = new double[n];
        for (int i = 0; i < n; i++)
        {
            noise[i] = rng.Signed();
        }
        noise = Biquad.LowPass(sr, v.NoiseCutoff, 0.8).ProcessLoop(noise);

        var rasp = new Oscillator(sr);
        var raw = new double[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sr;
            double cyclePos = t * v.Fundamental;
            int c = (int)cyclePos % cycles;
            double phi = cyclePos - Math.Floor(cyclePos);
            // Each firing is a short ringing pulse; its strength wanders a little from one to the next.
            double s = (strength[c] * 0.7) + (strength[(c + cycles - 1) % cycles] * 0.3);
            double pulse = Math.Exp(-phi * v.PulseDecay) * Math.Sin(2 * Math.PI * phi * 2) * s;
            double tone = 0;
            for (int k = 1; k <= v.Harmonics; k++)
            {
                tone += Math.Sin((2 * Math.PI * k * v.Fundamental * t) + phases[k - 1]) / Math.Pow(k, v.Rolloff);
            }
            double buzz = rasp.Square(v.Fundamental, 0.18) * v.Rasp;
            double burble = noise[i] * (0.3 + (0.7 * Math.Exp(-phi * 4))) * 2.2 * v.Noise;
            raw[i] = (tone * 0.55) + (pulse * v.Pulse) + (buzz * 0.35) + burble;
        }

        var shaped = Biquad.LowPass(sr, v.Cutoff, 0.7).ProcessLoop(raw);
        var track = new Track(sr, Seconds);
        for (int i = 0; i < n; i++)
        {
            track.Samples[i] = Math.Tanh(shaped[i] * v.Drive);
        }
        track.RemoveOffset();
        return track.Master(0.8);
    }
}
