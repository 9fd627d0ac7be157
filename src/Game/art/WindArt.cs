using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Wind streaks: faint lines that rush past the edges of the view at speed.</summary>
public static class WindArt
{
    /// <summary>The streaks' colour near the eye: pale white, and the flame's blue while boosting.</summary>
    public static readonly Color Calm = new(0.9f, 0.95f, 1f, 0.9f);
    public static readonly Color Boost = new(0.45f, 0.75f, 1f, 1f);

    /// <summary>How far ahead of the camera the streaks are born, metres.</summary>
    public const float Ahead = 18f;

    /// <summary>Streaks riding with the camera under <paramref name="camera"/>, silent until given a rate.</summary>
    public static ParticleSystem Streaks(Transform camera)
    {
        var go = new GameObject("WindStreaks", typeof(ParticleSystem));
        go.transform.SetParent(camera, false);
        go.transform.localPosition = new Vector3(0f, 0f, Ahead);
        var streaks = go.GetComponent<ParticleSystem>()!;
        streaks.simulationSpace = ParticleSystemSimulationSpace.Local;
        streaks.direction = -Vector3.UnitZ;
        streaks.ringRadius = 3.4f;
        streaks.spread = 5f;
        streaks.startSize = 0.06f;
        streaks.endSize = 0.06f;
        streaks.lengthScale = 0.07f;
        streaks.startColor = new Color(1f, 1f, 1f, 0f);
        streaks.endColor = Calm;
        streaks.additive = true;
        streaks.emissionRate = 0f;
        streaks.maxParticles = 64;
        return streaks;
    }
}
