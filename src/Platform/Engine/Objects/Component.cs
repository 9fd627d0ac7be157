namespace Laneweave.Platform;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Scripts derive from <see cref="Behaviour"/>,
/// which carries the lifecycle hooks; plain components hold data.
/// Components need a parameterless constructor: the engine creates them and clones them from templates,
/// copying every instance field not marked <see cref="NotClonedAttribute"/>.
/// </summary>
public abstract class Component : EngineObject
{
    [NotCloned]
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform transform => gameObject.transform;

    /// <summary>The name of the object the component sits on.</summary>
    public override string name
    {
        get => owner?.name ?? "";
        set
        {
            if (owner is not null)
            {
                owner.name = value;
            }
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public T[] GetComponents<T>()
        where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject go)
    {
        owner = go;
    }
}
