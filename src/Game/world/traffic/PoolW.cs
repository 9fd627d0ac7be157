using Laneweave.Platform;

/// <summary>
/// The traffic pool of a driving scene: two cars of every template, waiting inactive until a spawn
/// point takes one to the road, and back to waiting when the clean-up or a crash returns it.
/// </summary>
public sealed class PoolW : Behaviour
{
    public static PoolW? Instance { get; private set; }

    /// <summary>The traffic car templates.</summary>
    public List<GameObject> carai = [];

    public List<CarAI> caraiActive = [];

    public List<CarAI> caraiNoActive = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
