using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.Config;

/// <summary>
/// An on/off switch drawn as two halves with a handle that slides under the chosen one:
/// on is the left half, off the right. Each half is a button that picks its side.
/// </summary>
public sealed class SlidingToggle : Behaviour
{
    public const float SlideSeconds = 0.15f;

    public bool value = true;

    public RectTransform? handle;

    public Text? onLabel;

    public Text? offLabel;

    private float handleAt = -1f;

    public void SetOn() => SetValue(true);

    public void SetOff() => SetValue(false);

    public void SetValue(bool on) => value = on;

    /// <summary>Puts the handle under the current side at once.</summary>
    public void MoveHandle()
    {
        handleAt = Target;
        Place();
    }

    protected override void Awake() => MoveHandle();

    protected override void Update()
    {
        var target = Target;
        if (handleAt == target)
        {
            return;
        }

        var step = Time.unscaledDeltaTime / SlideSeconds;
        handleAt = handleAt < target ? MathF.Min(target, handleAt + step) : MathF.Max(target, handleAt - step);
        Place();
    }

    private float Target => value ? 0f : 1f;

    private void Place()
    {
        if (handle != null)
        {
            handle.anchorMin = new Vector2(handleAt * 0.5f, 0f);
            handle.anchorMax = new Vector2(0.5f + (handleAt * 0.5f), 1f);
        }

        if (onLabel != null)
        {
            onLabel.color = value ? UiBuild.TextColor : UiBuild.MutedTextColor;
        }

        if (offLabel != null)
        {
            offLabel.color = value ? UiBuild.MutedTextColor : UiBuild.TextColor;
        }
    }
}
