namespace Laneweave.Desktop.Rendering;

/// <summary>The names the command line gives the anti-aliasing modes; "auto" (null) leaves the choice to the window.</summary>
public static class AntiAliasingNames
{
    public const string Choices = "auto, off, fxaa or msaa";

    public static bool TryParse(string text, out AntiAliasing? mode)
    {
        mode = text.ToLowerInvariant() switch
        {
            "off" => AntiAliasing.Off,
            "fxaa" => AntiAliasing.Fxaa,
            "msaa" => AntiAliasing.Msaa,
            _ => null,
        };
        return mode is not null || text.Equals("auto", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The automatic choice: the edge filter, except under a software rasteriser, where its extra
    /// full-screen pass costs about a quarter of a driving frame.
    /// </summary>
    public static AntiAliasing Automatic(string rendererName) => GraphicsDriver.IsSoftware(rendererName) ? AntiAliasing.Off : AntiAliasing.Fxaa;
}
