namespace Laneweave.Platform.Rendering;

/// <summary>A render item that a camera sees: its index in the frame's items, its world box and its depth along the view.</summary>
public readonly record struct VisibleItem(int Item, Bounds Box, float Depth);
