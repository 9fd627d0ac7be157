using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// A scroll view: drag, fling or wheel <see cref="content"/> (a child of <see cref="viewport"/>,
/// unscaled) across the viewport along the enabled axes. After a drag the content glides on and
/// slows by <see cref="decelerationRate"/> per second; past an edge it stretches like rubber and
/// springs back (<see cref="MovementType.Elastic"/>), stops dead (<see cref="MovementType.Clamped"/>)
/// or goes anywhere (<see cref="MovementType.Unrestricted"/>). Content smaller than the viewport
/// rests at its pivot's side. Put a <see cref="RectMask2D"/> on the viewport to clip the content.
/// Moves count real time, so menus scroll while the game is paused.
/// <code>scroll.content = grid; scroll.vertical = false; scroll.ScrollIntoView(tile);</code>
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How fast <see cref="ScrollIntoView"/> glides: the share of the way left that remains after one second is e^-rate.</summary>
    public const float GlideRate = 14f;

    [NotCloned]
    private Vector2 pointerStart;

    [NotCloned]
    private Vector2 contentStart;

    [NotCloned]
    private Vector2 previousPosition;

    [NotCloned]
    private bool hasPrevious;

    [NotCloned]
    private Vector2? glideTarget;

    [NotCloned]
    private Vector2 viewMin;

    [NotCloned]
    private Vector2 viewMax;

    [NotCloned]
    private Vector2 contentMin;

    [NotCloned]
    private Vector2 contentMax;

    private float elasticityValue = 0.1f;
    private float deceleration = 0.135f;

    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public RectTransform? content { get; set; }

    /// <summary>The visible window; null uses this object's own rectangle.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes, roughly, to bring overstretched content back.</summary>
    public float elasticity
    {
        get => elasticityValue;
        set => elasticityValue = float.IsFinite(value) ? Math.Max(0.01f, value) : 0.1f;
    }

    public bool inertia { get; set; } = true;

    /// <summary>The share of the gliding speed kept after one second (0 stops at once, 1 never slows).</summary>
    public float decelerationRate
    {
        get => deceleration;
        set => deceleration = float.IsFinite(value) ? Mathf.Clamp01(value) : 0.135f;
    }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    /// <summary>Gliding speed of the content, canvas units per second.</summary>
    [field: NotCloned]
    public Vector2 velocity { get; set; }

    [field: NotCloned]
    public bool isDragging { get; private set; }

    /// <summary>Raised with <see cref="normalizedPosition"/> in each frame the content moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    /// <summary>0 shows the content's left or bottom edge, 1 its right or top edge; per axis.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops gliding and any scroll into view.</summary>
    public void StopMovement()
    {
        velocity = Vector2.Zero;
        glideTarget = null;
    }

    /// <summary>
    /// Scrolls the least way that shows <paramref name="child"/> (anything inside the content)
    /// whole, with <paramref name="margin"/> canvas units around it, never past the content's
    /// edges: for keyboard or gamepad browsing. Glides there unless <paramref name="instant"/>.
    /// </summary>
    public void ScrollIntoView(RectTransform child, float margin = 0f, bool instant = false)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (content is null || !UpdateBounds())
        {
            return;
        }

        var (childMin, childMax) = BoundsIn(View, child);
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
            {
                continue;
            }

            var low = Get(childMin, axis) - margin;
            var high = Get(childMax, axis) + margin;
            var value = low < Get(viewMin, axis) ? Get(viewMin, axis) - low
                : high > Get(viewMax, axis) ? Get(viewMax, axis) - high
                : 0f;
            shift = With(shift, axis, value);
        }

        shift += Offset(shift, MovementType.Clamped);
        var target = content.anchoredPosition + shift;
        velocity = Vector2.Zero;
        if (instant)
        {
            glideTarget = null;
            SetContentPosition(target);
        }
        else
        {
            glideTarget = target;
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !UpdateBounds())
        {
            return;
        }

        // From the press, so the content stays under the finger through the drag threshold.
        glideTarget = null;
        pointerStart = Local(eventData.pressPosition);
        contentStart = content.anchoredPosition;
        isDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content is null || !UpdateBounds())
        {
            return;
        }

        var position = contentStart + (Local(eventData.position) - pointerStart);
        var offset = Offset(position - content.anchoredPosition, movementType);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = viewMax - viewMin;
            position -= new Vector2(Rubber(offset.X, viewSize.X), Rubber(offset.Y, viewSize.Y));
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null || !UpdateBounds())
        {
            return;
        }

        // Wheel down (negative y) shows what lies further down, or further right in a sideways list.
        var wheel = eventData.scrollDelta;
        var move = new Vector2(-wheel.X, -wheel.Y);
        if (horizontal && !vertical && MathF.Abs(wheel.Y) > MathF.Abs(wheel.X))
        {
            move = new Vector2(wheel.Y, 0f);
        }
        else if (vertical && !horizontal && MathF.Abs(wheel.X) > MathF.Abs(wheel.Y))
        {
            move = new Vector2(0f, wheel.X);
        }

        // Screen y is up, content moves up to show what is below.
        move = new Vector2(move.X, -move.Y) * scrollSensitivity;
        if (movementType != MovementType.Unrestricted)
        {
            move += Offset(move, MovementType.Clamped);
        }

        StopMovement();
        SetContentPosition(content.anchoredPosition + move);
    }

    protected override void OnDisable()
    {
        isDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        if (content is null || !UpdateBounds())
        {
            return;
        }

        var dt = Time.unscaledDeltaTime;
        var position = content.anchoredPosition;
        if (glideTarget is { } target)
        {
            var step = 1f - MathF.Exp(-GlideRate * dt);
            position = Vector2.Distance(position, target) < 0.5f ? target : Vector2.Lerp(position, target, step);
            if (position == target)
            {
                glideTarget = null;
            }

            SetContentPosition(position);
        }
        else if (!isDragging && dt > 0f)
        {
            Glide(position, dt);
        }

        position = content.anchoredPosition;
        if (isDragging && inertia && dt > 0f && hasPrevious)
        {
            var dragVelocity = (position - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, dragVelocity, Math.Min(1f, dt * 10f));
        }

        if (hasPrevious && position != previousPosition)
        {
            onValueChanged.Invoke(normalizedPosition);
        }

        previousPosition = position;
        hasPrevious = true;
    }

    /// <summary>After a drag: spring back from past an edge, or glide on and slow down.</summary>
    private void Glide(Vector2 position, float dt)
    {
        var offset = Offset(Vector2.Zero, movementType);
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
        {
            return;
        }

        var v = velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = Get(v, axis);
            var at = Get(position, axis);
            if (movementType == MovementType.Elastic && Get(offset, axis) != 0f)
            {
                at = SmoothDamp(at, at + Get(offset, axis), ref speed, elasticityValue, dt);
                if (MathF.Abs(speed) < 1f)
                {
                    speed = 0f;
                }
            }
            else if (inertia)
            {
                speed *= MathF.Pow(deceleration, dt);
                if (MathF.Abs(speed) < 1f)
                {
                    speed = 0f;
                }

                at += speed * dt;
            }
            else
            {
                speed = 0f;
            }

            v = With(v, axis, speed);
            position = With(position, axis, at);
        }

        velocity = v;
        if (movementType == MovementType.Clamped)
        {
            var clamp = Offset(position - content!.anchoredPosition, MovementType.Clamped);
            position += clamp;
            velocity = new Vector2(clamp.X != 0f ? 0f : velocity.X, clamp.Y != 0f ? 0f : velocity.Y);
        }

        SetContentPosition(position);
    }

    private RectTransform View => viewport ?? (RectTransform)transform;

    private bool Moves(int axis) => axis == 0 ? horizontal : vertical;

    /// <summary>Reads the viewport's and the content's rectangles in viewport units; false without a usable content.</summary>
    private bool UpdateBounds()
    {
        if (content is null || content.isDestroyed || transform is not RectTransform)
        {
            return false;
        }

        content.gameObject.GetComponent<GridLayoutGroup>()?.ArrangeNow();
        var view = View.rect;
        viewMin = new Vector2(view.x, view.y);
        viewMax = new Vector2(view.xMax, view.yMax);
        (contentMin, contentMax) = BoundsIn(View, content);

        // Content smaller than the view rests at its pivot's side: treat it as view-sized there.
        var pivot = content.pivot;
        var size = contentMax - contentMin;
        var viewSize = viewMax - viewMin;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = Get(viewSize, axis) - Get(size, axis);
            if (excess > 0f)
            {
                contentMin = With(contentMin, axis, Get(contentMin, axis) - (excess * Get(pivot, axis)));
                contentMax = With(contentMax, axis, Get(contentMax, axis) + (excess * (1f - Get(pivot, axis))));
            }
        }

        return true;
    }

    /// <summary>How far content moved by <paramref name="delta"/> would have to come back to stay within the view.</summary>
    private Vector2 Offset(Vector2 delta, MovementType type)
    {
        if (type == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
            {
                continue;
            }

            var min = Get(contentMin, axis) + Get(delta, axis);
            var max = Get(contentMax, axis) + Get(delta, axis);
            var value = min > Get(viewMin, axis) ? Get(viewMin, axis) - min
                : max < Get(viewMax, axis) ? Get(viewMax, axis) - max
                : 0f;
            offset = With(offset, axis, value);
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (content is null || !UpdateBounds())
        {
            return 0f;
        }

        var travel = Get(contentMax - contentMin, axis) - Get(viewMax - viewMin, axis);
        var fromStart = Get(viewMin, axis) - Get(contentMin, axis);
        if (travel <= 0.001f)
        {
            return fromStart > 0.001f ? 1f : 0f;
        }

        return fromStart / travel;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null || !float.IsFinite(value) || !UpdateBounds())
        {
            return;
        }

        var travel = Get(contentMax - contentMin, axis) - Get(viewMax - viewMin, axis);
        var wanted = Get(viewMin, axis) - (value * Math.Max(0f, travel));
        var shift = wanted - Get(contentMin, axis);
        var position = content.anchoredPosition;
        SetContentPosition(With(position, axis, Get(position, axis) + shift), ignoreAxes: true);
    }

    private void SetContentPosition(Vector2 position, bool ignoreAxes = false)
    {
        var current = content!.anchoredPosition;
        if (!ignoreAxes)
        {
            position = new Vector2(horizontal ? position.X : current.X, vertical ? position.Y : current.Y);
        }

        if (position != current)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>A screen point (bottom-left origin, the world units under a canvas) in viewport units.</summary>
    private Vector2 Local(Vector2 screenPoint) => Vector2.Transform(screenPoint, View.worldToLocalMatrix);

    private static (Vector2 Min, Vector2 Max) BoundsIn(RectTransform space, RectTransform element)
    {
        var r = element.rect;
        var m = element.localToWorldMatrix * space.worldToLocalMatrix;
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>How far past an edge dragged content shows for a pull of <paramref name="overStretch"/>: less and less the further it goes.</summary>
    private static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (speed + (omega * change)) * dt;
        speed = (speed - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            speed = 0f;
        }

        return output;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
