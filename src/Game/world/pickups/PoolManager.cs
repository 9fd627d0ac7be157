using Laneweave.Platform;

/// <summary>
/// The named pickup pools ("Prop0", "Prop1", "Prop2"), read once from the resource "pool". A pool
/// hands out an inactive instance or makes a new one, destroying its oldest once it holds MaxCount.
/// </summary>
public sealed class PoolManager
{
    private static PoolManager? instance;

    static PoolManager() => ProcessState.Register(typeof(PoolManager), () => instance = null);
    private readonly World world;

    private PoolManager(World world)
    {
        this.world = world;
        if (Templates.Load(PoolList.ResourcePath)?.GetComponent<PoolList>() is { } list)
        {
            foreach (var pool in list.pools)
            {
                pools[pool.Name] = new ObjectPool { Name = pool.Name, template = pool.template, MaxCount = pool.MaxCount };
            }
        }
    }

    /// <summary>The pools of the running world, created on first use.</summary>
    public static PoolManager Instance
    {
        get
        {
            // One per process; a test that starts a fresh world gets fresh pools with it.
            if (instance is null || !ReferenceEquals(instance.world, World.Current))
            {
                instance = new PoolManager(World.Current);
            }

            return instance;
        }
    }

    public Dictionary<string, ObjectPool> pools { get; } = new(StringComparer.Ordinal);

    /// <summary>Forgets every pool's instances; the scene that held them is gone.</summary>
    public void InitAllPool()
    {
        foreach (var pool in pools.Values)
        {
            pool.instances = [];
        }
    }

    /// <summary>An active instance of the named pool, or null with an error line for an unknown name.</summary>
    public GameObject? GetObject(string poolName)
    {
        if (!pools.TryGetValue(poolName, out var pool))
        {
            Log.Error("没有这个 " + poolName + " 池子！");
            return null;
        }

        foreach (var go in pool.instances)
        {
            if (go != null && !go.activeSelf)
            {
                go.SetActive(true);
                return go;
            }
        }

        if (pool.template is null)
        {
            Log.Error($"PoolManager: pool {poolName} has no template");
            return null;
        }

        if (pool.instances.Count >= pool.MaxCount && pool.instances.Count > 0)
        {
            EngineObject.Destroy(pool.instances[0]);
            pool.instances.RemoveAt(0);
        }

        var made = EngineObject.Instantiate(pool.template);
        made.SetActive(true);
        pool.instances.Add(made);
        return made;
    }

    /// <summary>Deactivates <paramref name="go"/> if a pool holds it; anything else is left alone.</summary>
    public void HideObjet(GameObject? go)
    {
        if (go is null)
        {
            return;
        }

        foreach (var pool in pools.Values)
        {
            if (pool.instances.Contains(go))
            {
                go.SetActive(false);
                return;
            }
        }
    }
}
