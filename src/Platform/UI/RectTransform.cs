using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle by anchors (fractions
/// of the parent, (0,0) bottom-left, (1,1) top-right), a pivot (fraction of its own rectangle), the
/// pivot's offset from the anchors (<see cref="anchoredPosition"/>) and the size beyond the anchors'
/// span (<see cref="sizeDelta"/>). Anchors (0,0)-(1,1) with sizeDelta (0,0) fill the parent.
/// <para>
/// The layout keeps <see cref="Transform.localPosition"/> in step: the pivot sits at the anchor
/// reference point plus the anchored position, so world positions under a canvas are screen pixels
/// from the bottom-left. A script that moves the element through the plain transform (a tween setting
/// <c>localPosition</c> or <c>position</c>) moves its anchored position with it.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);

    // The local position the layout last wrote, and the anchor point it used then.
    private Vector3 syncedLocal;
    private Vector2 syncedReference;
    private bool synced;

    internal RectTransform()
    {
    }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            Relayout();
            anchorMinValue = value;
            Relayout();
        }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            Relayout();
            anchorMaxValue = value;
            Relayout();
        }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            Relayout();
            pivotValue = value;
            Relayout();
        }
    }

    /// <summary>Position of the pivot relative to the anchor reference point, in parent units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Relayout();
            return anchoredValue;
        }

        set
        {
            Relayout();
            anchoredValue = value;
            Relayout();
        }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            Relayout();
            sizeDeltaValue = value;
            Relayout();
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDeltaValue * pivotValue);
        set
        {
            var shift = value - offsetMin;
            Relayout();
            sizeDeltaValue -= shift;
            anchoredValue += shift * (Vector2.One - pivotValue);
            Relayout();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDeltaValue * (Vector2.One - pivotValue));
        set
        {
            var shift = value - offsetMax;
            Relayout();
            sizeDeltaValue += shift;
            anchoredValue += shift * pivotValue;
            Relayout();
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect rect => RectIn(ParentRect());

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Relayout();
        anchorMinValue = min;
        anchorMaxValue = max;
        Relayout();
    }

    /// <summary>Fills the parent: anchors 0..1, no offsets.</summary>
    public void Stretch()
    {
        Relayout();
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        anchoredValue = Vector2.Zero;
        sizeDeltaValue = Vector2.Zero;
        Relayout();
    }

    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        var span = ParentRect().size * (anchorMaxValue - anchorMinValue);
        sizeDelta = size - span;
    }

    /// <summary>The bounding rectangle on screen in pixels, top-left origin, y down.</summary>
    public Rect GetScreenRect()
    {
        SyncChain();
        return ScreenBounds(rect);
    }

    internal Rect RectIn(Rect parentRect)
    {
        var size = canvasSize ?? (parentRect.size * (anchorMaxValue - anchorMinValue)) + sizeDeltaValue;
        return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Set by a root canvas: the size it spans, in canvas units.</summary>
    [field: NotCloned]
    internal Vector2? canvasSize { get; set; }

    /// <summary>Brings the local position in line with the layout inside <paramref name="parentRect"/>.</summary>
    internal void SyncPosition(Rect parentRect)
    {
        var reference = AnchorReference(parentRect);
        var local = localPosition;
        if (local.X != syncedLocal.X || local.Y != syncedLocal.Y || !synced)
        {
            // Moved through the plain transform since the last layout (or never laid out).
            var basis = synced ? syncedReference : reference;
            anchoredValue = new Vector2(local.X, local.Y) - basis;
        }

        var target = new Vector3(reference + anchoredValue, local.Z);
        if (target != local)
        {
            localPosition = target;
        }

        syncedLocal = target;
        syncedReference = reference;
        synced = true;
    }

    /// <summary>Axis-aligned screen bounds (top-left origin) of a rectangle in this element's units.</summary>
    internal Rect ScreenBounds(Rect local)
    {
        var m = localToWorldMatrix;
        var a = Vector2.Transform(new Vector2(local.x, local.y), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.y), m);
        var c = Vector2.Transform(new Vector2(local.x, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, Screen.height - maxY, maxX - minX, maxY - minY);
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        var fraction = anchorMinValue + ((anchorMaxValue - anchorMinValue) * pivotValue);
        return new Vector2(parentRect.x + (parentRect.width * fraction.X), parentRect.y + (parentRect.height * fraction.Y));
    }

    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    /// <summary>
    /// Takes over a move made through the plain transform, then places the element: run before and
    /// after each change of the layout values.
    /// </summary>
    private void Relayout()
    {
        if (canvasSize is null)
        {
            SyncPosition(ParentRect());
        }
    }

    private void SyncChain()
    {
        if (parent is RectTransform p)
        {
            p.SyncChain();
        }

        Relayout();
    }
}
