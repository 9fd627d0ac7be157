using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

/// <summary>
/// Sideways scrolling of the map tiles: drag the row, turn the mouse wheel over it, or let a chosen
/// tile glide into view. The content never leaves the viewport's edges.
/// </summary>
public sealed class MapScroll : Behaviour, IBeginDragHandler, IDragHandler
{
    /// <summary>Reference units a wheel notch moves the tiles.</summary>
    public const float WheelStep = 120f;

    /// <summary>Share of the way left to a glide's end that is gone after one second: 1 - e^-rate.</summary>
    public const float GlideRate = 12f;

    public RectTransform? content;
    public RectTransform? viewport;

    [NotCloned]
    private float dragStartX;

    [NotCloned]
    private float contentStartX;

    [NotCloned]
    private float? glideTo;

    /// <summary>Wheel notches turned this frame, handed over by the host (positive away from the player).</summary>
    public static float WheelDelta { get; set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        glideTo = null;
        dragStartX = eventData.position.X;
        contentStartX = content?.anchoredPosition.X ?? 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var scale = Scale();
        SetX(contentStartX + ((eventData.position.X - dragStartX) / scale));
    }

    /// <summary>Glides the content so that <paramref name="child"/> is inside the viewport with <paramref name="margin"/> to spare.</summary>
    public void ScrollIntoView(RectTransform child, float margin)
    {
        if (content is null || viewport is null)
        {
            return;
        }

        var scale = Scale();
        var view = viewport.GetScreenRect();
        var item = child.GetScreenRect();
        var x = content.anchoredPosition.X;
        if (item.x < view.x + (margin * scale))
        {
            glideTo = x + (((view.x + (margin * scale)) - item.x) / scale);
        }
        else if (item.x + item.width > view.x + view.width - (margin * scale))
        {
            glideTo = x - ((item.x + item.width - (view.x + view.width - (margin * scale))) / scale);
        }
    }

    /// <summary>Puts the content at <paramref name="x"/> at once, within the edges.</summary>
    public void SetX(float x)
    {
        if (content is null || viewport is null)
        {
            return;
        }

        var least = Math.Min(0f, viewport.rect.width - content.rect.width);
        content.anchoredPosition = content.anchoredPosition with { X = Math.Clamp(x, least, 0f) };
    }

    protected override void Update()
    {
        if (content is null || viewport is null)
        {
            return;
        }

        if (WheelDelta != 0f && viewport.GetScreenRect().Contains(new Vector2(Input.mousePosition.X, Screen.height - Input.mousePosition.Y)))
        {
            glideTo = (glideTo ?? content.anchoredPosition.X) + (WheelDelta * WheelStep);
        }

        if (glideTo is { } target)
        {
            var x = content.anchoredPosition.X;
            var step = 1f - MathF.Exp(-GlideRate * Time.unscaledDeltaTime);
            var next = Math.Abs(target - x) < 0.5f ? target : x + ((target - x) * step);
            SetX(next);
            if (next == target || content.anchoredPosition.X != next)
            {
                glideTo = null;
            }
        }
    }

    private float Scale() => GetComponentInParent<Canvas>()?.scaleFactor is { } s and > 0f ? s : 1f;
}
