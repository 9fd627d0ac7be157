using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>The volume at the front of the player's vehicle: which traffic cars are right ahead of it.</summary>
public sealed class TriggerStarFont : Behaviour
{
    public List<GameObject> cars = [];

    public bool Check(GameObject go) => cars.Contains(go);

    protected override void Start()
    {
        if (transform.parent?.parent?.parent?.GetComponent<LineCarControl>() is { } vehicle)
        {
            vehicle.tsf = this;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.AI))
        {
            cars.Add(other.gameObject);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tag.AI))
        {
            cars.Remove(other.gameObject);
        }
    }
}
