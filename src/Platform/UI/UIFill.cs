namespace Laneweave.Platform.UI;

/// <summary>
/// A radial fill the host draws as a triangle fan: the part of the quad swept from
/// <see cref="FillOrigin"/> (0 bottom, 1 right, 2 top, 3 left) through <see cref="FillAmount"/> of a turn.
/// </summary>
public readonly record struct UIFill(bool Filled, Image.FillMethod FillMethod, float FillAmount, int FillOrigin, bool Clockwise);
