namespace Laneweave.Desktop.Rendering;

/// <summary>
/// The part of the window's resolution the 3D view is drawn at: below 1 the cameras draw into a
/// smaller buffer that is stretched onto the window, which cuts the per-pixel lighting cost.
/// </summary>
public static class RenderScale
{
    public const float Min = 0.25f;
    public const float Max = 1f;

    /// <summary>True for a scale the option accepts.</summary>
    public static bool IsValid(float scale) => scale is >= Min and <= Max;

    /// <summary>True when the cameras can draw straight onto the window.</summary>
    public static bool IsFull(float scale) => scale >= Max;

    /// <summary>The buffer size for a window; never below one pixel, whatever the window reports.</summary>
    public static (int Width, int Height) ScaledSize(int width, int height, float scale)
    {
        var clamped = Math.Clamp(scale, Min, Max);
        return (Scale(width, clamped), Scale(height, clamped));
    }

    /// <summary>True when a buffer of <paramref name="current"/> size (or none) cannot serve this frame.</summary>
    public static bool NeedsRecreate((int Width, int Height)? current, (int Width, int Height) wanted) =>
        current != wanted;

    private static int Scale(int length, float scale) => Math.Max(1, (int)MathF.Round(Math.Max(0, length) * scale, MidpointRounding.AwayFromZero));
}
