using System.Numerics;
using Laneweave.Platform;

namespace Laneweave.Diagnostics.NightCheck;

/// <summary>
/// Moves its object along world z at a steady speed and keeps it inside a stretch of road around
/// a leader: what falls behind the stretch comes back at its far end, and the other way round.
/// </summary>
public sealed class Cruise : Behaviour
{
    /// <summary>Metres per second along +z; negative drives the other way.</summary>
    public float speed { get; set; }

    /// <summary>The object the stretch follows; none keeps the object wherever it drives.</summary>
    public Transform? leader { get; set; }

    /// <summary>How far behind the leader the stretch begins.</summary>
    public float behind { get; set; } = 40f;

    /// <summary>Length of the stretch.</summary>
    public float span { get; set; } = 300f;

    protected override void Update()
    {
        var position = transform.position + new Vector3(0f, 0f, speed * Time.deltaTime);
        if (leader is not null && span > 0f)
        {
            var start = leader.position.Z - behind;
            while (position.Z < start)
            {
                position.Z += span;
            }

            while (position.Z >= start + span)
            {
                position.Z -= span;
            }
        }

        transform.position = position;
    }
}
