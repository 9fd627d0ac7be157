using Laneweave.Platform;

/// <summary>A scene script whose newest live object of the type is reachable through <see cref="Instance"/>.</summary>
public abstract class SingleScript<T> : Behaviour
    where T : SingleScript<T>
{
    public static T? Instance { get; private set; }

    static SingleScript() => ProcessState.Register(typeof(SingleScript<T>), () => Instance = null);

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
