using Laneweave.Desktop.Rendering;
using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// The graphics settings the window host reads from the preferences: when it opens the window,
/// before the game's managers exist, and at every frame after, so a change in the settings panel
/// takes effect at once. A command-line option wins over its stored setting for the whole run.
/// </summary>
public static class StoredGraphics
{
    /// <summary>--render-scale when given, else the stored 3D detail (a damaged value adapts); null adapts the scale to the frame time.</summary>
    public static float? RenderScale(HostOptions options) => options.RenderScaleGiven ? options.RenderScale : ScaleOf(Detail());

    /// <summary>--aa when given, else the stored anti-aliasing; null leaves the choice to the driver (Auto).</summary>
    public static AntiAliasing? AntiAliasing(HostOptions options) => options.FixesAntiAliasing ? options.AntiAliasing : ModeOf(StoredAntiAliasing());

    /// <summary>The stored 3D detail: an index into <see cref="SetDisplay.RenderScales"/>, one past its end (or anything else) adapting.</summary>
    public static int Detail() => SetManager.Instance?.set.renderScale ?? PlayerPrefs.GetInt(ProgressKeys.RenderScale, SetDisplay.DefaultRenderScale);

    /// <summary>The stored anti-aliasing: an index into <see cref="SetDisplay.AntiAliasingModes"/>.</summary>
    public static int StoredAntiAliasing() => SetManager.Instance?.set.antiAliasing ?? PlayerPrefs.GetInt(ProgressKeys.AntiAliasing, SetDisplay.AutoAntiAliasing);

    public static float? ScaleOf(int detail) => detail >= 0 && detail < SetDisplay.RenderScales.Length ? SetDisplay.RenderScales[detail] : null;

    /// <summary>The mode of a stored choice; Auto and a damaged value leave the choice to the driver.</summary>
    public static AntiAliasing? ModeOf(int stored) => stored switch
    {
        SetDisplay.NoAntiAliasing => Rendering.AntiAliasing.Off,
        SetDisplay.Fxaa => Rendering.AntiAliasing.Fxaa,
        SetDisplay.Msaa => Rendering.AntiAliasing.Msaa,
        _ => null,
    };
}
