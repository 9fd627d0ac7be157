namespace Laneweave.Platform.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light's forward axis, like the sun.</summary>
    Directional,

    /// <summary>From the light's position in every direction, fading out at its range.</summary>
    Point,

    /// <summary>A cone along the light's forward axis, fading out at its range.</summary>
    Spot,
}
