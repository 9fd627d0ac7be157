namespace Laneweave.AssetGen;

/// <summary>
/// Small seeded generator (SplitMix64). Our own so that the assets stay byte-identical
/// whatever the runtime's random implementation does between versions.
/// </summary>
internal sealed class Rng(ulong seed)
{
    private ulong state = seed;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + ((max - min) * NextDouble());

    /// <summary>Uniform whole number in [0, count).</summary>
    public int Next(int count) => (int)(NextDouble() * count);

    /// <summary>Uniform in [-1, 1), the usual white-noise sample.</summary>
    public double Signed() => (NextDouble() * 2.0) - 1.0;
}
