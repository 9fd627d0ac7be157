using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// The world's UI: lays out the canvases, routes the pointer to the topmost control under it and
/// builds the draw list for the host.
/// <para>
/// Order: canvases by sorting order (then by when they were enabled), inside a canvas depth-first in
/// hierarchy order; later is on top. Inactive objects, disabled graphics and canvases are skipped;
/// a <see cref="CanvasGroup"/> multiplies the alpha of its subtree and may let hits through.
/// </para>
/// <para>
/// Pointer events go, walking up from the graphic hit, to the nearest object with a handler of the
/// kind (every enabled handler on that object gets it); a non-interactable <see cref="Selectable"/>
/// on the way swallows the event. A press goes to the down handler (or else the click handler);
/// release sends pointer-up to that same object wherever the pointer is, and a click only when the
/// pointer is released over the control that took the press. Enter and exit follow the chain of
/// objects under the pointer. Drags start once the pointer has moved <see cref="DragThreshold"/>
/// pixels from the press and go to the nearest drag handler of the pressed graphic.
/// </para>
/// </summary>
public sealed class UISystem
{
    public const float DragThreshold = 5f;

    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> roots = [];
    private readonly List<(Graphic Graphic, Rect Screen)> targets = [];
    private readonly PointerEventData eventData = new();
    private List<GameObject> hovered = [];
    private List<GameObject> nextHovered = [];
    private GameObject? pressed;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool dragging;
    private int registrations;
    private ITextMeasurer measurer = EstimatingTextMeasurer.Instance;

    internal UISystem(World world) => this.world = world;

    /// <summary>Measures texts for layout; null restores the headless estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => measurer;
        set => measurer = value ?? EstimatingTextMeasurer.Instance;
    }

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
        var input = world.input;
        var position = input.pointerPosition;
        var hit = TopmostAt(position)?.gameObject;
        eventData.pointerId = 0;
        eventData.position = position;
        eventData.delta = input.pointerDelta;
        UpdateHover(hit);
        if (input.GetMouseButtonDown(0))
        {
            Press(hit, position);
        }

        if (input.GetMouseButton(0))
        {
            Drag(position);
        }

        if (input.GetMouseButtonUp(0))
        {
            Release(hit);
        }
    }

    private void Press(GameObject? hit, Vector2 position)
    {
        eventData.pressPosition = position;
        pressed = FindHandler<IPointerDownHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        dragging = false;
        eventData.dragging = false;
        if (pressed is not null)
        {
            eventData.pointerPress = pressed;
            Send(pressed, static (IPointerDownHandler h, PointerEventData e) => h.OnPointerDown(e));
        }
        else
        {
            pressed = clickTarget;
            eventData.pointerPress = pressed;
        }
    }

    private void Drag(Vector2 position)
    {
        if (dragTarget is null || dragTarget.isDestroyed)
        {
            return;
        }

        if (!dragging && Vector2.Distance(position, eventData.pressPosition) >= DragThreshold)
        {
            dragging = true;
            eventData.dragging = true;
            Send(dragTarget, static (IBeginDragHandler h, PointerEventData e) => h.OnBeginDrag(e));
        }

        if (dragging && eventData.delta != Vector2.Zero)
        {
            Send(dragTarget, static (IDragHandler h, PointerEventData e) => h.OnDrag(e));
        }
    }

    private void Release(GameObject? hit)
    {
        if (pressed is not null)
        {
            Send(pressed, static (IPointerUpHandler h, PointerEventData e) => h.OnPointerUp(e));
        }

        if (clickTarget is not null && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), clickTarget))
        {
            Send(clickTarget, static (IPointerClickHandler h, PointerEventData e) => h.OnPointerClick(e));
        }

        if (dragging && dragTarget is not null)
        {
            eventData.dragging = false;
            Send(dragTarget, static (IEndDragHandler h, PointerEventData e) => h.OnEndDrag(e));
        }

        pressed = null;
        clickTarget = null;
        dragTarget = null;
        dragging = false;
        eventData.pointerPress = null;
    }

    private void UpdateHover(GameObject? hit)
    {
        eventData.pointerEnter = hit;
        nextHovered.Clear();
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            nextHovered.Add(t.gameObject);
        }

        foreach (var old in hovered)
        {
            // Exit, like pointer-up, reaches even a control that turned non-interactable, so it can let go.
            if (!ContainsReference(nextHovered, old))
            {
                Send(old, static (IPointerExitHandler h, PointerEventData e) => h.OnPointerExit(e));
            }
        }

        for (var i = nextHovered.Count - 1; i >= 0; i--)
        {
            var entered = nextHovered[i];
            if (!ContainsReference(hovered, entered) && !IsSwallowed(entered))
            {
                Send(entered, static (IPointerEnterHandler h, PointerEventData e) => h.OnPointerEnter(e));
            }
        }

        (hovered, nextHovered) = (nextHovered, hovered);
    }

    /// <summary>Lays out every root canvas and lists the raycast targets; with a list, also draws.</summary>
    private void Walk(List<UIDrawCommand>? commands)
    {
        OrderRoots();
        targets.Clear();
        foreach (var canvas in roots)
        {
            canvas.ApplyScreen();
            if (canvas.transform is RectTransform rt)
            {
                Visit(canvas.gameObject, rt, rt.rect, 1f, true, commands);
            }
        }
    }

    private void Visit(GameObject go, RectTransform rt, Rect rect, float alpha, bool blocks, List<UIDrawCommand>? commands)
    {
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
                graphic.AddDrawCommands(commands, rt, rect, alpha, measurer);
            }

            if (blocks && graphic.raycastTarget)
            {
                targets.Add((graphic, rt.ScreenBounds(rect)));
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
            Visit(child.gameObject, childRect, childRect.RectIn(rect), alpha, blocks, commands);
        }
    }

    private Graphic? TopmostAt(Vector2 bottomLeft)
    {
        var point = new Vector2(bottomLeft.X, Screen.height - bottomLeft.Y);
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (graphic, screen) = targets[i];
            if (screen.Contains(point))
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

    private bool IsPressed(GameObject go) => ReferenceEquals(pressed, go) && ContainsReference(hovered, go);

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

    private void Send<T>(GameObject go, Action<T, PointerEventData> call)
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
