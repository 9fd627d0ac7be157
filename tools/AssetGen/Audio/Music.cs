/*
 * Renders the menu and driving loops from note tables. Both public methods fill three tracks of
 * equal length bar by bar with notes from Instruments, echo the lead once its notes are in, and
 * hand the tracks to Mix, which sums them into a master. Times are in seconds derived from Beat,
 * and -1 in a step table marks a step where no new note starts. The hats and snares of a loop
 * share one Rng, so adding or moving a hit changes the noise of those after it.
 */
namespace Laneweave.AssetGen.Audio;

/// <summary>
/// The two music loops: eight bars each, every note added with wrap-around so tails that cross
/// the end ring on at the start and the loop has no seam.
/// </summary>
internal static class Music
{
    /// <summary>Menu and garage: relaxed, 100 beats a minute, Am F C G, arpeggios and a light melody on the second pass.</summary>
    public static double[] Menu(int sr)
    {
        // Seconds per beat, which makes the loop 0.6 * 4 * 8 = 19.2 s long.
        const double Beat = 0.6;
        var rng = new Rng(81);
        // Inversions keep neighbouring chords close together, so the lowest tone need not be the
        // root: the third chord is G, C, E over a C bass. That is why roots is a separate table.
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
        int[] roots = [45, 41, 48, 43];
        double loop = Beat * 4 * 8;
        var drums = new Track(sr, loop);
        var tonal = new Track(sr, loop);
        var lead = new Track(sr, loop);
        int[] bassSteps = [0, -1, 0, -1, 0, 12, 0, -1];
        int[] arp = [0, 1, 2, 3, 2, 1, 0, 1];
        (int Bar, double Beat, int Note, double Beats)[] melody =
        [
            (4, 0, 76, 1), (4, 1.5, 74, 0.5), (4, 2, 72, 1), (4, 3, 69, 1),
            (5, 0, 72, 1), (5, 1.5, 74, 0.5), (5, 2, 76, 1.5), (5, 3.5, 72, 0.5),
            (6, 0, 79, 1), (6, 1.5, 76, 0.5), (6, 2, 74, 1), (6, 3, 76, 1),
            (7, 0, 74, 1), (7, 1.5, 71, 0.5), (7, 2, 74, 1.5), (7, 3.5, 76, 0.5),
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            double t0 = bar * Beat * 4;
            int c = bar % 4;
            // The pad holds for 2.35 s and releases for 0.5 s, so it overlaps the next 2.4 s bar;
            // in the last bar the overlap wraps to the start.
            tonal.AddLooped(Instruments.Pad(sr, chords[c], (Beat * 4) - 0.05, 1300), t0, 0.45);
            for (int e = 0; e < 8; e++)
            {
                double at = t0 + (e * Beat / 2);
                if (bassSteps[e] >= 0)
                {
                    tonal.AddLooped(Instruments.Bass(sr, roots[c] + bassSteps[e], Beat * 0.42), at, 0.42);
                }
                int idx = arp[e];
                // Steps 0 to 2 pick a chord tone and 3 the lowest tone an octave up, then the
                // whole figure is raised an octave. Over the first chord, step 3 gives 57 + 12 +
                // 12 = 81.
                int note = (idx < 3 ? chords[c][idx] : chords[c][0] + 12) + 12;
                // The arpeggio gets quieter from bar 4 on, counted from zero, to make room for the
                // melody that enters there.
                lead.AddLooped(Instruments.Pluck(sr, note, Beat * 0.4, 0.35), at, bar < 4 ? 0.22 : 0.14);
                drums.AddLooped(Instruments.Hat(sr, rng, e % 2 == 1 ? 0.06 : 0.03), at, e % 2 == 1 ? 0.16 : 0.08);
            }
            drums.AddLooped(Instruments.Kick(sr, 0.8), t0, 0.6);
            drums.AddLooped(Instruments.Kick(sr, 0.8), t0 + (Beat * 2), 0.55);
            if (bar % 2 == 1)
            {
                drums.AddLooped(Instruments.Kick(sr, 0.8), t0 + (Beat * 2.5), 0.4);
            }
            drums.AddLooped(Instruments.Snare(sr, rng, 210), t0 + Beat, 0.4);
            drums.AddLooped(Instruments.Snare(sr, rng, 210), t0 + (Beat * 3), 0.4);
        }
        foreach (var (bar, beat, note, beats) in melody)
        {
            lead.AddLooped(Instruments.Lead(sr, note, (beats * Beat) - 0.05, 2600), (bar * Beat * 4) + (beat * Beat), 0.3);
        }
        // Has to follow the last lead note and precede Mix, or some notes would miss the echo.
        // Beat * 0.75 is three sixteenths, 0.45 s here.
        lead.LoopedEcho(Beat * 0.75, 0.35, 0.5);
        return Mix(sr, loop, drums, tonal, lead, null);
    }

