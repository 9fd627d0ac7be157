using Laneweave.Platform.Input;

namespace Laneweave.Platform;

/// <summary>The frame clock of one world; <see cref="Time"/> reads the current world's.</summary>
internal sealed class TimeState
{
    private readonly IClock clock;
    private readonly double startedAt;
    private double lastFrameAt;

    public TimeState(IClock clock)
    {
        this.clock = clock;
        startedAt = clock.Now;
        lastFrameAt = startedAt;
    }

    public float timeScale = 1f;
    public float deltaTime;
    public float unscaledDeltaTime;
    public double time;
    public double unscaledTime;
    public double fixedTime;
    public int frameCount;
    public bool inFixedStep;

    public double realtimeSinceStartup => clock.Now - startedAt;

    /// <summary>
    /// Reads the clock and sets this frame's deltas; scaled time is clamped for long frames. A
    /// replayed frame (<paramref name="played"/>) lasts as long as it did when it was recorded, in
    /// real and in scaled time, whatever the time scale says now.
    /// </summary>
    public void BeginFrame(PlayedFrame? played = null)
    {
        var now = clock.Now;
        unscaledDeltaTime = played?.Seconds ?? (float)Math.Max(0, now - lastFrameAt);

        // Before the first frame the clock counted the start-up (window, first scene), not a frame.
        if (frameCount <= 1)
        {
            unscaledDeltaTime = Math.Min(unscaledDeltaTime, Time.maximumDeltaTime);
        }

        lastFrameAt = now;
        unscaledTime += unscaledDeltaTime;
        deltaTime = played?.ScaledSeconds ?? Math.Min(unscaledDeltaTime, Time.maximumDeltaTime) * timeScale;
        time += deltaTime;
    }
}
