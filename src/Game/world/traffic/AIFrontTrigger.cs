using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>The volume ahead of a traffic car: it brakes while another car or the player is in it.</summary>
public sealed class AIFrontTrigger : Behaviour
{
    public const float Braking = 4f;

    public CarAI? carAI;

    protected override void Awake() => carAI = transform.root.GetComponent<CarAI>();

    protected override void OnTriggerStay(Collider other)
    {
        if (carAI is not null && (other.CompareTag(Tag.AI) || other.CompareTag(Tag.Player)))
        {
            carAI.speed -= Braking * Time.deltaTime;
        }
    }
}
