using System.Numerics;
using Laneweave.Platform.Input;

namespace Laneweave.Platform.UI;

/// <summary>
/// Keyboard and gamepad focus inside the topmost dialog, where that dialog lets it
/// (<see cref="ModalLayer.navigable"/>). The direction keys of <see cref="NavigationKeys"/> move the
/// focus to the nearest control that way (the first press takes the dialog's first focus, else its
/// top-left control); confirm presses a focused button or opens a focused dropdown; a focused slider
/// takes left and right itself. A ring marks the focus. Each dialog keeps the control last focused in
/// it, so closing a dropdown's list or a dialog above gives the focus back. A press of the pointer
/// elsewhere ends it.
/// </summary>
internal sealed class UIFocus
{
    /// <summary>How much the sideways gap between two controls counts against the distance ahead.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>Between controls equally near, the one more in line wins.</summary>
    private const float OffCentreWeight = 0.1f;

    /// <summary>Puts every control off the line behind every control on it.</summary>
    private const float OutOfLine = 1e6f;

    private static readonly Color RingColor = new(1f, 0.78f, 0.2f);

    private readonly List<Selectable> candidates = [];
    private Image? ring;
    private int setFrame = -1;

    /// <summary>The focused control, if any.</summary>
    public Selectable? current { get; private set; }

    /// <summary>True in the frame the focus moved: the key that moved it is not also the control's.</summary>
    public bool movedThisFrame => setFrame == Time.frameCount;

    /// <summary>Focuses <paramref name="target"/> (null ends the focus) and marks it.</summary>
    public void Set(Selectable? target)
    {
        if (ReferenceEquals(current, target))
        {
            return;
        }

        if (current is Slider { isDestroyed: false } previous)
        {
            previous.ShowFocus(false);
        }

        current = target;
        setFrame = Time.frameCount;
        if (target is null)
        {
            HideRing();
            return;
        }

        if (OwnerOf(target) is { } dialog)
        {
            dialog.lastFocus = target;
        }

        if (target is Slider { focusMark: not null } slider)
        {
            HideRing();
            slider.ShowFocus(true);
            return;
        }

        Ring(target);
    }

    /// <summary>Runs after the pointer and before the dialog's own answers; true when it took the confirm press.</summary>
    public bool Update(InputState input, ModalLayer? dialog, NavigationKeys keys)
    {
        if (input.GetMouseButtonDown(0) && !movedThisFrame && current is not null)
        {
            if (dialog is not null)
            {
                dialog.lastFocus = null;
            }

            Set(null);
        }

        if (dialog is not { navigable: true })
        {
            return false;
        }

        var focus = Usable(current, dialog) ? current : null;
        if (focus is null && Usable(dialog.lastFocus, dialog))
        {
            // A list or a dialog above closed: the focus comes back where it was.
            var back = dialog.lastFocus;
            Set(null);
            Set(back);
            focus = current;
        }

        var direction = Direction(input, keys, focus);
        if (direction is { } step)
        {
            Set(focus is null ? First(dialog) : Next(dialog, focus, step) ?? focus);
            return false;
        }

        if (focus is null || !keys.Down(input, NavigationAction.Confirm))
        {
            return false;
        }

        switch (focus)
        {
            case Button button:
                button.onClick.Invoke();
                return true;
            case Dropdown dropdown:
                dropdown.Show();
                // Opened from the keys, the list takes the focus at once, on the chosen row.
                if (dropdown.openList?.GetComponent<ModalLayer>()?.firstFocus is { } chosen)
                {
                    Set(chosen);
                }

                return true;
            default:
                return false;
        }
    }

    private static Vector2? Direction(InputState input, NavigationKeys keys, Selectable? focus)
    {
        if (keys.Down(input, NavigationAction.Up))
        {
            return new Vector2(0f, -1f);
        }

        if (keys.Down(input, NavigationAction.Down))
        {
            return new Vector2(0f, 1f);
        }

        // A slider steps its value with left and right.
        if (focus is Slider)
        {
            return null;
        }

        return keys.Down(input, NavigationAction.Left) ? new Vector2(-1f, 0f)
            : keys.Down(input, NavigationAction.Right) ? new Vector2(1f, 0f)
            : null;
    }