    /// <summary>Driving: 128 beats a minute, Em C G D, four-on-the-floor, rolling octave bass and a lead in the second half.</summary>
    public static double[] Drive(int sr)
    {
        const double Beat = 60.0 / 128;
        var rng = new Rng(91);
        int[][] chords = [[64, 67, 71], [64, 67, 72], [62, 67, 71], [62, 66, 69]];
        int[] roots = [40, 36, 43, 38];
        double loop = Beat * 4 * 8;
        var drums = new Track(sr, loop);
        var tonal = new Track(sr, loop);
        var lead = new Track(sr, loop);
        int[][] melody =
        [
            [71, -1, 76, -1, 79, -1, 78, 76],
            [76, -1, 79, -1, 84, -1, 83, 79],
            [74, -1, 79, -1, 83, -1, 81, 79],
            [78, -1, 81, -1, 86, 85, 81, 78],
        ];
        int[] arp = [0, 1, 2, 1, 3, 2, 1, 2, 0, 1, 2, 3, 2, 1, 2, 1];
        var kicks = new List<double>();
        for (int bar = 0; bar < 8; bar++)
        {
            double t0 = bar * Beat * 4;
            int c = bar % 4;
            tonal.AddLooped(Instruments.Pad(sr, chords[c], (Beat * 4) - 0.04, 1900), t0, 0.4);
            for (int e = 0; e < 8; e++)
            {
                double at = t0 + (e * Beat / 2);
                tonal.AddLooped(Instruments.Bass(sr, roots[c] + (e % 2 == 1 ? 12 : 0), Beat * 0.4), at, 0.45);
                if (e % 2 == 1)
                {
                    drums.AddLooped(Instruments.Hat(sr, rng, 0.12), at, 0.2);
                }
            }
            for (int q = 0; q < 16; q++)
            {
                double at = t0 + (q * Beat / 4);
                // The short hat is softer at q % 4 == 2 because the longer off-beat hat above
                // lands at that same moment.
                drums.AddLooped(Instruments.Hat(sr, rng, 0.025), at, q % 4 == 2 ? 0.05 : 0.09);
                if (bar < 4 || bar == 7)
                {
                    int idx = arp[q];
                    int note = idx < 3 ? chords[c][idx] + 12 : chords[c][0] + 24;
                    lead.AddLooped(Instruments.Pluck(sr, note, Beat * 0.22, 0.25), at, 0.17);
                }
            }
            for (int b = 0; b < 4; b++)
            {
                // Mix ducks the tonal track at these times, so they must stay equal to the start
                // of the kick placed on the next line.
                kicks.Add(t0 + (b * Beat));
                drums.AddLooped(Instruments.Kick(sr, 1.1), t0 + (b * Beat), 0.75);
            }
            drums.AddLooped(Instruments.Snare(sr, rng), t0 + Beat, 0.55);
            drums.AddLooped(Instruments.Snare(sr, rng), t0 + (Beat * 3), 0.55);
            if (bar == 7)
            {
                for (int f = 0; f < 4; f++)
                {
                    // Four sixteenths climb from 0.25 to 0.49 and lead back into the loop's start;
                    // the first falls on top of the regular snare.
                    drums.AddLooped(Instruments.Snare(sr, rng, 230), t0 + (Beat * 3) + (f * Beat / 4), 0.25 + (f * 0.08));
                }
            }
            if (bar >= 4 && bar < 7)
            {
                int[] line = melody[bar - 4];
                for (int e = 0; e < 8; e++)
                {
                    if (line[e] < 0)
                    {
                        continue;
                    }
                    // A note lasts through the -1 steps after it, up to the end of the bar. In the
                    // first row 71 is followed by one -1, so hold becomes 2 and the note is held
                    // for two eighths less 0.03 s, about 0.44 s.
                    int hold = 1;
                    while (e + hold < 8 && line[e + hold] < 0)
                    {
                        hold++;
                    }
                    lead.AddLooped(Instruments.Lead(sr, line[e], (hold * Beat / 2) - 0.03, 3600), t0 + (e * Beat / 2), 0.28);
                }
            }
        }
        lead.LoopedEcho(Beat * 0.75, 0.3, 0.45);
        return Mix(sr, loop, drums, tonal, lead, kicks);
    }

    /// <summary>Sums the parts; with kick times given, the tonal part ducks under each kick for a pumping feel.</summary>
    private static double[] Mix(int sr, double loop, Track drums, Track tonal, Track lead, List<double>? kicks)
    {
        var duck = new double[tonal.Length];
        Array.Fill(duck, 1.0);
        if (kicks is not null)
        {
            foreach (double k in kicks)
            {
                int start = (int)Math.Round(k * sr);
                for (int i = 0; i < sr * 0.2; i++)
                {
                    double t = i / (double)sr;
                    int n = (start + i) % duck.Length;
                    // The gain is 0.45 at the kick and back to about 0.985 after 0.2 s. Taking the
                    // minimum keeps the deeper duck where two kicks overlap, so the order of kicks
                    // does not matter.
                    duck[n] = Math.Min(duck[n], 1 - (0.55 * Math.Exp(-t * 18)));
                }
            }
        }
        var master = new Track(sr, loop);
        for (int i = 0; i < master.Length; i++)
        {
            // One index serves all the tracks because they were built with the same sr and loop.
            // With kicks null, duck is still 1 throughout.
            master.Samples[i] = drums.Samples[i] + (tonal.Samples[i] * duck[i]) + lead.Samples[i];
        }
        return master.Master(0.85, 1.3);
    }
}
