namespace Laneweave.Platform.UI;

/// <summary>Settings for a whole subtree: its alpha multiplies every colour, and it can stop interaction or hits.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    /// <summary>False makes every control below non-interactable.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the whole subtree.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
