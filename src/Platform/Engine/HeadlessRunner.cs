namespace Laneweave.Platform;

/// <summary>
/// Runs a world without a window for tests and benchmarks: a hand-driven clock, frames of a given
/// length, deterministic. Installs its world as the current one until disposed.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    private readonly World? previous;

    public HeadlessRunner()
    {
        previous = World.Current;
        Clock = new ManualClock();
        World = new World(Clock);
        World.Current = World;
    }

    public ManualClock Clock { get; }

    public World World { get; }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds = 1f / 60f)
    {
        Clock.Advance(seconds);
        World.Frame();
        World.EndFrame();
    }

    public void StepFrames(int frames, float seconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(seconds);
        }
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        StepFrames(frames, frameSeconds);
    }

    public void Dispose()
    {
        World.Dispose();
        World.Current = previous ?? new World();
    }
}
