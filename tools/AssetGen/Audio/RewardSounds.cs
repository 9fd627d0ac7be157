namespace Laneweave.AssetGen.Audio;

/// <summary>Short, bright jingles for what the player gains in the garage: a wheel prize, a purchase, a daily claim.</summary>
internal static class RewardSounds
{
    /// <summary>Bonus-wheel prize: a quick rising arpeggio into a ringing chord with a shower of coin sparkles.</summary>
    public static double[] WheelWin(int sr)
    {
        var rng = new Rng(81);
        var track = new Track(sr, 1.6);
        double[] run = [72, 76, 79, 84, 88];
        for (int k = 0; k < run.Length; k++)
        {
            track.Add(Instruments.Pluck(sr, run[k], 0.12, 0.35), k * 0.07, 0.6);
        }
        foreach (double note in new double[] { 84, 88, 91, 96 })
        {
            track.Add(Instruments.Bell(sr, Instruments.Midi(note), 1.1, 0.7), 0.36, 0.3);
        }
        track.Add(Instruments.Lead(sr, 91, 0.55, 5000), 0.36, 0.18);
        for (int i = 0; i < 14; i++)
        {
            track.Add(Instruments.Bell(sr, Instruments.Midi(rng.Range(98, 110)), 0.18, 0.2), 0.38 + (i * 0.055), 0.12);
        }
        track.FadeOut(0.2);
        return track.Master(0.85);
    }

    /// <summary>Purchase: a till's two-note ding over the rattle of coins dropping into the drawer.</summary>
    public static double[] Purchase(int sr)
    {
        var rng = new Rng(82);
        var track = new Track(sr, 1.0);
        track.Add(Instruments.Bell(sr, Instruments.Midi(88), 0.6, 0.8), 0, 0.45);
        track.Add(Instruments.Bell(sr, Instruments.Midi(96), 0.8, 0.9), 0.09, 0.55);
        for (int i = 0; i < 9; i++)
        {
            double at = 0.14 + (i * 0.035) + (rng.NextDouble() * 0.02);
            track.Add(Clink(sr, rng.Range(3200, 5600)), at, 0.35 * (1 - (i * 0.07)));
        }
        track.FadeOut(0.1);
        return track.Master(0.82);
    }

    /// <summary>Daily claim: a warm major chord that opens upward, softer than the wheel's prize.</summary>
    public static double[] SignIn(int sr)
    {
        var track = new Track(sr, 1.4);
        double[] chord = [67, 71, 74, 79, 83];
        for (int k = 0; k < chord.Length; k++)
        {
            track.Add(Instruments.Bell(sr, Instruments.Midi(chord[k] + 12), 0.9, 0.75), k * 0.06, 0.3);
            track.Add(Instruments.Pluck(sr, chord[k], 0.3, 0.5), k * 0.06, 0.35);
        }
        track.Add(Instruments.Bass(sr, 43, 0.7), 0, 0.35);
        track.FadeOut(0.2);
        return track.Master(0.8);
    }

    private static double[] Clink(int sr, double frequency)
    {
        var output = new double[(int)(sr * 0.06)];
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            output[i] = (Math.Sin(2 * Math.PI * frequency * t) + (0.5 * Math.Sin(2 * Math.PI * frequency * 2.76 * t))) * Math.Exp(-t * 70);
        }
        return output;
    }
}
