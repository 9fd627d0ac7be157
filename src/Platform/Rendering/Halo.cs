namespace Laneweave.Platform.Rendering;

/// <summary>
/// A soft glow around a lamp or a tail light: a camera-facing sprite at the object's position that
/// adds its colour to the picture. Fog and distance fade it; nearer objects hide it.
/// </summary>
public sealed class Halo : Behaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Width of the glow in world metres.</summary>
    public float size { get; set; } = 0.5f;

    /// <summary>Brightness; above 1 the glow saturates toward its full colour.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>
    /// The way the lamp shines, in the object's own axes: the glow fades out as the lamp turns away
    /// from the eye, so a tail light seen from the front does not glow beside the car. Zero shines every way.
    /// </summary>
    public System.Numerics.Vector3 facing { get; set; }
}
