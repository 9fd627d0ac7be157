using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// The glows that make the road read at night: halos over head lamps, tail lamps, light bars and
/// street lamps, and the boost flame. Each is added as a child object placed from the art's anchors.
/// </summary>
public static class ArtGlow
{
    public static readonly Color HeadHalo = new(1f, 0.93f, 0.78f);
    public static readonly Color TailHalo = new(1f, 0.12f, 0.07f);
    public static readonly Color PoliceRed = new(1f, 0.1f, 0.12f);
    public static readonly Color PoliceBlue = new(0.15f, 0.4f, 1f);

    /// <summary>Halos at the vehicle's head lamps (warm white) and tail lamps (red), under <paramref name="parent"/>.</summary>
    public static List<Halo> AddLampHalos(Transform parent, VehicleModel model, bool head = true, bool tail = true)
    {
        ArgumentNullException.ThrowIfNull(model);
        var halos = new List<Halo>();
        if (head)
        {
            halos.AddRange(model.HeadLights.Select(p => AddHalo(parent, "HeadHalo", p + new Vector3(0f, 0f, 0.05f), HeadHalo, model.IsMotorbike ? 0.9f : 1.3f, 1.2f, Vector3.UnitZ)));
        }

        if (tail)
        {
            halos.AddRange(model.TailLights.Select(p => AddHalo(parent, "TailHalo", p - new Vector3(0f, 0f, 0.05f), TailHalo, 0.8f, 0.9f, -Vector3.UnitZ)));
        }

        return halos;
    }

    /// <summary>Red and blue halos over a light bar, to be flashed in turn; empty lists for vehicles without one.</summary>
    public static (List<Halo> Red, List<Halo> Blue) AddLightBarHalos(Transform parent, VehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return (
            [.. model.LightBarRed.Select(p => AddHalo(parent, "RedHalo", p, PoliceRed, 1.6f, 1.4f))],
            [.. model.LightBarBlue.Select(p => AddHalo(parent, "BlueHalo", p, PoliceBlue, 1.6f, 1.4f))]);
    }

    /// <summary>A warm halo under each street lamp head of a segment.</summary>
    public static List<Halo> AddStreetLampHalos(Transform segment, RoadSegmentModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return [.. model.LampPositions.Select(p => AddHalo(segment, "LampHalo", p + new Vector3(0f, 0.25f, 0f), ArtMaterials.LampLight, 2.6f, 1f))];
    }

    /// <summary>
    /// The boost flame at the vehicle's flame anchor: hot white-yellow at the nozzle fading to red,
    /// blown backwards. It emits while its object is active.
    /// </summary>
    public static ParticleSystem AddBoostFlame(Transform parent, VehicleModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var go = new GameObject("Flame", typeof(ParticleSystem));
        go.transform.SetParent(parent, false);
        go.transform.localPosition = model.FlameAnchor;
        var flame = go.GetComponent<ParticleSystem>()!;
        flame.direction = -Vector3.UnitZ;
        flame.spread = 6f;
        flame.emissionRate = 90f;
        flame.startLifetime = 0.18f;
        flame.startSpeed = 6f;
        flame.startSize = 0.45f;
        flame.endSize = 0.12f;
        flame.startColor = new Color(1f, 0.9f, 0.55f);
        flame.endColor = new Color(1f, 0.2f, 0.05f, 0f);
        flame.maxParticles = 40;
        flame.additive = true;
        return flame;
    }

    private static Halo AddHalo(Transform parent, string name, Vector3 localPosition, Color color, float size, float intensity, Vector3 facing = default)
    {
        var go = new GameObject(name, typeof(Halo));
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var halo = go.GetComponent<Halo>()!;
        halo.color = color;
        halo.size = size;
        halo.intensity = intensity;
        halo.facing = facing;
        return halo;
    }
}
