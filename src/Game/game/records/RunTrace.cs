/// <summary>
/// A run's speed along the road, one sample every <see cref="Step"/> metres, with its marked moments.
/// Capped so that a run driven without end still keeps a bounded record: the first
/// <see cref="MaxSamples"/> samples and <see cref="MaxEvents"/> events.
/// </summary>
public sealed class RunTrace
{
    public const float Step = 10f;
    public const int MaxSamples = 20_000;
    public const int MaxEvents = 4_000;

    /// <summary>The fastest speed a trace holds, km/h: what the stored form can keep.</summary>
    public const float MaxSpeed = 6_000f;

    /// <summary>Samples a recorded trace has room for from its start: 60 km, ten minutes flat out on a boost.</summary>
    public const int LongRunSamples = 6_000;

    /// <summary>Events a recorded trace has room for from its start: a long run's overtakes, cards and boosts.</summary>
    public const int LongRunEvents = 2_048;

    private readonly List<float> speeds;
    private readonly List<RunEvent> events;

    public RunTrace(Guid runId, int map, int score = 0, float distance = 0f, IEnumerable<float>? speeds = null, IEnumerable<RunEvent>? events = null)
        : this(runId, map, speeds is null ? [] : [.. speeds.Take(MaxSamples).Select(Clean)], events is null ? [] : [.. events.Take(MaxEvents)])
    {
        Score = score;
        Distance = float.IsFinite(distance) ? Math.Max(distance, 0f) : 0f;
    }

    private RunTrace(Guid runId, int map, List<float> speeds, List<RunEvent> events)
    {
        RunId = runId;
        Map = map;
        this.speeds = speeds;
        this.events = events;
    }

    public Guid RunId { get; }

    public int Map { get; }

    /// <summary>The run's score when it ended; how traces of one map are ranked.</summary>
    public int Score { get; set; }

    /// <summary>The metres the run was driven when it ended (the samples stop at the last whole step).</summary>
    public float Distance { get; set; }

    /// <summary>Speed in km/h at 0, <see cref="Step"/>, 2 × <see cref="Step"/> ... metres.</summary>
    public IReadOnlyList<float> Speeds => speeds;

    public IReadOnlyList<RunEvent> Events => events;

    /// <summary>An empty trace for a run about to be driven, with room for a long run so that tracing it allocates nothing on the way.</summary>
    public static RunTrace ForRecording(Guid runId, int map) => new(runId, map, new List<float>(LongRunSamples), new List<RunEvent>(LongRunEvents));

    /// <summary>The distance of the last sample.</summary>
    public float Length => speeds.Count == 0 ? 0f : (speeds.Count - 1) * Step;

    /// <summary>The car is <paramref name="distance"/> metres along at <paramref name="speedKmh"/>: samples every step mark it has reached.</summary>
    public void Sample(float distance, float speedKmh)
    {
        if (!float.IsFinite(distance) || !float.IsFinite(speedKmh))
        {
            return;
        }

        var speed = Clean(speedKmh);
        while (speeds.Count < MaxSamples && speeds.Count * Step <= distance)
        {
            MakeRoom(speeds, MaxSamples);
            speeds.Add(speed);
        }
    }

    public void Mark(RunEventKind kind, float distance)
    {
        if (events.Count < MaxEvents && float.IsFinite(distance))
        {
            MakeRoom(events, MaxEvents);
            events.Add(new RunEvent(kind, Math.Max(distance, 0f)));
        }
    }

    // Doubles as a list would, but never past the cap: a full trace holds its cap, not the next power of two.
    private static void MakeRoom<T>(List<T> list, int max)
    {
        if (list.Count == list.Capacity)
        {
            list.Capacity = Math.Min(Math.Max(list.Capacity * 2, 16), max);
        }
    }

    private static float Clean(float speed) => float.IsFinite(speed) ? Math.Clamp(speed, 0f, MaxSpeed) : 0f;
}
