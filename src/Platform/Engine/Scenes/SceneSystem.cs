namespace Laneweave.Platform;

/// <summary>Scene registry and loader of one world; loads happen at the end of a frame.</summary>
internal sealed class SceneSystem
{
    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public const int AsyncLoadFrames = 3;

    private readonly World world;
    private readonly List<SceneDefinition> definitions = [];
    private SceneDefinition? pendingLoad;
    private readonly Queue<AsyncOperation> pendingAsync = new();

    public SceneSystem(World world) => this.world = world;

    public Scene active { get; private set; } = new("", -1);

    public int sceneCount => definitions.Count;

    public event Action<Scene>? loaded;

    public event Action<Scene>? loading;

    public void Register(string name, Action build, int? buildIndex = null)
    {
        var index = buildIndex ?? IndexFor(name);
        definitions.RemoveAll(d => d.Name == name || d.BuildIndex == index);
        definitions.Add(new SceneDefinition(name, index, build));
    }

    // A scene registered again keeps its index; a new one goes after the highest index, so it
    // never displaces a scene that was given its index explicitly.
    private int IndexFor(string name)
    {
        if (definitions.Find(d => d.Name == name) is { } known)
        {
            return known.BuildIndex;
        }

        return definitions.Count == 0 ? 0 : definitions.Max(d => d.BuildIndex) + 1;
    }

    public SceneDefinition? Lookup(string name) => definitions.FirstOrDefault(d => d.Name == name);

    public SceneDefinition? Lookup(int buildIndex) => definitions.FirstOrDefault(d => d.BuildIndex == buildIndex);

    public void Load(SceneDefinition? scene, string asked)
    {
        if (scene is null)
        {
            Log.Error($"Scene '{asked}' couldn't be loaded because it is not registered");
            return;
        }

        pendingLoad = scene;
    }

    public AsyncOperation? LoadAsync(SceneDefinition? scene, string asked)
    {
        if (scene is null)
        {
            Log.Error($"Scene '{asked}' couldn't be loaded because it is not registered");
            return null;
        }

        var op = new AsyncOperation(scene);
        pendingAsync.Enqueue(op);
        return op;
    }

    /// <summary>
    /// Advances the oldest background load and swaps in a scene whose load is due. Background loads
    /// run one at a time in the order asked, so one held at 0.9 holds those asked after it.
    /// </summary>
    public void ProcessPendingLoad()
    {
        if (pendingAsync.TryPeek(out var op))
        {
            op.progress = Math.Min(0.9f, op.progress + (0.9f / AsyncLoadFrames));
            if (op.progress >= 0.9f && op.allowSceneActivation)
            {
                pendingAsync.Dequeue();
                Swap(op.scene);
                op.Complete();
            }
        }

        if (pendingLoad is { } scene)
        {
            pendingLoad = null;
            Swap(scene);
        }
    }

    private void Swap(SceneDefinition scene)
    {
        loading?.Invoke(new Scene(scene.Name, scene.BuildIndex));
        world.Objects.DestroySceneObjects();
        active = new Scene(scene.Name, scene.BuildIndex);
        try
        {
            scene.Build();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{scene.Name}' failed: {e}");
        }

        loaded?.Invoke(active);
    }
}
