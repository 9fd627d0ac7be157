using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>A render item that a camera sees: its index in the frame's items, its world sphere and its depth along the view.</summary>
public readonly record struct VisibleItem(int Item, Vector3 Center, float Radius, float Depth);
