using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The particles of metal on metal and road: hot streaking sparks and thrown bits of body and glass.</summary>
public static class CrashArt
{
    /// <summary>A sparks emitter under <paramref name="parent"/>: silent until told to emit, left behind in the world.</summary>
    public static ParticleSystem Sparks(Transform parent, string name, Vector3 localPosition)
    {
        var sparks = Emitter(parent, name, localPosition);
        sparks.direction = new Vector3(0f, 0.7f, 1f);
        sparks.spread = 70f;
        sparks.startSpeed = 11f;
        sparks.gravity = 12f;
        sparks.startLifetime = 0.6f;
        sparks.startSize = 0.22f;
        sparks.endSize = 0.07f;
        sparks.lengthScale = 0.05f;
        sparks.startColor = new Color(1f, 0.95f, 0.6f);
        sparks.endColor = new Color(1f, 0.3f, 0.05f, 0f);
        sparks.additive = true;
        sparks.maxParticles = 220;
        return sparks;
    }

    /// <summary>Bits of paint and dark trim flung up and out, falling back onto the road.</summary>
    public static ParticleSystem Debris(Transform parent, Vector3 localPosition, Color paint)
    {
        var debris = Emitter(parent, "Debris", localPosition);
        debris.direction = new Vector3(0f, 1f, 0.6f);
        debris.spread = 75f;
        debris.startSpeed = 6f;
        debris.gravity = 14f;
        debris.startLifetime = 0.9f;
        debris.startSize = 0.24f;
        debris.endSize = 0.14f;
        debris.startColor = Color.Lerp(paint, new Color(0.15f, 0.15f, 0.17f), 0.35f);
        debris.endColor = new Color(0.12f, 0.12f, 0.14f, 0f);
        debris.additive = false;
        debris.maxParticles = 40;
        return debris;
    }

    /// <summary>A grey cloud of dust and tyre smoke that swells and drifts up where the vehicle hit.</summary>
    public static ParticleSystem Smoke(Transform parent, Vector3 localPosition)
    {
        var smoke = Emitter(parent, "Smoke", localPosition);
        smoke.direction = Vector3.UnitY;
        smoke.spread = 80f;
        smoke.startSpeed = 3f;
        smoke.gravity = -1.5f;
        smoke.startLifetime = 1.3f;
        smoke.startSize = 1.2f;
        smoke.endSize = 3.6f;
        smoke.startColor = new Color(0.85f, 0.83f, 0.8f, 0.75f);
        smoke.endColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        smoke.additive = false;
        smoke.maxParticles = 24;
        return smoke;
    }

    /// <summary>The flash of the hit: a few big short-lived glows on the spot.</summary>
    public static ParticleSystem Flash(Transform parent, Vector3 localPosition)
    {
        var flash = Emitter(parent, "Flash", localPosition);
        flash.startSpeed = 0.5f;
        flash.spread = 180f;
        flash.startLifetime = 0.2f;
        flash.startSize = 3f;
        flash.endSize = 1.2f;
        flash.startColor = new Color(1f, 0.85f, 0.55f);
        flash.endColor = new Color(1f, 0.4f, 0.1f, 0f);
        flash.additive = true;
        flash.maxParticles = 4;
        return flash;
    }

    private static ParticleSystem Emitter(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, typeof(ParticleSystem));
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var system = go.GetComponent<ParticleSystem>()!;
        system.simulationSpace = ParticleSystemSimulationSpace.World;
        system.playOnAwake = false;
        system.emissionRate = 0f;
        return system;
    }
}
