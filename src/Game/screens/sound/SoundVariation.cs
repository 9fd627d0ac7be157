/// <summary>
/// The small random differences between two plays of one effect. It draws from its own generator, so
/// sound never moves the run's seeded draws (traffic, pickups) that replays and seeds rely on.
/// </summary>
public sealed class SoundVariation(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A playback speed within <paramref name="spread"/> either side of 1.</summary>
    public float Pitch(float spread) => spread <= 0f ? 1f : 1f + (spread * ((2f * random.NextSingle()) - 1f));

    /// <summary>A loudness factor from 1 down to 1 - <paramref name="spread"/>: variation never pushes an effect over its level.</summary>
    public float Volume(float spread) => spread <= 0f ? 1f : 1f - (Math.Clamp(spread, 0f, 1f) * random.NextSingle());
}
