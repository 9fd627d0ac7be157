namespace Laneweave.Platform.Rendering;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>Relative to the system's object: they travel with it (a boost flame on a car).</summary>
    Local,

    /// <summary>In the world: once emitted they stay behind as the object moves on (exhaust, sparks).</summary>
    World,
}
