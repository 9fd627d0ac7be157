using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The sky, fog, sun and lights of one scene at one time of day (weather 0 day, 1 dusk, 2 night).</summary>
public sealed record WeatherLook(
    Color Sky,
    Color FogColor,
    float FogStart,
    float FogEnd,
    Vector3 SunDirection,
    Color SunColor,
    float SunIntensity,
    Color Ambient,
    bool HeadLightsOn,
    bool StreetLampsOn)
{
    public static WeatherLook For(int scene, int weather) => weather switch
    {
        1 => new(new Color(0.55f, 0.4f, 0.6f), new Color(0.8f, 0.5f, 0.45f), 40f, 220f, Vector3.Normalize(new Vector3(-0.6f, -0.25f, 0.75f)), new Color(1f, 0.6f, 0.35f), 0.9f, new Color(0.35f, 0.28f, 0.38f), false, true),
        2 => new(new Color(0.03f, 0.05f, 0.13f), new Color(0.04f, 0.06f, 0.14f), 30f, 180f, Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f)), new Color(0.5f, 0.6f, 0.9f), 0.25f, new Color(0.12f, 0.14f, 0.24f), true, true),
        _ => new(scene == 1 ? new Color(0.45f, 0.72f, 0.95f) : new Color(0.55f, 0.72f, 0.9f), new Color(0.75f, 0.84f, 0.93f), 60f, 300f, Vector3.Normalize(new Vector3(0.6f, -0.6f, 0.5f)), new Color(1f, 0.97f, 0.9f), 1f, new Color(0.4f, 0.42f, 0.48f), false, false),
    };

    /// <summary>Sets the scene's sky, fog and ambient light and points <paramref name="sun"/> as this look says.</summary>
    public void Apply(Light? sun)
    {
        RenderSettings.skyColor = Sky;
        RenderSettings.ambientLight = Ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = FogColor;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
        if (sun is not null)
        {
            sun.type = LightType.Directional;
            sun.color = SunColor;
            sun.intensity = SunIntensity;
            sun.transform.rotation = Rotation.LookRotation(SunDirection, Vector3.UnitY);
        }
    }
}
