namespace Laneweave.Platform.UI;

/// <summary>
/// Rings the <see cref="Text"/> on the same object with <see cref="Shadow.effectColor"/>,
/// <see cref="Shadow.effectDistance"/> wide on each axis (canvas units), drawn behind its letters.
/// With a <see cref="Shadow"/> as well, the shadow takes the outlined shape.
/// </summary>
public sealed class Outline : Shadow
{
}
