namespace Laneweave.Platform;

/// <summary>
/// The live objects of one world and their scripts' lifecycle: wake, enable, start, the per-frame
/// lists, deferred destruction. Lists are walked by index and only compacted at the end of a frame,
/// so scripts may create and destroy objects from any hook.
/// </summary>
internal sealed partial class ObjectRegistry
{
    private static readonly Predicate<GameObject> GoneObject = g => g.isDestroyed;
    private static readonly Predicate<Behaviour> GoneBehaviour = b => b.isDestroyed;

    private readonly World world;
    private readonly List<GameObject> objects = new(256);
    private readonly List<Behaviour> behaviours = new(256);
    private readonly List<Behaviour> updates = new(256);
    private readonly List<Behaviour> lateUpdates = new(64);
    private readonly List<Behaviour> fixedUpdates = new(64);
    private readonly List<Behaviour> pendingStart = new(64);
    /// <summary>
    /// At is the world time from which the entry is due, not a remaining delay.
    /// </summary>
    private readonly List<(EngineObject Target, double At)> pendingDestroy = new(32);
    /// <summary>
    /// A depth rather than a flag, so template builds can nest; each BeginTemplate needs its
    /// EndTemplate.
    /// </summary>
    private int templateDepth;

    public ObjectRegistry(World world) => this.world = world;

    /// <summary>True while a template is being built: new objects are template data, not live.</summary>
    public bool BuildingTemplate => templateDepth > 0;

    public int ObjectCount => objects.Count;

    public void BeginTemplate() => templateDepth++;

    public void EndTemplate() => templateDepth--;

    public void Register(GameObject go)
    {
        // Assets stay out of the list; TrackTree adds them if they later become live.
        if (!go.isAsset)
        {
            go.registered = true;
            objects.Add(go);
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (component is Behaviour b && !component.gameObject.isAsset)
        {
            // Tracking comes before the refresh, which may run Awake and OnEnable at once. On an
            // inactive object no hook runs, but the script is already listed for later activation.
            Track(b);
            RefreshBehaviour(b);
        }
    }

    /// <summary>
    /// Must not run while one of these lists is being walked: removal shifts the entries, and
    /// RunHook relies on a count taken beforehand. pendingStart needs no pass here, as RunStarts
    /// skips destroyed scripts and empties it.
    /// </summary>
    public void Compact()
    {
        objects.RemoveAll(GoneObject);
        behaviours.RemoveAll(GoneBehaviour);
        updates.RemoveAll(GoneBehaviour);
        lateUpdates.RemoveAll(GoneBehaviour);
        fixedUpdates.RemoveAll(GoneBehaviour);
    }

    private void Track(Behaviour b)
    {
        // A script can arrive both through OnComponentAdded and TrackTree; a second listing would
        // run its hooks twice per frame.
        if (b.tracked)
        {
            return;
        }

        b.tracked = true;
        behaviours.Add(b);
        var mask = HookMasks.Of(b.GetType());
        if ((mask & HookMask.Update) != 0)
        {
            updates.Add(b);
        }

        if ((mask & HookMask.LateUpdate) != 0)
        {
            lateUpdates.Add(b);
        }

        if ((mask & HookMask.FixedUpdate) != 0)
        {
            fixedUpdates.Add(b);
        }
    }

    private void TrackTree(GameObject go)
    {
        if (!go.registered)
        {
            go.registered = true;
            objects.Add(go);
        }

        foreach (var c in go.componentList)
        {
            if (c is Behaviour b)
            {
                Track(b);
            }
        }

        for (var i = 0; i < go.transform.childCount; i++)
        {
            TrackTree(go.transform.GetChild(i).gameObject);
        }
    }
}
