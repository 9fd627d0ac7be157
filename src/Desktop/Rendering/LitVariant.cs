using Laneweave.Platform.Rendering;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// What one program of the scene shader computes: how many point and spot lights, whether a
/// highlight, whether a texture, or no lighting at all. An unlit variant has no lights or highlight.
/// </summary>
internal readonly record struct LitVariant(int Lights, bool Shiny, bool Textured, bool Unlit)
{
    /// <summary>Variants there are: lights 0 to 4 with or without highlight and texture, and unlit with or without texture.</summary>
    public const int Count = ((LightChooser.MaxPerObject + 1) * 4) + 2;

    public static LitVariant For(Laneweave.Platform.Rendering.Material material, bool textured, int lights) => material.unlit
        ? new LitVariant(0, false, textured, true)
        : new LitVariant(Math.Clamp(lights, 0, LightChooser.MaxPerObject), Math.Clamp(material.specular, 0f, 1f) > 0f, textured, false);

    /// <summary>A place in 0 … <see cref="Count"/> - 1, one for each variant.</summary>
    public int Index => Unlit
        ? ((LightChooser.MaxPerObject + 1) * 4) + (Textured ? 1 : 0)
        : (Lights * 4) + (Shiny ? 2 : 0) + (Textured ? 1 : 0);
}
