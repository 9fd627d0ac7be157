using System.Numerics;

namespace Laneweave.Platform.Input;

/// <summary>One finger on the screen this frame; the position is in pixels from the bottom-left.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
