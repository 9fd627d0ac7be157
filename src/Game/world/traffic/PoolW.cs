using Laneweave.Platform;
using Random = Laneweave.Platform.Random;

/// <summary>
/// The traffic pool of a driving scene: two cars of every template, waiting inactive until a spawn
/// point takes one to the road, and back to waiting when the clean-up or a crash returns it.
/// </summary>
public sealed class PoolW : Behaviour
{
    public static PoolW? Instance { get; private set; }

    static PoolW() => ProcessState.Register(typeof(PoolW), () => Instance = null);

    /// <summary>The traffic car templates.</summary>
    public List<GameObject> carai = [];

    /// <summary>Cars on the road.</summary>
    public List<CarAI> caraiActive = [];

    /// <summary>Cars waiting in the pool.</summary>
    public List<CarAI> caraiNoActive = [];

    /// <summary>The cars on the road by lane, for each to find the one ahead of it.</summary>
    public readonly LaneIndex lanes = new();

    /// <summary>Fills the pool with two waiting cars of every template.</summary>
    public void Init()
    {
        // A second set-up in the same scene would otherwise leave the first cars driving, untracked.
        foreach (var car in caraiActive.Concat(caraiNoActive))
        {
            if (car != null)
            {
                Destroy(car.gameObject);
            }
        }

        caraiActive = new List<CarAI>(carai.Count * 2);
        caraiNoActive = new List<CarAI>(carai.Count * 2);
        foreach (var template in carai)
        {
            for (var i = 0; i < 2; i++)
            {
                var go = Instantiate(template);
                go.SetActive(false);
                if (go.GetComponent<CarAI>() is { } car)
                {
                    caraiNoActive.Add(car);
                }
                else
                {
                    Log.Error($"PoolW: traffic template {template.name} has no CarAI");
                }
            }
        }
    }

    /// <summary>A random waiting car, now on the road and active; null when none is waiting.</summary>
    public CarAI? GetAICar()
    {
        if (caraiNoActive.Count == 0)
        {
            return null;
        }

        var index = Random.Range(0, caraiNoActive.Count);
        var car = caraiNoActive[index];
        caraiNoActive.RemoveAt(index);
        caraiActive.Add(car);
        car.gameObject.SetActive(true);
        return car;
    }

    /// <summary>Deactivates <paramref name="go"/> and puts its road entry back among the waiting cars.</summary>
    public void HideAICar(GameObject? go)
    {
        if (go is null)
        {
            return;
        }

        go.SetActive(false);
        for (var i = caraiActive.Count - 1; i >= 0; i--)
        {
            var car = caraiActive[i];
            if (ReferenceEquals(car.gameObject, go))
            {
                caraiActive.RemoveAt(i);
                caraiNoActive.Add(car);
            }
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
