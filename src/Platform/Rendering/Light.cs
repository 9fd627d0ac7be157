namespace Laneweave.Platform.Rendering;

/// <summary>
/// A light that shines along its object's forward axis (directional, spot) or from its position
/// (point, spot). The host lights the scene with the brightest directional light and, for each
/// object, the few point and spot lights that reach it most; a scene may hold any number of them.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Distance at which a point or spot light has faded to nothing.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full angle of a spot light's cone, in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    /// <summary>
    /// The light never moves and the static meshes it reaches carry it in their baked light
    /// (<see cref="LightBaker"/>): it lights no pixel; objects without baked light get it as one
    /// term at their vertices (<see cref="LightBaker.AtObject"/>).
    /// </summary>
    public bool baked { get; set; }
}
