/*
 * Builds single notes and drum hits as sample arrays, computed one sample at a time from
 * oscillators, noise and filters that live only for the call. Music places the results on its
 * tracks and SoundEffects layers some of them into jingles. Where a release follows the held note
 * the array is longer than the requested seconds, so callers must leave room for the tail or wrap
 * it. The noisy voices draw from the caller's Rng, so the order of calls decides which noise a hit
 * gets.
 */
namespace Laneweave.AssetGen.Audio;

/// <summary>One-note voices for the music and the jingles. Each returns the note's samples, tail included.</summary>
internal static class Instruments
{
    /// <summary>
    /// Equal-tempered pitch in hertz: 69 gives 440 and 57 gives 220. Fractions are valid, and Pad's
    /// detuning and the bend in SoundEffects.Brass depend on that.
    /// </summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    public static double[] Kick(int sr, double punch = 1)
    {
        var output = new double[(int)(sr * 0.45)];
        var osc = new Oscillator(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            // The pitch drops from 158 Hz at punch 1 towards 48 Hz; punch widens the drop and
            // leaves the resting pitch alone.
            double f = 48 + (110 * punch * Math.Exp(-t * 28));
            output[i] = osc.Sine(f) * Math.Exp(-t * 7.5) * (1 - Math.Exp(-t * 900));
        }
        // A short click on top so the kick is heard on small speakers.
        for (int i = 0; i < Math.Min(output.Length, sr / 200); i++)
        {
            output[i] += 0.3 * Math.Sin(2 * Math.PI * 1800 * i / sr) * (1 - (i / (sr / 200.0)));
        }
        return output;
    }

