namespace Laneweave.Platform.Rendering;

/// <summary>
/// What the last drawn frame cost, every camera together, for benchmarks and debug overlays.
/// The window host fills it at the end of each frame; without a window it stays empty.
/// </summary>
public readonly record struct RenderStats(
    int DrawCalls,
    int Triangles,
    int Renderers,
    int Culled,
    int LightsInScene,
    int LightsUsed,
    int Halos,
    int Particles)
{
    static RenderStats() => ProcessState.Register(typeof(RenderStats), () => LastFrame = default);

    public static RenderStats LastFrame { get; set; }
}
