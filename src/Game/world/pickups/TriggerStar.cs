using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>On the player's vehicle: shows a spark effect where it touches traffic, a wall or the police.</summary>
public sealed class TriggerStar : Behaviour
{
    /// <summary>The effect template.</summary>
    public GameObject? effect;

    /// <summary>The effect instance, a child of the trigger.</summary>
    public GameObject? go;

    protected override void Start()
    {
        if (effect is null)
        {
            return;
        }

        go = Instantiate(effect, transform);
        go.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (go is null || !Sparks(other))
        {
            return;
        }

        if (!go.activeSelf)
        {
            go.SetActive(true);
        }

        go.transform.position = transform.position;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (go is not null && Sparks(other))
        {
            go.SetActive(false);
        }
    }

    private static bool Sparks(Collider other) =>
        other.CompareTag(Tag.AI) || other.CompareTag(Tag.Wall) || other.CompareTag(Tag.Police);
}