    public static double[] Snare(int sr, Rng rng, double tone = 190)
    {
        var output = new double[(int)(sr * 0.3)];
        var osc = new Oscillator(sr);
        var band = Biquad.BandPass(sr, 2800, 0.7);
        var high = Biquad.HighPass(sr, 900);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            double noise = high.Process(band.Process(rng.Signed()) * 2.5) * Math.Exp(-t * 18);
            double body = osc.Sine(tone * (1 + (0.4 * Math.Exp(-t * 60)))) * Math.Exp(-t * 30) * 0.6;
            output[i] = noise + body;
        }
        return output;
    }

    public static double[] Hat(int sr, Rng rng, double length = 0.05)
    {
        var output = new double[(int)(sr * (length + 0.05))];
        var high = Biquad.HighPass(sr, 7000, 0.9);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            // The level is down to about 5% at t = length, and the extra 0.05 s of buffer carries
            // the rest. length must be above zero because it divides.
            output[i] = high.Process(rng.Signed()) * Math.Exp(-t * 3 / length);
        }
        return output;
    }

    /// <summary>Round synth bass: two saws an octave apart through a closing low-pass.</summary>
    public static double[] Bass(int sr, double note, double seconds)
    {
        var output = new double[(int)(sr * (seconds + 0.06))];
        double f = Midi(note);
        var a = new Oscillator(sr);
        var b = new Oscillator(sr, 0.3);
        var filter = new Biquad(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            // The cutoff is refreshed every 16 samples, which saves work. Sample 0 is included, so
            // the filter has its cutoff before it processes anything.
            if (i % 16 == 0)
            {
                filter.SetLowPass(220 + (1400 * Math.Exp(-t * 14)), 1.1);
            }
            double gate = t < seconds ? 1 : Math.Exp(-(t - seconds) * 80);
            double env = (1 - Math.Exp(-t * 400)) * gate * (0.75 + (0.25 * Math.Exp(-t * 6)));
            output[i] = filter.Process((a.Saw(f) * 0.7) + (b.Square(f / 2) * 0.4)) * env;
        }
        return output;
    }

    /// <summary>Soft pad: detuned saws per chord tone, slow attack, warm low-pass.</summary>
    public static double[] Pad(int sr, IReadOnlyList<int> notes, double seconds, double brightness = 1400)
    {
        double release = 0.5;
        var output = new double[(int)(sr * (seconds + release))];
        var oscs = new List<(Oscillator Osc, double Freq)>();
        int k = 0;
        foreach (int n in notes)
        {
            // Three voices per note, spread by about a tenth of a semitone, beat slowly against
            // each other. Their start phases step by 0.37 of a cycle (0, 0.37, 0.74, 0.11) so the
            // saws do not all jump together.
            foreach (double detune in new[] { -0.09, 0.0, 0.11 })
            {
                oscs.Add((new Oscillator(sr, (k++ * 0.37) % 1), Midi(n + detune)));
            }
        }
        var filter = Biquad.LowPass(sr, brightness, 0.6);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            double v = 0;
            foreach (var (osc, freq) in oscs)
            {
                v += osc.Saw(freq);
            }
            double env = Math.Min(1, t / 0.25) * (t < seconds ? 1 : Math.Exp(-(t - seconds) * 8));
            // Dividing by the voice count keeps bigger chords from getting louder. notes must not
            // be empty, as the division would then give NaN.
            output[i] = filter.Process(v / oscs.Count) * env;
        }
        return output;
    }

    /// <summary>Plucked synth: a square with a quickly closing filter, for arpeggios.</summary>
    public static double[] Pluck(int sr, double note, double seconds, double width = 0.3)
    {
        var output = new double[(int)(sr * (seconds + 0.25))];
        double f = Midi(note);
        var osc = new Oscillator(sr);
        var filter = new Biquad(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            if (i % 16 == 0)
            {
                filter.SetLowPass(500 + (5000 * Math.Exp(-t * 18)), 0.9);
            }
            // The decay takes no account of seconds, which only sets how much of it is kept: 0.24
            // s gives a 0.49 s buffer that ends near 1%.
            output[i] = filter.Process(osc.Square(f, width)) * Math.Exp(-t * 9) * (1 - Math.Exp(-t * 2000));
        }
        return output;
    }

    /// <summary>A lead with vibrato that sets in after the attack.</summary>
    public static double[] Lead(int sr, double note, double seconds, double brightness = 3200)
    {
        var output = new double[(int)(sr * (seconds + 0.12))];
        var a = new Oscillator(sr);
        var b = new Oscillator(sr, 0.5);
        var vibrato = new Oscillator(sr);
        var filter = Biquad.LowPass(sr, brightness, 0.8);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            // Vibrato is zero for the first 0.12 s and reaches its full depth, 0.4% of the pitch,
            // at 0.32 s.
            double vib = vibrato.Sine(5.5) * 0.004 * Math.Min(1, Math.Max(0, (t - 0.12) * 5));
            double f = Midi(note) * (1 + vib);
            double env = Math.Min(1, t / 0.01) * (t < seconds ? 0.85 + (0.15 * Math.Exp(-t * 8)) : Math.Exp(-(t - seconds) * 40));
            output[i] = filter.Process((a.Saw(f) * 0.6) + (b.Square(f * 1.003) * 0.4)) * env;
        }
        return output;
    }

    /// <summary>A bell or chime: a few inharmonic partials, each dying at its own rate.</summary>
    public static double[] Bell(int sr, double frequency, double seconds, double brightness = 1)
    {
        (double Ratio, double Gain, double Decay)[] partials = [(1, 1, 1), (2.0, 0.55 * brightness, 1.6), (3.01, 0.3 * brightness, 2.4), (4.16, 0.22 * brightness, 3.4), (5.43, 0.15 * brightness, 4.6)];
        var output = new double[(int)(sr * seconds)];
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            double v = 0;
            foreach (var (ratio, gain, decay) in partials)
            {
                // Partials at or above sr / 2.2 are left out, since those past half the sample
                // rate would alias. At 44100 the limit is about 20045 Hz, so a 3951 Hz bell loses
                // its 5.43 partial (21454 Hz) and keeps the 4.16 one.
                if (frequency * ratio < sr / 2.2)
                {
                    // Decay is scaled by seconds, so the fundamental has fallen to about 2% when
                    // the buffer ends and the higher partials are gone sooner. No extra tail is
                    // added.
                    v += Math.Sin(2 * Math.PI * frequency * ratio * t) * gain * Math.Exp(-t * decay * 4 / seconds);
                }
            }
            output[i] = v * (1 - Math.Exp(-t * 3000));
        }
        return output;
    }
}
