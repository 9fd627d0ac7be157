using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// The graphics settings the window host reads from the preferences when it opens the window,
/// before the game's managers exist. Further graphics choices of the host (anti-aliasing, an
/// adaptive resolution) belong here beside them.
/// </summary>
public static class StoredGraphics
{
    /// <summary>--render-scale when given, else the stored 3D detail (a damaged value adapts); null adapts the scale to the frame time.</summary>
    public static float? RenderScale(HostOptions options)
    {
        if (options.RenderScaleGiven)
        {
            return options.RenderScale;
        }

        var stored = PlayerPrefs.GetInt(ProgressKeys.RenderScale, SetDisplay.DefaultRenderScale);
        return stored >= 0 && stored < SetDisplay.RenderScales.Length ? SetDisplay.RenderScales[stored] : null;
    }
}
