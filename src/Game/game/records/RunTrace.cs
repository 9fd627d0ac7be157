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

    private readonly List<float> speeds;
    private readonly List<RunEvent> events;

    public RunTrace(Guid runId, int map, int score = 0, float distance = 0f, IEnumerable<float>? speeds = null, IEnumerable<RunEvent>? events = null)
    {
        RunId = runId;
        Map = map;
        Score = score;
        Distance = float.IsFinite(distance) ? Math.Max(distance, 0f) : 0f;
        this.speeds = speeds is null ? [] : [.. speeds.Take(MaxSamples).Select(Clean)];
        this.events = events is null ? [] : [.. events.Take(MaxEvents)];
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
            speeds.Add(speed);
        }
    }

    public void Mark(RunEventKind kind, float distance)
    {
        if (events.Count < MaxEvents && float.IsFinite(distance))
        {
            events.Add(new RunEvent(kind, Math.Max(distance, 0f)));
        }
    }

    private static float Clean(float speed) => float.IsFinite(speed) ? Math.Clamp(speed, 0f, MaxSpeed) : 0f;
}
