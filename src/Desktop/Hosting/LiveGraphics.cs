using System.Globalization;
using Laneweave.Desktop.Rendering;
using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// Keeps the renderer on the stored 3D detail and anti-aliasing while the game runs: a change in the
/// settings takes effect at the next frame (the view's buffer is remade at its new size). An option
/// given on the command line holds its setting for the whole run. Multisampling belongs to the
/// window, so choosing it waits for the next start.
/// </summary>
internal sealed class LiveGraphics
{
    private readonly HostOptions options;
    private readonly SceneRenderer renderer;
    private readonly bool multisampled;
    private AntiAliasing? automatic;
    private int detail;
    private int antiAliasing;

    public LiveGraphics(HostOptions options, SceneRenderer renderer, bool multisampled, bool adaptive)
    {
        this.options = options;
        this.renderer = renderer;
        this.multisampled = multisampled;
        detail = StoredGraphics.Detail();
        antiAliasing = StoredGraphics.StoredAntiAliasing();
        Adaptive = adaptive ? new AdaptiveScale() : null;
        SetHost.renderScaleOption = options.RenderScaleGiven ? "--render-scale " + (options.RenderScale?.ToString(CultureInfo.InvariantCulture) ?? "auto") : null;
        SetHost.antiAliasingOption = options.AntiAliasingGiven ? "--aa " + (options.AntiAliasing?.ToString().ToLowerInvariant() ?? "auto") : null;
        SetHost.multisampled = multisampled;
    }

    /// <summary>The adaptive scale while the 3D detail is Auto, else null.</summary>
    public AdaptiveScale? Adaptive { get; private set; }

    /// <summary>The mode a choice runs as: Auto asks the driver (once).</summary>
    public AntiAliasing Resolve(AntiAliasing? chosen) => chosen ?? (automatic ??= Automatic());

    /// <summary>Takes up what the settings changed since the last frame.</summary>
    public void Follow()
    {
        if (!options.RenderScaleGiven && StoredGraphics.Detail() is var storedDetail && storedDetail != detail)
        {
            detail = storedDetail;
            var scale = StoredGraphics.ScaleOf(detail);
            Adaptive = scale is null ? new AdaptiveScale(start: renderer.RenderScale) : null;
            renderer.RenderScale = scale ?? Adaptive!.Scale;
            Pace();
            Log.Info(scale is { } s
                ? $"Renderer: 3D detail set: the 3D view is drawn at {s * 100:0} % of the window"
                : "Renderer: 3D detail set to Auto: the render scale adapts to the frame time");
        }

        if (!options.FixesAntiAliasing && StoredGraphics.StoredAntiAliasing() is var storedMode && storedMode != antiAliasing)
        {
            antiAliasing = storedMode;
            var mode = StoredGraphics.ModeOf(antiAliasing);
            if (mode == AntiAliasing.Msaa && !multisampled)
            {
                Log.Info("Renderer: MSAA is taken at the next start; the 3D view keeps its smoothing until then");
                return;
            }

            renderer.AntiAliasing = Resolve(mode);
            Log.Info($"Renderer: anti-aliasing set to {renderer.AntiAliasing}");
        }
    }

    /// <summary>Frames wait for vertical sync at a fixed scale; the adaptive scale paces them itself, as it needs each frame's true cost.</summary>
    public void Pace()
    {
        if (options.TargetFps <= 0)
        {
            return;
        }

        if (Adaptive is null)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(options.TargetFps);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(0);
        }
    }

    private static AntiAliasing Automatic()
    {
        var driver = GraphicsDriver.RendererName();
        var mode = AntiAliasingNames.Automatic(driver);
        Log.Info(mode == AntiAliasing.Off
            ? $"Renderer: {driver} is a software rasteriser: the 3D view's edges are not smoothed (--aa fxaa smooths them)"
            : $"Renderer: {(driver.Length > 0 ? driver : "unknown driver")}: the 3D view's edges are smoothed by the edge filter");
        return mode;
    }
}
