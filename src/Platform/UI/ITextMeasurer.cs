using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>Measures a line of text in the font the host draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="fontSize"/> pixels.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);
}
