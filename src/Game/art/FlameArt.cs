using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// The boost flame's look: a plume that streams back and curls up over the bumper, so a camera
/// behind and above the car sees it over the road rather than under the car, and a wide glow.
/// </summary>
public static class FlameArt
{
    public static readonly Color GlowColor = new(0.5f, 0.72f, 1f);
    public const float GlowSize = 1.1f;
    public const float GlowIntensity = 1.2f;

    public static void Plume(ParticleSystem particles)
    {
        particles.direction = new Vector3(0f, 0.3f, -1f);
        particles.emissionRate = 90f;
        particles.startLifetime = 0.32f;
        particles.startSpeed = 8f;
        particles.gravity = -6f;
        particles.startSize = 0.6f;
        particles.endSize = 0.18f;
        particles.spread = 12f;
        particles.lengthScale = 0.03f;
        particles.startColor = new Color(0.55f, 0.8f, 1f);
        particles.endColor = new Color(1f, 0.4f, 0.08f, 0f);
        particles.additive = true;
        particles.playOnAwake = false;
    }
}
