using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// Draws a copy of the <see cref="Text"/> on the same object behind it, moved by
/// <see cref="effectDistance"/> (canvas units, y up) in <see cref="effectColor"/>.
/// </summary>
public class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>The effect fades with the text's own alpha (and its groups').</summary>
    public bool useGraphicAlpha { get; set; } = true;
}
