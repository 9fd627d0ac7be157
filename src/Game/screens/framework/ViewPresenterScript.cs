using Laneweave.Platform;

/// <summary>
/// Base of every presenter: a component beside its view that executes the view's events against
/// the game and tells the view what to show. <see cref="Instance"/> is the newest presenter of the
/// type; it is cleared when that presenter is destroyed with its scene.
/// </summary>
public abstract class ViewPresenterScript<T, T2> : Behaviour
    where T : ViewPresenterScript<T, T2>
    where T2 : ViewScript
{
    public static T? Instance { get; private set; }

    static ViewPresenterScript() => ProcessState.Register(typeof(ViewPresenterScript<T, T2>), () => Instance = null);

    public T2? ViewComponent { get; private set; }

    protected override void Awake()
    {
        ViewComponent = GetComponent<T2>();
        Instance = (T)this;
        InitPanel();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public virtual void Execute(ViewEvent ve, object? o)
    {
    }

    protected virtual void InitPanel()
    {
        if (ViewComponent is null)
        {
            Log.Error($"{GetType().Name}: no {typeof(T2).Name} on '{name}'");
            return;
        }

        ViewComponent.OnSendMessage += Execute;
    }

    public virtual void ShowPanel() => ViewComponent?.ShowPanel();

    public virtual void HidePanel() => ViewComponent?.HidePanel();
}
