namespace Laneweave.Platform.UI;

/// <summary>What the UI remembers of one pointer (the mouse or a finger) between frames.</summary>
internal sealed class PointerState(int id)
{
    public readonly int id = id;
    public readonly PointerEventData eventData = new() { pointerId = id };
    public List<GameObject> hovered = [];
    public List<GameObject> nextHovered = [];
    public GameObject? pressed;
    public GameObject? clickTarget;
    public GameObject? dragTarget;
    public bool dragging;

    /// <summary>False once the press has moved past the drag threshold: the release is no click.</summary>
    public bool eligibleForClick;

    /// <summary>Screen pixels the press may move and still click (the threshold times the canvas scale).</summary>
    public float threshold;

    /// <summary>Seen this frame (a finger still touching, or the mouse).</summary>
    public bool seen;
}
