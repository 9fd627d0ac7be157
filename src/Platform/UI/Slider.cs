namespace Laneweave.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> chosen along a horizontal track:
/// pressing or dragging the pointer on it sets the value under the pointer and gives it the focus.
/// The focused slider steps by <see cref="keyStep"/> with Left/Right or the d-pad (held, it repeats);
/// the keyboard focus (<see cref="UISystem.Focused"/>) brings it there and takes it away with Up/Down.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    /// <summary>Seconds a held key waits before it repeats, then between repeats.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.06f;

    private float current;
    private float repeatIn;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    public float keyStep { get; set; } = 0.1f;

    /// <summary>Filled by the value (its fill amount follows the value).</summary>
    public Image? fillImage { get; set; }

    /// <summary>Moved along the track to the value.</summary>
    public RectTransform? handleRect { get; set; }

    /// <summary>Shown while the slider has the focus.</summary>
    public GameObject? focusMark { get; set; }

    public UIEvent<float> onValueChanged { get; set; } = new();

    /// <summary>Setting it clamps (and rounds, with whole numbers), moves the handle and raises <see cref="onValueChanged"/> when it changes.</summary>
    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>Where the value lies on the track, 0 at the left to 1 at the right.</summary>
    public float normalizedValue => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    public bool isFocused => ReferenceEquals(gameObject.world.UI.Focused, this);

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void Focus() => gameObject.world.UI.SetFocus(this);

    public void OnPointerDown(PointerEventData eventData)
    {
        Focus();
        SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    protected override void Awake() => Refresh();

    protected override void Update()
    {
        if (!isFocused || gameObject.world.UI.FocusMovedThisFrame || !IsInteractable() || !ModalLayer.Reaches(gameObject))
        {
            return;
        }

        var input = gameObject.world.Input;
        var keys = gameObject.world.UI.Navigation;
        var left = keys.Held(input, NavigationAction.Left);
        var right = keys.Held(input, NavigationAction.Right);
        if (left == right)
        {
            return;
        }

        // Real time: the pause screen freezes the game's clock.
        var pressed = keys.Down(input, NavigationAction.Left) || keys.Down(input, NavigationAction.Right);
        repeatIn = pressed ? RepeatDelay : repeatIn - Time.unscaledDeltaTime;
        if (pressed || repeatIn <= 0f)
        {
            repeatIn = pressed ? repeatIn : repeatIn + RepeatEvery;
            value = current + (right ? keyStep : -keyStep);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowFocus(false);
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!IsInteractable() || transform is not RectTransform rt)
        {
            return;
        }

        var track = rt.GetScreenRect();
        if (track.width <= 0f)
        {
            return;
        }

        var t = Math.Clamp((eventData.position.X - track.x) / track.width, 0f, 1f);
        value = minValue + (t * (maxValue - minValue));
    }

    private void Set(float v, bool notify)
    {
        var next = float.IsNaN(v) ? minValue : Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers)
        {
            next = MathF.Round(next);
        }

        var changed = next != current;
        current = next;
        Refresh();
        if (changed && notify)
        {
            onValueChanged.Invoke(current);
        }
    }

    private void Refresh()
    {
        if (fillImage is { } fill)
        {
            fill.fillAmount = normalizedValue;
        }

        if (handleRect is { } handle)
        {
            var t = normalizedValue;
            handle.anchorMin = new System.Numerics.Vector2(t, handle.anchorMin.Y);
            handle.anchorMax = new System.Numerics.Vector2(t, handle.anchorMax.Y);
        }
    }

    internal void ShowFocus(bool shown) => focusMark?.SetActive(shown);
}
