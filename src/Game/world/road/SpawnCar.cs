using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Random = Laneweave.Platform.Random;

/// <summary>
/// A traffic spawn point on the carrier: feeds one lane, never onto a car still inside its volume,
/// and waits one to two seconds after the lane clears.
/// </summary>
public sealed class SpawnCar : Behaviour
{
    /// <summary>The lane it feeds.</summary>
    public Way way;
    public float timer;
    public float restime;

    /// <summary>Nothing overlaps the point.</summary>
    public bool can = true;

    /// <summary>Traffic cars inside its volume.</summary>
    public List<CarAI> aiList = [];

    /// <summary>May place one traffic car from the pool.</summary>
    public void Spawn()
    {
        timer += Time.deltaTime;
        if (!(timer > restime && can))
        {
            return;
        }

        // A car just outside the volume, or one it has not reported yet, still blocks the lane: try again next frame.
        var pool = PoolW.Instance;
        if (pool is not null && !LaneGap.IsClear(transform.position, pool.caraiActive))
        {
            return;
        }

        if (pool is not null && GameMgr.Instance is { } run
            && pool.caraiActive.Count < run.aiNum && pool.GetAICar() is { } car)
        {
            car.transform.position = transform.position;
            car.transform.rotation = transform.rotation;
            car.way = way;
            car.BeforeGetObject();
            car.speed = LaneGap.FitIn(car, car.speed, pool.caraiActive);
        }

        timer = 0f;
        restime = Random.Range(2f, 5f);
    }

    protected override void Awake() => restime = Random.Range(2f, 3f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.AI) && other.GetComponent<CarAI>() is { } car)
        {
            can = false;
            aiList.Add(car);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tag.AI) || other.GetComponent<CarAI>() is not { } car || !aiList.Remove(car))
        {
            return;
        }

        if (aiList.Count == 0)
        {
            can = true;
            timer = 0f;
            restime = Random.Range(1f, 2f);
        }
    }
}
