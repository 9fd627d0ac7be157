/*
 * Synthesises the effects as sample arrays at whatever rate the caller passes. A public method
 * lays short voices from the private helpers and Instruments on a Track, or fills the track's
 * samples directly, and returns what Master makes of it. Helpers return raw, unmastered arrays, so
 * the balance between layers is set by the gain given to Add. Noise comes from an Rng with a fixed
 * seed that is handed from layer to layer; reordering those calls changes what the later layers
 * draw. Oscillators and filters carry state from sample to sample, so they must be stepped once
 * per sample, in order.
 */
namespace Laneweave.AssetGen.Audio;

/// <summary>The game's sound effects. Loops (clock, counter, siren) are built so their end meets their start.</summary>
internal static class SoundEffects
{
    /// <summary>Two-tone car horn: two buzzy tones a third apart through a small resonant body.</summary>
    public static double[] Horn(int sr, double low, double high, double seconds, int beeps = 1)
    {
        double gap = 0.06;
        // The requested length covers beeps and gaps together: 0.42 s with two beeps gives (0.42 -
        // 0.06) / 2 = 0.18 s each, the second starting at 0.24 s. It must therefore exceed the sum
        // of the gaps.
        double beep = (seconds - (gap * (beeps - 1))) / beeps;
        // The extra 0.1 s leaves room for the 0.08 s release that HornTone adds after its last
        // beep.
        var track = new Track(sr, seconds + 0.1);
        for (int b = 0; b < beeps; b++)
        {
            track.Add(HornTone(sr, low, high, beep), b * (beep + gap));
        }
        return track.Master(0.85);
    }

    /// <summary>Crash: a low thump, a burst of crunching noise, ringing metal and falling debris.</summary>
    public static double[] Crash(int sr)
    {
        var rng = new Rng(21);
        var track = new Track(sr, 1.8);
        track.Add(Thump(sr, 90, 34, 0.35), 0, 1.2);
        track.Add(Thump(sr, 70, 30, 0.25), 0.11, 0.7);
        track.Add(NoiseBurst(sr, rng, 0.6, 9000, 500, 0.16), 0, 1.1);
        track.Add(NoiseBurst(sr, rng, 0.4, 5000, 700, 0.1), 0.11, 0.7);
        track.Add(Metal(sr, rng, [233, 351, 517, 742, 1033, 1468, 2011], 1.1), 0.005, 0.45);
        for (int i = 0; i < 28; i++)
        {
            // The exponent above 1 crowds the debris towards the start. Times run from 0.08 to
            // 1.08 s, which keeps the gain factor 1.1 - at above zero on the next line.
            double at = 0.08 + (Math.Pow(rng.NextDouble(), 1.6) * 1.0);
            track.Add(Ping(sr, rng.Range(2800, 7200), 0.05), at, 0.25 * (1.1 - at));
        }
        track.FadeOut(0.1);
        return track.Master(0.92, 1.4);
    }

    /// <summary>Bump: a dull knock with a short clank, for glancing hits and wall scrapes.</summary>
    public static double[] Bump(int sr)
    {
        var rng = new Rng(31);
        var track = new Track(sr, 0.45);
        track.Add(Thump(sr, 120, 55, 0.18), 0, 1);
        track.Add(NoiseBurst(sr, rng, 0.15, 3000, 400, 0.04), 0, 0.6);
        track.Add(Metal(sr, rng, [410, 655, 1120, 1730], 0.25), 0.003, 0.3);
        track.FadeOut(0.05);
        return track.Master(0.85, 1.3);
    }

    /// <summary>Coins: two bright chimes a fourth apart over a pair of blips, with a sparkle on top.</summary>
    public static double[] Coins(int sr)
    {
        var track = new Track(sr, 0.8);
        track.Add(Blip(sr, Instruments.Midi(83), 0.07), 0, 0.5);
        // Note 88 is five semitones above 83, and the bells below repeat both notes an octave
        // higher at the same two moments.
        track.Add(Blip(sr, Instruments.Midi(88), 0.09), 0.075, 0.5);
        track.Add(Instruments.Bell(sr, Instruments.Midi(95), 0.4, 0.7), 0, 0.6);
        track.Add(Instruments.Bell(sr, Instruments.Midi(100), 0.7, 0.8), 0.075, 1);
        track.Add(Instruments.Bell(sr, Instruments.Midi(107), 0.3, 0.2), 0.09, 0.3);
        track.FadeOut(0.05);
        return track.Master(0.85);
    }

