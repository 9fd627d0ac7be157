namespace Laneweave.Platform.Rendering;

/// <summary>When an opaque surface is drawn among the others.</summary>
public enum RenderQueue
{
    /// <summary>Nearest first, so what lies behind is rejected by the depth test before it is shaded.</summary>
    Geometry,

    /// <summary>
    /// After all the geometry and before the see-through surfaces: the sky fills only the pixels
    /// nothing else has covered, and glass, glows and halos still blend over it.
    /// </summary>
    Background,
}
