using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// Scales a canvas so a layout made for <see cref="referenceResolution"/> fits the screen: the scale
/// matches the width (0), the height (1) or a blend of both, blended in log space so that halving one
/// side and doubling the other evens out.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 reference = new(800f, 600f);
    private float match;

    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            reference = value;
            Reapply();
        }
    }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set
        {
            match = Mathf.Clamp01(value);
            Reapply();
        }
    }

    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenWidth / reference.X);
        var logHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, match));
    }

    protected override void OnEnable() => Reapply();

    protected override void OnDisable() => Reapply();

    private void Reapply()
    {
        if (GetComponent<Canvas>() is { isActiveAndEnabled: true } canvas)
        {
            canvas.ApplyScreen();
        }
    }
}
