using System.Numerics;
using Laneweave.Platform.Input;

namespace Laneweave.Platform.UI;

/// <summary>
/// The world's UI: lays out the canvases, routes the pointer to the topmost control under it and
/// builds the draw list for the host.
/// <para>
/// Order: canvases by sorting order (then by when they were enabled), inside a canvas depth-first in
/// hierarchy order; later is on top. Inactive objects, disabled graphics and canvases are skipped;
/// a <see cref="CanvasGroup"/> multiplies the alpha of its subtree and may let hits through; a
/// <see cref="RectMask2D"/> clips its subtree, drawing and hits alike; a <see cref="GridLayoutGroup"/>
/// places its children before they are visited.
/// </para>
/// <para>
/// Pointer events go, walking up from the graphic hit, to the nearest object with a handler of the
/// kind (every enabled handler on that object gets it); a non-interactable <see cref="Selectable"/>
/// on the way swallows the event. A press goes to the down handler (or else the click handler);
/// release sends pointer-up to that same object wherever the pointer is, and a click only when the
/// pointer is released over the control that took the press without having moved
/// <see cref="DragThreshold"/> reference pixels from it (such a press is a drag, so scrolling over
/// a list never picks an item). Enter and exit follow the chain of objects under the pointer.
/// Drags start past the same threshold and go to the nearest drag handler of the pressed graphic.
/// </para>
/// <para>
/// The mouse and every finger are pointers of their own: each keeps the control it pressed from
/// down to up, so one can hold a pedal while another steers, and keys never touch a press.
/// </para>
/// <para>
/// The topmost <see cref="ModalLayer"/> owns the input: hits stop at it (a press anywhere below it
/// lands nowhere), and its Esc and Enter answers are pressed here, before any script runs.
/// </para>
/// </summary>
public sealed class UISystem
{
    /// <summary>Reference pixels a press may move and still click; past them it is a drag.</summary>
    public const float DragThreshold = 5f;

    /// <summary>The mouse's <see cref="PointerEventData.pointerId"/>; fingers use their finger ids.</summary>
    public const int MousePointerId = -1;

    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> roots = [];
    private readonly List<(Graphic Graphic, Rect Screen, Rect? Clip)> targets = [];
    private readonly List<PointerState> pointers = [];
    private int registrations;
    private ITextMeasurer measurer = EstimatingTextMeasurer.Instance;
    private int modalFrom;

    internal UISystem(World world) => this.world = world;