    private static bool Usable(Selectable? s, ModalLayer dialog) =>
        s is { isDestroyed: false, focusable: true } && s.gameObject.activeInHierarchy && s.IsInteractable() && s.transform.IsChildOf(dialog.transform);

    private void Gather(ModalLayer dialog)
    {
        candidates.Clear();
        foreach (var s in dialog.GetComponentsInChildren<Selectable>())
        {
            if (Usable(s, dialog) && s.transform is RectTransform)
            {
                candidates.Add(s);
            }
        }
    }

    /// <summary>The dialog's first focus, else its top-left control.</summary>
    private Selectable? First(ModalLayer dialog)
    {
        if (Usable(dialog.firstFocus, dialog))
        {
            return dialog.firstFocus;
        }

        Gather(dialog);
        Selectable? best = null;
        var bestAt = Vector2.Zero;
        foreach (var s in candidates)
        {
            var at = Centre(s);
            // Rows first: a control counts as higher only by more than a few pixels.
            if (best is null || at.Y < bestAt.Y - 4f || (MathF.Abs(at.Y - bestAt.Y) <= 4f && at.X < bestAt.X))
            {
                (best, bestAt) = (s, at);
            }
        }

        return best;
    }

    /// <summary>The nearest control ahead in <paramref name="step"/> (screen axes, y down); null when none lies that way.</summary>
    private Selectable? Next(ModalLayer dialog, Selectable from, Vector2 step)
    {
        Gather(dialog);
        var origin = Rect(from);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in candidates)
        {
            if (ReferenceEquals(s, from))
            {
                continue;
            }

            var rect = Rect(s);
            var delta = rect.center - origin.center;
            var ahead = Vector2.Dot(delta, step);
            if (ahead <= 1f)
            {
                continue;
            }

            // Controls that overlap sideways (a wide button above two half ones) are in line and come
            // first; only when none is does the nearest one off the line take the focus.
            var gap = step.X == 0f ? Gap(origin.x, origin.xMax, rect.x, rect.xMax) : Gap(origin.y, origin.yMax, rect.y, rect.yMax);
            var offCentre = MathF.Abs((delta.X * step.Y) - (delta.Y * step.X));
            var score = (gap > 0f ? OutOfLine : 0f) + ahead + (SidewaysWeight * gap) + (OffCentreWeight * offCentre);
            if (score < bestScore)
            {
                (best, bestScore) = (s, score);
            }
        }

        return best;
    }

    private static Rect Rect(Selectable s) => ((RectTransform)s.transform).GetScreenRect();

    private static Vector2 Centre(Selectable s) => Rect(s).center;

    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));

    private static ModalLayer? OwnerOf(Selectable s)
    {
        for (var t = s.transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<ModalLayer>() is { } layer)
            {
                return layer;
            }
        }

        return null;
    }

    /// <summary>Puts the ring around <paramref name="target"/>, drawn over it as its last child.</summary>
    private void Ring(Selectable target)
    {
        if (ring is null || ring.isDestroyed)
        {
            var go = new GameObject("FocusRing", typeof(RectTransform), typeof(Image));
            ring = go.GetComponent<Image>()!;
            ring.sprite = SpriteFactory.RoundedFrame(14, 3);
            ring.type = Image.Type.Sliced;
            ring.color = RingColor;
            ring.raycastTarget = false;
        }

        ring.transform.SetParent(target.transform, false);
        ring.transform.SetAsLastSibling();
        var rect = (RectTransform)ring.transform;
        rect.Stretch();
        rect.offsetMin = new Vector2(-5f, -5f);
        rect.offsetMax = new Vector2(5f, 5f);
        ring.gameObject.SetActive(true);
    }

    private void HideRing()
    {
        if (ring is { isDestroyed: false })
        {
            ring.gameObject.SetActive(false);
        }
    }
}
