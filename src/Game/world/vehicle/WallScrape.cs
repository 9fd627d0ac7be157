using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Sparks where the vehicle grinds along a wall: more the faster it goes, left behind on the road.</summary>
public class WallScrape : Behaviour
{
    /// <summary>Sparks a second at <see cref="FullSpeed"/> m/s and above.</summary>
    public const float FullRate = 140f;
    public const float FullSpeed = 30f;

    public ParticleSystem? sparks;

    [NotCloned]
    private float debt;

    /// <summary>One frame of contact at <paramref name="point"/> (world) while driving at <paramref name="speed"/> m/s.</summary>
    public void Grind(Vector3 point, float speed, float dt)
    {
        if (sparks is null)
        {
            return;
        }

        debt += dt * FullRate * Mathf.Clamp01(speed / FullSpeed);
        var due = (int)debt;
        debt -= due;
        if (due > 0)
        {
            sparks.transform.position = point;
            sparks.Emit(due);
        }
    }
}
