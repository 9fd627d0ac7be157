using Laneweave.Platform.Input;

namespace Laneweave.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> chosen along a horizontal track:
/// pressing or dragging the pointer on it sets the value under the pointer and gives it the focus.
/// The focused slider steps by <see cref="keyStep"/> with Left/Right or the d-pad (held, it repeats);
/// Up/Down or the d-pad move the focus between the sliders of the topmost dialog (or of the screen).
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

    public bool isFocused => ReferenceEquals(gameObject.world.UI.FocusedSlider, this);

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void Focus()
    {
        var ui = gameObject.world.UI;
        if (ui.FocusedSlider is { } previous && !ReferenceEquals(previous, this))
        {
            previous.ShowFocus(false);
        }

        ui.FocusedSlider = this;
        ShowFocus(true);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Focus();
        SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    protected override void Awake() => Refresh();

    protected override void Update()
    {
        if (!IsInteractable() || !ModalLayer.Reaches(gameObject))
        {
            return;
        }

        var input = gameObject.world.Input;
        var up = input.GetKeyDown(KeyCode.UpArrow) || input.GetGamepadButtonDown(GamepadButton.DPadUp);
        var down = input.GetKeyDown(KeyCode.DownArrow) || input.GetGamepadButtonDown(GamepadButton.DPadDown);
        var ui = gameObject.world.UI;
        // A focus left on a slider that is hidden or under a dialog no longer counts.
        var focusHere = isFocused || ui.FocusedSlider is not { isActiveAndEnabled: true } other || !ModalLayer.Reaches(other.gameObject);
        if ((up || down) && focusHere && ui.FocusMovedFrame != Time.frameCount)
        {
            ui.FocusMovedFrame = Time.frameCount;
            MoveFocus(down ? 1 : -1);
            return;
        }

        if (!isFocused)
        {
            return;
        }

        var left = input.GetKey(KeyCode.LeftArrow) || input.GetGamepadButton(GamepadButton.DPadLeft);
        var right = input.GetKey(KeyCode.RightArrow) || input.GetGamepadButton(GamepadButton.DPadRight);
        if (left == right)
        {
            return;
        }

        // Real time: the pause screen freezes the game's clock.
        var pressed = input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.RightArrow) || input.GetGamepadButtonDown(GamepadButton.DPadLeft) || input.GetGamepadButtonDown(GamepadButton.DPadRight);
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
        if (isFocused)
        {
            ShowFocus(false);
            gameObject.world.UI.FocusedSlider = null;
        }
    }

    private void MoveFocus(int direction)
    {
        var root = gameObject.world.UI.TopmostDialog?.transform ?? transform.root;
        var sliders = root.GetComponentsInChildren<Slider>().Where(s => s.IsInteractable()).ToList();
        if (sliders.Count == 0)
        {
            return;
        }

        var at = sliders.FindIndex(s => s.isFocused);
        var next = at < 0 ? (direction > 0 ? 0 : sliders.Count - 1) : Math.Clamp(at + direction, 0, sliders.Count - 1);
        sliders[next].Focus();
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

    private void ShowFocus(bool shown) => focusMark?.SetActive(shown);
}
