namespace Laneweave.Platform;

/// <summary>
/// The engine's pseudo-random sources. The static members draw from one shared generator for all
/// gameplay; seeding it with <see cref="InitState"/> makes every draw of a run repeatable.
/// Whole-number draws exclude the upper bound; real-number draws include both ends.
/// An instance is an independent generator of its own, for a part that keeps a private sequence.
/// </summary>
public sealed class Random : System.Random
{
    private static readonly object Gate = new();
    private static int seed = System.Random.Shared.Next();
    private static System.Random generator = new(seed);
    private static long draws;

    static Random() => ProcessState.Register(typeof(Random), () => InitState(System.Random.Shared.Next()));

    public Random()
    {
    }

    public Random(int seed)
        : base(seed)
    {
    }

    /// <summary>Restarts the shared sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed)
    {
        lock (Gate)
        {
            Random.seed = seed;
            generator = new System.Random(seed);
            draws = 0;
        }
    }

    /// <summary>Where the shared sequence stands: its seed and the draws taken since; <see cref="Restore"/> puts it back there.</summary>
    public static (int Seed, long Draws) State
    {
        get
        {
            lock (Gate)
            {
                return (seed, draws);
            }
        }
    }

    /// <summary>Puts the shared sequence where <see cref="State"/> was read, so a replay draws what the recorded run drew.</summary>
    public static void Restore(int seed, long draws)
    {
        lock (Gate)
        {
            Random.seed = seed;
            generator = new System.Random(seed);
            for (var i = 0L; i < draws; i++)
            {
                generator.Next(0, 2);
            }

            Random.draws = Math.Max(0, draws);
        }
    }

    /// <summary>A whole number in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        lock (Gate)
        {
            draws++;
            return generator.Next(min, maxExclusive);
        }
    }

    /// <summary>A real number in [min, max], both ends included; the bounds may come in either order.</summary>
    public static float Range(float min, float max)
    {
        float t;
        lock (Gate)
        {
            draws++;
            // 2^24 + 1 outcomes spread over the closed interval, so both ends can be drawn.
            t = generator.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        }

        return min + ((max - min) * t);
    }

    /// <summary>A real number in [0, 1].</summary>
    public static float value => Range(0f, 1f);
}
