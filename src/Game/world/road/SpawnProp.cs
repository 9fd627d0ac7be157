using Laneweave.Platform;
using Random = Laneweave.Platform.Random;

/// <summary>A card spawn point on the carrier: now and then places a card of a random colour.</summary>
public sealed class SpawnProp : Behaviour
{
    public float time;
    public float restime;

    /// <summary>The card pools it draws from, one per colour.</summary>
    public string[] names = ["Prop0", "Prop1", "Prop2"];

    /// <summary>May place one card.</summary>
    public void Spwan()
    {
        time += Time.deltaTime;
        if (time <= restime)
        {
            return;
        }

        if (PoolManager.Instance.GetObject(names[Random.Range(0, names.Length)]) is { } card)
        {
            card.transform.position = transform.position;
            card.transform.rotation = transform.rotation;
        }

        restime = Random.Range(0.3f, 10f);
        time = 0f;
    }

    protected override void Awake() => restime = Random.Range(5f, 10f);
}
