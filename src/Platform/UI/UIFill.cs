namespace Laneweave.Platform.UI;

/// <summary>
/// A radial fill the host draws as a triangle fan: the part of the quad swept from
/// <see cref="fillOrigin"/> (0 bottom, 1 right, 2 top, 3 left) through <see cref="fillAmount"/> of a turn.
/// </summary>
public readonly record struct UIFill(bool filled, Image.FillMethod fillMethod, float fillAmount, int fillOrigin, bool clockwise);
