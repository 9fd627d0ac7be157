using Laneweave.Platform;

/// <summary>
/// What the window host runs with beside the stored settings, so the settings panels can say when
/// a choice waits for the next start or a command-line option overrules it. The host sets these once.
/// </summary>
public static class SetHost
{
    static SetHost() => ProcessState.Register(typeof(SetHost), Clear);

    /// <summary>The option that fixes the render scale for this run ("--render-scale 0.5"), or null.</summary>
    public static string? renderScaleOption;

    /// <summary>The option that fixes the anti-aliasing for this run ("--aa fxaa"), or null.</summary>
    public static string? antiAliasingOption;

    /// <summary>True when the window was opened with multisampling, which only a new window can change.</summary>
    public static bool multisampled;

    /// <summary>Back to a host that fixes nothing.</summary>
    public static void Clear()
    {
        renderScaleOption = null;
        antiAliasingOption = null;
        multisampled = false;
    }
}
