namespace Laneweave.Desktop.Rendering;

/// <summary>How the 3D view's edges are smoothed.</summary>
public enum AntiAliasing
{
    /// <summary>Edges as rasterised.</summary>
    Off,

    /// <summary>A filter over the finished 3D view that blends along the edges it finds: one cheap pass at any render scale.</summary>
    Fxaa,

    /// <summary>Four samples a pixel from the window's own buffer; the 3D view is then drawn at the window's full resolution.</summary>
    Msaa,
}
