using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>The volume behind a traffic car: its brake lights show while the player is in it.</summary>
public sealed class AIBackTrigger : Behaviour
{
    public CarAI? carAI;

    protected override void Awake() => carAI = transform.root.GetComponent<CarAI>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.Player))
        {
            carAI?.RedLight(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tag.Player))
        {
            carAI?.RedLight(false);
        }
    }
}