    /// <summary>Measures texts for layout; null restores the headless estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => measurer;
        set => measurer = value ?? EstimatingTextMeasurer.Instance;
    }

    /// <summary>The dialog that owns the input since the last layout: the last <see cref="ModalLayer"/> drawn, or null.</summary>
    public ModalLayer? TopmostDialog { get; private set; }

    /// <summary>The slider the arrow keys move, if any.</summary>
    internal Slider? FocusedSlider { get; set; }

    // Several sliders see the same Up/Down press; the first to take it moves the focus once.
    internal int FocusMovedFrame { get; set; } = -1;

    /// <summary>The topmost graphic that takes the pointer at a point (pixels from the bottom-left), or null.</summary>
    public Graphic? HitTest(Vector2 screenPointBottomLeft)
    {
        Walk(null);
        return TopmostAt(screenPointBottomLeft);
    }

    /// <summary>Replaces the contents of <paramref name="commands"/> with this frame's UI, back to front.</summary>
    public void BuildDrawList(List<UIDrawCommand> commands)
    {
        commands.Clear();
        Walk(commands);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.registrationIndex = registrations++;
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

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

        AnswerDialogKeys(input);
    }

    /// <summary>While a dialog is up, its Esc and Enter answers take the keys and scripts read none.</summary>
    private void AnswerDialogKeys(InputState input)
    {
        var dialog = TopmostDialog;
        input.DialogOwnsInput = dialog is not null;
        if (dialog is null)
        {
            return;
        }

        var back = input.GetKeyDown(KeyCode.Escape) || input.GetGamepadButtonDown(GamepadButton.East) || input.GetGamepadButtonDown(GamepadButton.Start);
        if (back)
        {
            ModalLayer.PressFirst(dialog.back);
        }
        else if (input.GetKeyDown(KeyCode.Return) || input.GetGamepadButtonDown(GamepadButton.South))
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

    /// <summary>Lays out every root canvas and lists the raycast targets; with a list, also draws.</summary>
    private void Walk(List<UIDrawCommand>? commands)
    {
        OrderRoots();
        targets.Clear();
        TopmostDialog = null;
        modalFrom = 0;
        foreach (var canvas in roots)
        {
            canvas.ApplyScreen();
            if (canvas.transform is RectTransform rt)
            {
                Visit(canvas.gameObject, rt, rt.rect, 1f, true, null, commands);
            }
        }
    }

    private void Visit(GameObject go, RectTransform rt, Rect rect, float alpha, bool blocks, Rect? clip, List<UIDrawCommand>? commands)
    {
        var childClip = clip;
        var components = go.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { isActiveAndEnabled: true } group:
                    alpha *= group.alpha;
                    blocks &= group.blocksRaycasts;
                    break;
                case Selectable { isActiveAndEnabled: true } selectable when commands is not null:
                    selectable.ApplyTint(IsPressed(go));
                    break;
                case RectMask2D { isActiveAndEnabled: true }:
                    var bounds = rt.ScreenBounds(rect);
                    childClip = childClip is { } outer ? Intersect(outer, bounds) : bounds;
                    break;
                case GridLayoutGroup { isActiveAndEnabled: true } grid:
                    rect = grid.Arrange(rect);
                    break;
                case ModalLayer { isActiveAndEnabled: true } dialog:
                    // Later dialogs draw on top; what lies before this one no longer takes the pointer.
                    TopmostDialog = dialog;
                    modalFrom = targets.Count;
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { isActiveAndEnabled: true } graphic)
            {
                continue;
            }

            if (commands is not null)
            {
                var first = commands.Count;
                graphic.AddDrawCommands(commands, rt, rect, alpha, measurer);
                if (clip is { } area)
                {
                    ClipFrom(commands, first, area);
                }
            }

            if (blocks && graphic.raycastTarget)
            {
                targets.Add((graphic, rt.ScreenBounds(rect), clip));
            }
        }

        var children = go.transform;
        for (var i = 0; i < children.childCount; i++)
        {
            var child = children.GetChild(i);
            if (!child.gameObject.activeSelf || child is not RectTransform childRect)
            {
                continue;
            }

            childRect.canvasSize = null;
            childRect.SyncPosition(rect);
            Visit(child.gameObject, childRect, childRect.RectIn(rect), alpha, blocks, childClip, commands);
        }
    }

    /// <summary>Marks the commands from <paramref name="first"/> on as clipped, dropping those wholly outside.</summary>
    private static void ClipFrom(List<UIDrawCommand> commands, int first, Rect clip)
    {
        var kept = first;
        for (var i = first; i < commands.Count; i++)
        {
            var command = commands[i];
            if (!Overlaps(Bounds(command), clip))
            {
                continue;
            }

            command.Clipped = true;
            command.ClipRect = clip;
            commands[kept++] = command;
        }

        commands.RemoveRange(kept, commands.Count - kept);
    }

    /// <summary>The screen area a command may touch: its rect, grown by a turn and by text effects.</summary>
    private static Rect Bounds(in UIDrawCommand command)
    {
        var r = command.Rect;
        var grow = 0f;
        if (command.Rotation != 0f)
        {
            grow = MathF.Max(r.width, r.height) / 2f;
        }

        if (command.Kind == UIDrawKind.Text)
        {
            // Text may run past its line box (effects, the widest glyphs).
            grow += command.FontSize + MathF.Abs(command.Outline.Offset.X) + MathF.Abs(command.Shadow.Offset.X) + MathF.Abs(command.Shadow.Offset.Y);
        }

        return grow > 0f ? new Rect(r.x - grow, r.y - grow, r.width + (2f * grow), r.height + (2f * grow)) : r;
    }

    private static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.x, b.x);
        var y = MathF.Max(a.y, b.y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.xMax, b.xMax) - x), MathF.Max(0f, MathF.Min(a.yMax, b.yMax) - y));
    }

    private Graphic? TopmostAt(Vector2 bottomLeft)
    {
        var point = new Vector2(bottomLeft.X, Screen.height - bottomLeft.Y);
        for (var i = targets.Count - 1; i >= modalFrom; i--)
        {
            var (graphic, screen, clip) = targets[i];
            if (screen.Contains(point) && (clip is not { } area || area.Contains(point)))
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>Root canvases sorted by sorting order, then by registration; insertion sort, no allocation.</summary>
    private void OrderRoots()
    {
        roots.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.isRootCanvas)
            {
                var at = roots.Count;
                while (at > 0 && Before(canvas, roots[at - 1]))
                {
                    at--;
                }

                roots.Insert(at, canvas);
            }
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.registrationIndex < b.registrationIndex;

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
