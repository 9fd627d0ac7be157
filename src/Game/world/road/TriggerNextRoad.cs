using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>On a road segment: the player driving through moves the oldest segment to the front.</summary>
public sealed class TriggerNextRoad : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.Player))
        {
            RoadSetting.Instance?.SetNextRoad();
        }
    }
}
