using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>A further volume of a traffic car: it speeds up while another car is in it.</summary>
public sealed class AISpeedTtigger : Behaviour
{
    public const float Speeding = 4f;

    public CarAI? carAI;

    protected override void Awake() => carAI = transform.parent?.GetComponent<CarAI>();

    protected override void OnTriggerStay(Collider other)
    {
        if (carAI is not null && other.CompareTag(Tag.AI))
        {
            carAI.speed += Speeding * Time.deltaTime;
        }
    }
}
