namespace Laneweave.Platform.UI;

/// <summary>
/// A control the player can press. A non-interactable control (its own flag, or a
/// <see cref="CanvasGroup"/> above it) is tinted grey and receives no pointer events; it still
/// stops the pointer, so nothing behind it gets them either. While pressed with the pointer on it,
/// its graphic is tinted darker; under the mouse, a little brighter.
/// </summary>
public abstract class Selectable : Behaviour
{
    public static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f);
    public static readonly Color HoverTint = new(1.22f, 1.22f, 1.22f);
    public static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private Graphic? explicitTarget;

    public bool interactable { get; set; } = true;

    /// <summary>Whether the keyboard focus of a dialog may land here.</summary>
    public bool focusable { get; set; } = true;

    /// <summary>The graphic that shows the control's state: the one set, or the graphic on the same object.</summary>
    public Graphic? targetGraphic
    {
        get => explicitTarget ?? GetComponent<Graphic>();
        set => explicitTarget = value;
    }

    /// <summary>
    /// True every frame from the press until the pointer that pressed this control lifts, even if
    /// it slid off meanwhile.
    /// </summary>
    public bool isPressed => gameObject.world.UI.IsHeld(gameObject);

    /// <summary>Interactable, enabled, and allowed by every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled)
        {
            return false;
        }

        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true, interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A disabled control no longer drives its graphic's tint, so it leaves it untinted.</summary>
    protected override void OnDisable()
    {
        if (targetGraphic is { } graphic)
        {
            graphic.stateTint = Color.white;
        }
    }

    internal void ApplyTint(bool pressed, bool hovered)
    {
        if (targetGraphic is { } graphic)
        {
            graphic.stateTint = !IsInteractable() ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : Color.white;
        }
    }
}
