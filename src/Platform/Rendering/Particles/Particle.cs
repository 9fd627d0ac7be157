using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>One live particle; position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;

    public Vector3 velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float age;

    public float lifetime;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
