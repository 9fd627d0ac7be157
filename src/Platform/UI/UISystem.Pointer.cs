using System.Numerics;
using Laneweave.Platform.Input;

namespace Laneweave.Platform.UI;

/// <summary>
/// Pointer events go, walking up from the graphic hit, to the nearest object with a handler of the
/// kind (every enabled handler on that object gets it); a non-interactable <see cref="Selectable"/>
/// on the way swallows the event. A press goes to the down handler (or else the click handler);
/// release sends pointer-up to that same object wherever the pointer is, and a click only when the
/// pointer is released over the control that took the press without having moved
/// <see cref="DragThreshold"/> reference pixels from it (such a press is a drag, so scrolling over
/// a list never picks an item). Enter and exit follow the chain of objects under the pointer.
/// Drags start past the same threshold and go to the nearest drag handler of the pressed graphic.
/// <para>
/// The mouse and every finger are pointers of their own: each keeps the control it pressed from
/// down to up, so one can hold a pedal while another steers, and keys never touch a press.
/// </para>
/// <para>
/// The topmost <see cref="ModalLayer"/> owns the input: hits stop at it (a press anywhere below it
/// lands nowhere), and its Esc and Enter answers are pressed here, before any script runs.
/// </para>
/// </summary>
public sealed partial class UISystem
{
    internal void ProcessPointer()
    {
        Walk(null);
        var input = world.Input;
        var mouse = Pointer(MousePointerId);
        mouse.seen = true;
        Handle(mouse, input.PointerPosition, input.PointerDelta, input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0));
        if (input.MouseScrollDelta != Vector2.Zero && FindHandler<IScrollHandler>(mouse.eventData.pointerEnter) is { } scrolled)
        {
            mouse.eventData.scrollDelta = input.MouseScrollDelta;
            Send(scrolled, mouse.eventData, static (IScrollHandler h, PointerEventData e) => h.OnScroll(e));
            mouse.eventData.scrollDelta = Vector2.Zero;
        }
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            var finger = Pointer(touch.fingerId);
            finger.seen = true;
            Handle(finger, touch.position, touch.deltaPosition, touch.phase == TouchPhase.Began, !ended, ended);
            if (ended)
            {
                // A lifted finger hovers nothing.
                UpdateHover(finger, null);
            }
        }

        // A finger that vanished without an end (the host lost it) lets go of what it held.
        foreach (var pointer in pointers)
        {
            if (!pointer.seen && pointer.pressed is not null)
            {
                Release(pointer, null);
                UpdateHover(pointer, null);
            }

            pointer.seen = false;
        }

        ProcessFocus(input, world.Time.unscaledDeltaTime);
        AnswerDialogKeys(input);
    }

    /// <summary>While a dialog is up, its Esc and Enter answers take the keys the focus left and scripts read none.</summary>
    private void AnswerDialogKeys(InputState input)
    {
        var dialog = TopmostDialog;
        input.DialogOwnsInput = dialog is not null;
        if (dialog is null)
        {
            return;
        }

        if (Navigation.Down(input, NavigationAction.Back))
        {
            ModalLayer.PressFirst(dialog.back);
        }
        else if (Navigation.Down(input, NavigationAction.Confirm))
        {
            ModalLayer.PressFirst(dialog.confirm);
        }
    }

    /// <summary>True while some pointer that pressed <paramref name="go"/> is still down, wherever it is now.</summary>
    internal bool IsHeld(GameObject go)
    {
        foreach (var pointer in pointers)
        {
            if (ReferenceEquals(pointer.pressed, go))
            {
                return true;
            }
        }

        return false;
    }

    private PointerState Pointer(int id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.id == id)
            {
                return pointer;
            }
        }

        var added = new PointerState(id);
        pointers.Add(added);
        return added;
    }

    private void Handle(PointerState pointer, Vector2 position, Vector2 delta, bool down, bool held, bool up)
    {
        var hit = TopmostAt(position)?.gameObject;
        var data = pointer.eventData;
        data.position = position;
        data.delta = delta;
        UpdateHover(pointer, hit);
        if (down)
        {
            Press(pointer, hit, position);
        }

        if (held)
        {
            Drag(pointer, position);
        }

        if (up)
        {
            Release(pointer, hit);
        }
    }

    private void Press(PointerState pointer, GameObject? hit, Vector2 position)
    {
        var data = pointer.eventData;
        data.pressPosition = position;
        pointer.pressed = FindHandler<IPointerDownHandler>(hit);
        pointer.clickTarget = FindHandler<IPointerClickHandler>(hit);
        pointer.dragTarget = FindHandler<IDragHandler>(hit);
        pointer.dragging = false;
        pointer.eligibleForClick = true;
        pointer.threshold = DragThreshold * CanvasScale(hit);
        data.dragging = false;
        if (pointer.dragTarget is { } draggable)
        {
            Send(draggable, data, static (IInitializePotentialDragHandler h, PointerEventData e) => h.OnInitializePotentialDrag(e));
        }

        if (pointer.pressed is not null)
        {
            data.pointerPress = pointer.pressed;
            Send(pointer.pressed, data, static (IPointerDownHandler h, PointerEventData e) => h.OnPointerDown(e));
        }
        else
        {
            pointer.pressed = pointer.clickTarget;
            data.pointerPress = pointer.pressed;
        }
    }

    private void Drag(PointerState pointer, Vector2 position)
    {
        var data = pointer.eventData;
        var pastThreshold = Vector2.Distance(position, data.pressPosition) >= pointer.threshold;
        if (pastThreshold)
        {
            pointer.eligibleForClick = false;
        }

        var target = pointer.dragTarget;
        if (target is null || target.isDestroyed)
        {
            return;
        }

        if (!pointer.dragging && pastThreshold)
        {
            pointer.dragging = true;
            data.dragging = true;
            Send(target, data, static (IBeginDragHandler h, PointerEventData e) => h.OnBeginDrag(e));
        }

        if (pointer.dragging && data.delta != Vector2.Zero)
        {
            Send(target, data, static (IDragHandler h, PointerEventData e) => h.OnDrag(e));
        }
    }

    private void Release(PointerState pointer, GameObject? hit)
    {
        var data = pointer.eventData;
        if (pointer.pressed is not null)
        {
            Send(pointer.pressed, data, static (IPointerUpHandler h, PointerEventData e) => h.OnPointerUp(e));
        }

        if (pointer.clickTarget is not null && pointer.eligibleForClick && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), pointer.clickTarget))
        {
            Send(pointer.clickTarget, data, static (IPointerClickHandler h, PointerEventData e) => h.OnPointerClick(e));
        }

        if (pointer.dragging && pointer.dragTarget is not null)
        {
            data.dragging = false;
            Send(pointer.dragTarget, data, static (IEndDragHandler h, PointerEventData e) => h.OnEndDrag(e));
        }

        pointer.pressed = null;
        pointer.clickTarget = null;
        pointer.dragTarget = null;
        pointer.dragging = false;
        data.pointerPress = null;
    }

    private static void UpdateHover(PointerState pointer, GameObject? hit)
    {
        var data = pointer.eventData;
        data.pointerEnter = hit;
        var next = pointer.nextHovered;
        next.Clear();
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            next.Add(t.gameObject);
        }

        foreach (var old in pointer.hovered)
        {
            // Exit, like pointer-up, reaches even a control that turned non-interactable, so it can let go.
            if (!ContainsReference(next, old))
            {
                Send(old, data, static (IPointerExitHandler h, PointerEventData e) => h.OnPointerExit(e));
            }
        }

        for (var i = next.Count - 1; i >= 0; i--)
        {
            var entered = next[i];
            if (!ContainsReference(pointer.hovered, entered) && !IsSwallowed(entered))
            {
                Send(entered, data, static (IPointerEnterHandler h, PointerEventData e) => h.OnPointerEnter(e));
            }
        }

        (pointer.hovered, pointer.nextHovered) = (next, pointer.hovered);
    }

    /// <summary>Screen pixels per canvas unit of the root canvas above <paramref name="go"/> (1 outside a canvas).</summary>
    private static float CanvasScale(GameObject? go)
    {
        var scale = 1f;
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { isActiveAndEnabled: true } canvas)
            {
                scale = canvas.scaleFactor;
            }
        }

        return scale;
    }

    private bool IsPressed(GameObject go)
    {
        foreach (var pointer in pointers)
        {
            if (ReferenceEquals(pointer.pressed, go) && ContainsReference(pointer.hovered, go))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest object from <paramref name="start"/> up with an enabled handler of the kind; null past a non-interactable control.</summary>
    private static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (IsSwallowed(go))
            {
                return null;
            }

            if (HasHandler<T>(go))
            {
                return go;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        foreach (var component in go.componentList)
        {
            if (component is T && component is not Behaviour { isActiveAndEnabled: false })
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSwallowed(GameObject go)
    {
        foreach (var component in go.componentList)
        {
            if (component is Selectable { isActiveAndEnabled: true } selectable && !selectable.IsInteractable())
            {
                return true;
            }
        }

        return false;
    }

    private static void Send<T>(GameObject go, PointerEventData eventData, Action<T, PointerEventData> call)
        where T : class
    {
        if (go.isDestroyed)
        {
            return;
        }

        var components = go.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is Behaviour { isActiveAndEnabled: false } || components[i].isDestroyed)
            {
                continue;
            }

            try
            {
                call(handler, eventData);
            }
            catch (Exception e)
            {
                Log.Error($"{components[i].GetType().Name}.{typeof(T).Name} on '{go.name}' failed: {e}");
            }
        }
    }

    private static bool ContainsReference(List<GameObject> list, GameObject go)
    {
        foreach (var item in list)
        {
            if (ReferenceEquals(item, go))
            {
                return true;
            }
        }

        return false;
    }
}
