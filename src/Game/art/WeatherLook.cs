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
    /// <summary>
    /// Day: a high sun from behind and to the left of the driver. Dusk: a low orange sun ahead and to
    /// the left, over the sea on the coast, a purple sky and orange haze, street lamps on. Night: a
    /// pale moon, a dark blue sky, street lamps and head lights on.
    /// </summary>
    public static WeatherLook For(int scene, int weather) => (weather, scene) switch
    {
        (1, _) => new(
            new Color(0.86f, 0.46f, 0.56f), scene == 0 ? new Color(0.96f, 0.6f, 0.44f) : new Color(0.98f, 0.64f, 0.42f), 35f, 250f,
            Vector3.Normalize(new Vector3(0.55f, -0.15f, -0.8f)), new Color(1f, 0.62f, 0.36f), 0.95f, new Color(0.36f, 0.28f, 0.44f), false, true)
        {
            // Over a road still lit by the low sun a full white beam only greys it in a hard wedge.
            HeadBeamStrength = 0.22f,
            HeadBeamTint = new Color(1f, 0.82f, 0.6f),
        },
        (2, _) => new(
            new Color(0.03f, 0.05f, 0.13f), scene == 0 ? new Color(0.09f, 0.08f, 0.16f) : new Color(0.05f, 0.07f, 0.16f), 25f, 200f,
            Vector3.Normalize(new Vector3(0.4f, -0.3f, -0.87f)), new Color(0.55f, 0.65f, 0.95f), 0.3f, new Color(0.13f, 0.15f, 0.25f), true, true),
        (_, 1) => new(
            new Color(0.45f, 0.7f, 0.95f), new Color(0.74f, 0.86f, 0.96f), 70f, 330f,
            Vector3.Normalize(new Vector3(0.6f, -0.62f, 0.5f)), new Color(1f, 0.97f, 0.9f), 0.9f, new Color(0.44f, 0.48f, 0.55f), false, false),
        _ => new(
            new Color(0.55f, 0.72f, 0.92f), new Color(0.78f, 0.85f, 0.93f), 70f, 320f,
            Vector3.Normalize(new Vector3(0.6f, -0.62f, 0.5f)), new Color(1f, 0.96f, 0.88f), 0.85f, new Color(0.42f, 0.45f, 0.52f), false, false),
    };

    /// <summary>Part of a head-light beam's full strength that lights the road in this look.</summary>
    public float HeadBeamStrength { get; init; } = 1f;

    /// <summary>What the beam's colour is multiplied by in this look.</summary>
    public Color HeadBeamTint { get; init; } = Color.white;

    /// <summary>The name of the spot light that a vehicle's head lamps throw on the road.</summary>
    public const string HeadBeam = "HeadBeam";

    /// <summary>Dims and tints the head-light beams of <paramref name="vehicle"/> for this look; the lamps' own glow stays.</summary>
    public void LightHeadBeams(GameObject vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        foreach (var light in vehicle.GetComponentsInChildren<Light>(true))
        {
            if (light.gameObject.name == HeadBeam)
            {
                light.intensity *= HeadBeamStrength;
                light.color *= HeadBeamTint;
            }
        }
    }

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
