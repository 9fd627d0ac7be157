using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// A shadow or outline the host draws behind a text run: copies in <see cref="Color"/>, at
/// <see cref="Offset"/> screen pixels (y down) for a shadow, or all round within it for an outline.
/// A clear colour means none.
/// </summary>
public readonly record struct UITextEffect(Color Color, Vector2 Offset)
{
    public bool IsVisible => Color.a > 0f && Offset != Vector2.Zero;
}