    /// <summary>Clock: a tick and a lower tock, one a second, two seconds to the loop.</summary>
    public static double[] ClockTicking(int sr)
    {
        var rng = new Rng(41);
        var track = new Track(sr, 2.0);
        track.Add(Tick(sr, rng, 3600, 2300), 0, 1);
        // Each tick lasts 0.08 s, so the sound is over by 1.08 s and the loop wraps in silence; no
        // fade is needed.
        track.Add(Tick(sr, rng, 2400, 1500), 1.0, 0.9);
        return track.Master(0.8);
    }

    /// <summary>Money counter: a quick run of little blips, sixteen a second, half a second to the loop.</summary>
    public static double[] MoneyCounter(int sr)
    {
        var track = new Track(sr, 0.5);
        double[] notes = [91, 95, 93, 96, 91, 95, 93, 98];
        for (int k = 0; k < notes.Length; k++)
        {
            // Eight blips at sixteenths of a second fill the loop. The last starts at 0.4375 s and
            // ends at 0.4825 s, inside the half second, so nothing is cut at the wrap. Even steps
            // are louder, which gives the run a beat.
            track.Add(Blip(sr, Instruments.Midi(notes[k]), 0.045), k / 16.0, k % 2 == 0 ? 1 : 0.75);
        }
        return track.Master(0.7);
    }

    /// <summary>Boost: a rising jet whoosh over a surge of low rumble.</summary>
    public static double[] Boost(int sr)
    {
        var rng = new Rng(51);
        const double Seconds = 1.5;
        var track = new Track(sr, Seconds);
        var band = new Biquad(sr);
        var rumble = new Oscillator(sr);
        var rumbleFilter = Biquad.LowPass(sr, 300, 0.8);
        for (int i = 0; i < track.Length; i++)
        {
            double t = i / (double)sr;
            // Retuning every 32 samples saves work while the sweep still sounds continuous. Index
            // 0 passes the test, so the filter is tuned before its first use; the centre climbs
            // from 350 to 3550 Hz by 0.9 s.
            if (i % 32 == 0)
            {
                band.SetBandPass(350 + (3200 * Math.Pow(Math.Min(1, t / 0.9), 1.5)), 1.4);
            }
            // Rises over 60 ms, holds until 0.5 s, then decays to about 3% at 1.5 s, where the
            // fade finishes it.
            double env = Math.Min(1, t / 0.06) * Math.Exp(-Math.Max(0, t - 0.5) * 3.5);
            double whoosh = band.Process(rng.Signed()) * 2.2;
            double low = rumbleFilter.Process(rumble.Saw(55 + (40 * Math.Min(1, t / 0.6))));
            track.Samples[i] = ((whoosh * 0.8) + (low * 0.6)) * env;
        }
        track.Add(Thump(sr, 140, 60, 0.12), 0, 0.6);
        track.FadeOut(0.1);
        return track.Master(0.85, 1.2);
    }

    /// <summary>Close pass: air rushing past with a falling, doppler-bent hum.</summary>
    public static double[] ClosePass(int sr)
    {
        var rng = new Rng(61);
        const double Seconds = 0.8;
        var track = new Track(sr, Seconds);
        var band = new Biquad(sr);
        var hum = new Oscillator(sr);
        var humFilter = Biquad.LowPass(sr, 900, 0.7);
        for (int i = 0; i < track.Length; i++)
        {
            double t = i / (double)sr;
            if (i % 32 == 0)
            {
                band.SetBandPass(2200 * Math.Exp(-t * 2.2) + 300, 1.2);
            }
            // The main swell peaks at 0.22 s; a weaker, wider one at 0.4 s stretches the tail so
            // that the air dies away more slowly than it arrived.
            double swell = Math.Exp(-Math.Pow((t - 0.22) / 0.12, 2)) + (0.35 * Math.Exp(-Math.Pow((t - 0.4) / 0.2, 2)));
            // A smooth step from about 210 down to 130 Hz, centred on 0.22 s so that the pitch
            // drops just as the loudness peaks. Move both times together.
            double pitch = 210 - (80 / (1 + Math.Exp(-(t - 0.22) * 30)));
            track.Samples[i] = ((band.Process(rng.Signed()) * 2) + (humFilter.Process(hum.Saw(pitch)) * 0.35)) * swell;
        }
        track.FadeOut(0.05);
        return track.Master(0.8);
    }

    /// <summary>Button click: a tiny tick of noise with a short woody knock.</summary>
    public static double[] Click(int sr)
    {
        var rng = new Rng(71);
        var track = new Track(sr, 0.06);
        var high = Biquad.HighPass(sr, 3000);
        var knock = new Oscillator(sr);
        for (int i = 0; i < track.Length; i++)
        {
            double t = i / (double)sr;
            // The noise fades within a few milliseconds and leaves the knock, which slides from
            // 1500 to 1000 Hz in about 17 ms.
            track.Samples[i] = (high.Process(rng.Signed()) * Math.Exp(-t * 900) * 0.8) + (knock.Sine(1500 - (500 * Math.Min(1, t * 60))) * Math.Exp(-t * 140));
        }
        track.FadeOut(0.005);
        return track.Master(0.75);
    }

