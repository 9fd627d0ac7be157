using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Wide screens keep the reference height, narrower ones the reference width, so the layout's
/// reference area always fits.
/// </summary>
public static class ScreenFit
{
    /// <summary>854 by 480.</summary>
    public const float WideRatio = 1.7791667f;

    public static float MatchFor(int width, int height) => height > 0 && (float)width / height >= WideRatio ? 1f : 0f;

    public static void Apply(CanvasScaler? scaler)
    {
        if (scaler is not null)
        {
            scaler.matchWidthOrHeight = MatchFor(Screen.width, Screen.height);
        }
    }
}
