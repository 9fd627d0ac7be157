using Laneweave.Platform;

/// <summary>The colours of the screens.</summary>
internal static class Palette
{
    public static readonly Color Panel = new(0.05f, 0.07f, 0.11f, 0.84f);
    public static readonly Color PanelSolid = new(0.08f, 0.1f, 0.15f, 1f);
    public static readonly Color Row = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Accent = new(1f, 0.78f, 0.2f);
    public static readonly Color Cyan = new(0.25f, 0.82f, 1f);
    public static readonly Color Muted = new(0.68f, 0.74f, 0.84f);
    public static readonly Color Go = new(0.18f, 0.72f, 0.36f);
    public static readonly Color Stop = new(0.86f, 0.22f, 0.22f);
    public static readonly Color Action = new(0.17f, 0.45f, 0.9f);
    public static readonly Color Neutral = new(0.26f, 0.3f, 0.38f);
    public static readonly Color Glass = new(1f, 1f, 1f, 0.16f);

    /// <summary>The time panel's own tint: the time-bonus zone tints it green and gives white back.</summary>
    public static readonly Color TimeBg = new(0.24f, 0.28f, 0.36f, 0.86f);
}
