using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Desktop.UI;

/// <summary>Lets the UI lay text out with the very font the window draws it with.</summary>
internal sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) => fonts.Measure(text, fontSize, bold);
}
