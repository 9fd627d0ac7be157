namespace Laneweave.Platform.Rendering;

/// <summary>
/// What the last drawn frame cost, every camera together, for benchmarks and debug overlays.
/// The window host fills it at the end of each frame; without a window it stays empty.
/// </summary>
public readonly record struct RenderStats(
    int drawCalls,
    int triangles,
    int renderers,
    int culled,
    int lightsInScene,
    int lightsUsed,
    int halos,
    int particles)
{
    static RenderStats() => ProcessState.Register(typeof(RenderStats), () => lastFrame = default);

    public static RenderStats lastFrame { get; set; }
}
