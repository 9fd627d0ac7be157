namespace Laneweave.Platform.Rendering;

/// <summary>Lighting and atmosphere of the scene being shown. Scenes set what they need when they are built.</summary>
public static class RenderSettings
{
    public static Color ambientLight { get; set; }

    /// <summary>What cameras that clear to the sky show behind everything.</summary>
    public static Color skyColor { get; set; }

    public static bool fog { get; set; }

    public static FogMode fogMode { get; set; }

    public static Color fogColor { get; set; }

    public static float fogStartDistance { get; set; }

    public static float fogEndDistance { get; set; }

    public static float fogDensity { get; set; }

    static RenderSettings()
    {
        Reset();
        ProcessState.Register(typeof(RenderSettings), Reset);
    }

    /// <summary>Back to a plain daylight look without fog.</summary>
    public static void Reset()
    {
        ambientLight = new Color(0.35f, 0.37f, 0.42f);
        skyColor = new Color(0.53f, 0.71f, 0.9f);
        fog = false;
        fogMode = FogMode.Linear;
        fogColor = new Color(0.6f, 0.7f, 0.8f);
        fogStartDistance = 50f;
        fogEndDistance = 300f;
        fogDensity = 0.01f;
    }
}
