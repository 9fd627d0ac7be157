using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// A shadow or outline the host draws behind a text run: copies in <see cref="color"/>, at
/// <see cref="offset"/> screen pixels (y down) for a shadow, or all round within it for an outline.
/// A clear colour means none.
/// </summary>
public readonly record struct UITextEffect(Color color, Vector2 offset)
{
    public bool isVisible => color.a > 0f && offset != Vector2.Zero;
}
