using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>The measurer without a font: every character is 0.55 of the size wide, a line is the size high.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;

    public static readonly EstimatingTextMeasurer Instance = new();

    public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * CharacterWidth * fontSize, fontSize);
}
