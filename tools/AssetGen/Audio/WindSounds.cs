namespace Laneweave.AssetGen.Audio;

/// <summary>
/// The rush of air and tyres at speed: filtered noise with a slow gust, built as a loop whose filters
/// run around it and whose gusts fit it a whole number of times, so it meets its start without a seam.
/// </summary>
internal static class WindSounds
{
    private const double Seconds = 4.0;

    public static double[] Wind(int sr)
    {
        var rng = new Rng(121);
        int n = (int)(sr * Seconds);
        var white = new double[n];
        for (int i = 0; i < n; i++)
        {
            white[i] = rng.Signed();
        }

        // A low roar of the road under the tyres, and a hiss of air over the body that swells and falls.
        var roar = Biquad.LowPass(sr, 320, 0.9).ProcessLoop(Biquad.LowPass(sr, 320, 0.9).ProcessLoop(white));
        var air = Biquad.BandPass(sr, 1100, 0.6).ProcessLoop(white);
        var hiss = Biquad.HighPass(sr, 2500, 0.7).ProcessLoop(Biquad.LowPass(sr, 6000, 0.7).ProcessLoop(white));
        var track = new Track(sr, Seconds);
        for (int i = 0; i < n; i++)
        {
            double t = i / Seconds / sr;
            double gust = 0.75 + (0.18 * Math.Sin(2 * Math.PI * t)) + (0.07 * Math.Sin((2 * Math.PI * 3 * t) + 1.3));
            track.Samples[i] = (roar[i] * 2.2) + (air[i] * 0.9 * gust) + (hiss[i] * 0.25 * gust);
        }
        track.RemoveOffset();
        return track.Master(0.7);
    }
}
