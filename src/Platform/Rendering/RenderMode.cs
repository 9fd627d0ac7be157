namespace Laneweave.Platform.Rendering;

/// <summary>How a surface is blended with what is behind it.</summary>
public enum RenderMode
{
    /// <summary>Hides what is behind; drawn first, nearest first. A colour alpha below 1 still blends, drawn with the see-through surfaces.</summary>
    Opaque,

    /// <summary>Blends by the colour's alpha (glass); drawn after the opaque surfaces, farthest first, without writing depth.</summary>
    Transparent,

    /// <summary>Adds its light to what is behind (flames, glows); black adds nothing. Fog fades it out.</summary>
    Additive,
}
