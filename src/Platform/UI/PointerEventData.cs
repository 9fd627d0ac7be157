using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// The pointer as a handler sees it. Positions are screen pixels from the bottom-left, the same
/// units as world positions under a canvas. The UI reuses one instance: copy values to keep them.
/// </summary>
public sealed class PointerEventData
{
    /// <summary><see cref="UISystem.MousePointerId"/> for the mouse (its left button), the finger id for a touch.</summary>
    public int pointerId { get; set; }

    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Mouse wheel notches this frame (y up, x right); set for scroll handlers.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>The object that took the current press, if any.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object under the pointer.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool dragging { get; set; }
}
