namespace Laneweave.Platform;

/// <summary>
/// A named object in the scene tree. It always has a <see cref="Transform"/> (or a subclass such
/// as a UI rectangle, chosen by passing its type to the constructor) and any number of components.
/// Objects created while a template is being built belong to that template and never run.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    private string objectTag = Untagged;
    private int objectLayer;

    public GameObject()
        : this("GameObject")
    {
    }

    public GameObject(string name, params Type[] componentTypes)
    {
        this.name = name;
        world = World.Current;
        isAsset = world.Objects.BuildingTemplate;
        var transformType = componentTypes.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        transform = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        transform.Attach(this);
        components.Add(transform);
        world.Objects.Register(this);
        foreach (var type in componentTypes)
        {
            if (!typeof(Transform).IsAssignableFrom(type))
            {
                AddComponent(type);
            }
        }
    }

    /// <summary>An empty copy of <paramref name="source"/>: same transform type, name, tag, layer and flag.</summary>
    internal GameObject(GameObject source, World world)
    {
        name = source.name;
        this.world = world;
        isAsset = world.Objects.BuildingTemplate;
        objectTag = source.objectTag;
        objectLayer = source.objectLayer;
        activeSelf = source.activeSelf;
        activeInHierarchy = false;
        transform = (Transform)Activator.CreateInstance(source.transform.GetType(), nonPublic: true)!;
        transform.Attach(this);
        components.Add(transform);
        world.Objects.Register(this);
    }

    public Transform transform { get; }

    public string tag
    {
        get => objectTag;
        set => objectTag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    /// <summary>Physics layer, 0 to 31; ray casts filter on it with a bit mask.</summary>
    public int layer
    {
        get => objectLayer;
        set => objectLayer = Math.Clamp(value, 0, 31);
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>Active and every ancestor active: only such objects run and are drawn.</summary>
    public bool activeInHierarchy { get; internal set; } = true;

    /// <summary>Template objects are data: their components get no lifecycle calls.</summary>
    internal bool isAsset { get; set; }

    internal bool survivesSceneLoad { get; set; }

    /// <summary>Listed among the world's live objects.</summary>
    internal bool registered { get; set; }

    internal World world { get; }

    internal List<Component> componentList => components;

    public bool CompareTag(string value) => objectTag == value;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        world.Objects.RefreshHierarchy(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        world.Objects.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component without lifecycle calls; the cloner wakes the whole tree afterwards.</summary>
    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    /// <summary>Marks this tree as template data or as live, after it moved between the two.</summary>
    internal void SetAssetTree(bool asset)
    {
        isAsset = asset;
        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.SetAssetTree(asset);
        }
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.isDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.isDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T match && !c.isDestroyed)
            {
                found.Add(match);
            }
        }

        return found.ToArray();
    }

    /// <summary>Depth-first in hierarchy order, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every matching component in this object and below, depth-first in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T match && !c.isDestroyed)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.CollectInChildren(found, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>An active object by name, or by a path from a root ("Canvas/Panel/btnPlay").</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Objects.FindByName(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Current.Objects.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.Objects.FindAllWithTag(tag);
}