    /// <summary>Police siren, a slow wail rising and falling once a loop.</summary>
    public static double[] Siren(int sr)
    {
        const double Seconds = 2.0;
        var track = new Track(sr, Seconds);
        var low = new Biquad(sr).SetLowPass(3000, 0.7);
        double phase = 0;
        // The first pass is thrown away: it only settles the low-pass filter, so the kept pass
        // starts with the filter state that the end of a loop leaves behind. Resetting the filter
        // or phase between passes would bring back a click at the seam.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < track.Length; i++)
            {
                double t = i / (double)sr;
                // The sweep averages 950 Hz over the loop, a whole number of cycles, so the phase meets itself.
                double f = 950 + (380 * Math.Sin((2 * Math.PI * t / Seconds) - (Math.PI / 2)));
                phase += f / sr;
                double p = phase - Math.Floor(phase);
                double v = low.Process((Math.Sin(2 * Math.PI * p) * 0.7) + (Math.Sin(6 * Math.PI * p) * 0.25) + (Math.Sin(10 * Math.PI * p) * 0.1));
                if (pass == 1)
                {
                    track.Samples[i] = v;
                }
            }
        }
        return track.Master(0.7);
    }

    /// <summary>Won: a rising run that lands on a bright major chord.</summary>
    public static double[] Success(int sr)
    {
        var track = new Track(sr, 2.0);
        double[] run = [72, 76, 79, 84];
        for (int k = 0; k < run.Length; k++)
        {
            // Pluck takes a note number, whereas Bell takes a frequency and needs Instruments.Midi
            // to convert it.
            track.Add(Instruments.Pluck(sr, run[k], 0.14, 0.4), k * 0.11, 0.7);
        }
        foreach (double n in new double[] { 84, 88, 91 })
        {
            track.Add(Instruments.Lead(sr, n, 0.9, 4000), 0.46, 0.28);
            track.Add(Instruments.Bell(sr, Instruments.Midi(n + 12), 1.3, 0.6), 0.46, 0.22);
        }
        track.Add(Instruments.Bass(sr, 48, 0.9), 0.46, 0.5);
        track.Add(Instruments.Kick(sr), 0.46, 0.5);
        track.FadeOut(0.3);
        return track.Master(0.88);
    }

    /// <summary>Lost: three falling steps and a long sagging note.</summary>
    public static double[] Failed(int sr)
    {
        var track = new Track(sr, 2.2);
        double[] steps = [67, 66, 65];
        for (int k = 0; k < steps.Length; k++)
        {
            // Equal start and end notes hold the pitch steady. Each tone lasts 0.36 s with its
            // release, so it overlaps the next step by 0.04 s.
            track.Add(Brass(sr, steps[k], steps[k], 0.26), k * 0.32, 0.8);
        }
        // Enters on the next 0.32 s step and sags one and a half semitones over 1.1 s.
        track.Add(Brass(sr, 64, 62.5, 1.1), 0.96, 0.9);
        track.Add(Instruments.Bass(sr, 40, 1.0), 0.96, 0.45);
        track.FadeOut(0.3);
        return track.Master(0.85);
    }

    /// <summary>
    /// The array is 0.08 s longer than the tone, by which time the release has fallen below 1%.
    /// </summary>
    private static double[] HornTone(int sr, double low, double high, double seconds)
    {
        var output = new double[(int)(sr * (seconds + 0.08))];
        var a = new Oscillator(sr);
        var b = new Oscillator(sr, 0.4);
        var body1 = Biquad.BandPass(sr, 1300, 1.8);
        var body2 = Biquad.BandPass(sr, 2600, 2.5);
        var wobble = new Oscillator(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            double w = 1 + (wobble.Sine(7) * 0.003);
            double x = (a.Square(low * w, 0.4) + b.Square(high * w, 0.45)) * 0.5;
            double env = Math.Min(1, t / 0.012) * (t < seconds ? 1 : Math.Exp(-(t - seconds) * 60));
            double y = (body1.Process(x) * 1.6) + (body2.Process(x) * 0.9) + (x * 0.25);
            // Clipping comes before the envelope, so the tone keeps its edge while it fades
            // instead of turning cleaner.
            output[i] = Math.Tanh(y * 2) * env;
        }
        return output;
    }

    /// <summary>
    /// Slides between note numbers, not frequencies, so the bend is even in semitones; fractions
    /// such as 62.5 are valid. It stops at the end note during the release, and seconds must be
    /// above zero.
    /// </summary>
    private static double[] Brass(int sr, double from, double to, double seconds)
    {
        var output = new double[(int)(sr * (seconds + 0.1))];
        var osc = new Oscillator(sr);
        var vib = new Oscillator(sr);
        var filter = new Biquad(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            double bend = from + ((to - from) * Math.Min(1, t / seconds));
            double f = Instruments.Midi(bend) * (1 + (vib.Sine(5) * 0.01 * Math.Min(1, t * 3)));
            double env = Math.Min(1, t / 0.04) * (t < seconds ? 1 - (0.3 * t / seconds) : Math.Exp(-(t - seconds) * 30));
            if (i % 16 == 0)
            {
                // Brightness follows loudness: the cutoff is 600 Hz at silence and 2400 Hz at full
                // level.
                filter.SetLowPass(600 + (1800 * env), 1.2);
            }
            output[i] = filter.Process(osc.Saw(f)) * env;
        }
        return output;
    }

    /// <summary>
    /// The pitch drops quickly towards its end value, from 140 to about 89 Hz after 50 ms when the
    /// target is 60. Dividing the decay by seconds brings any length down to under 1% at its end,
    /// and the last factor softens the onset to avoid a click.
    /// </summary>
    private static double[] Thump(int sr, double from, double to, double seconds)
    {
        var output = new double[(int)(sr * seconds)];
        var osc = new Oscillator(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            double f = to + ((from - to) * Math.Exp(-t * 20));
            output[i] = osc.Sine(f) * Math.Exp(-t * 5 / seconds) * (1 - Math.Exp(-t * 1500));
        }
        return output;
    }

    private static double[] NoiseBurst(int sr, Rng rng, double seconds, double fromCutoff, double toCutoff, double decay)
    {
        var output = new double[(int)(sr * seconds)];
        var filter = new Biquad(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            if (i % 32 == 0)
            {
                // The cutoff falls 1.5 times more slowly than the loudness, so the burst dulls as
                // it dies.
                filter.SetLowPass(toCutoff + ((fromCutoff - toCutoff) * Math.Exp(-t / (decay * 1.5))), 0.8);
            }
            // Crackle: the noise comes in grains of random loudness.
            double grain = 0.5 + (rng.NextDouble() * rng.NextDouble() * 1.5);
            output[i] = filter.Process(rng.Signed() * grain) * Math.Exp(-t / decay);
        }
        return output;
    }

    /// <summary>
    /// Partials are summed without scaling, so a longer list is louder and callers lower the gain
    /// to suit. Decay rates are divided by seconds, which leaves each partial between about 5% and
    /// 0.01% at the end.
    /// </summary>
    private static double[] Metal(int sr, Rng rng, double[] partials, double seconds)
    {
        var output = new double[(int)(sr * seconds)];
        foreach (double p in partials)
        {
            double phase = rng.NextDouble() * 2 * Math.PI;
            double decay = rng.Range(3, 9) / seconds;
            double gain = rng.Range(0.4, 1);
            for (int i = 0; i < output.Length; i++)
            {
                double t = i / (double)sr;
                output[i] += Math.Sin((2 * Math.PI * p * t) + phase) * gain * Math.Exp(-t * decay);
            }
        }
        return output;
    }

    /// <summary>
    /// Starts at zero phase and decays to about 0.25% at its end, so neither edge clicks.
    /// </summary>
    private static double[] Ping(int sr, double frequency, double seconds)
    {
        var output = new double[(int)(sr * seconds)];
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            output[i] = Math.Sin(2 * Math.PI * frequency * t) * Math.Exp(-t * 6 / seconds);
        }
        return output;
    }

    /// <summary>
    /// The noise is gone after a few milliseconds and the ring carries the pitch that tells tick
    /// from tock.
    /// </summary>
    private static double[] Tick(int sr, Rng rng, double noiseBand, double ring)
    {
        var output = new double[(int)(sr * 0.08)];
        var band = Biquad.BandPass(sr, noiseBand, 1.5);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            output[i] = (band.Process(rng.Signed()) * 3 * Math.Exp(-t * 500)) + (Math.Sin(2 * Math.PI * ring * t) * Math.Exp(-t * 90) * 0.5);
        }
        return output;
    }

    /// <summary>
    /// The decay rate is fixed, so seconds only sets where the tail is cut: at 0.045 s about 1.7%
    /// is left. The 0.25 ms ramp softens the start.
    /// </summary>
    private static double[] Blip(int sr, double frequency, double seconds)
    {
        var output = new double[(int)(sr * seconds)];
        var osc = new Oscillator(sr);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sr;
            output[i] = ((osc.Square(frequency, 0.25) * 0.4) + (Math.Sin(2 * Math.PI * frequency * 2 * t) * 0.3)) * Math.Exp(-t * 90) * Math.Min(1, t * 4000);
        }
        return output;
    }
}
