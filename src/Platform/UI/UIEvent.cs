namespace Laneweave.Platform.UI;

/// <summary>
/// A list of listeners raised together (a button's click). A listener that throws is logged and the
/// others still run. A copy made from a template calls, for each listener bound to a component inside
/// the template, the copy's component instead.
/// </summary>
public sealed class UIEvent : ICloneableForTemplate
{
    private readonly List<Action> listeners = [];

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Listeners may add or remove listeners; this call runs the ones present when it started.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"UI event listener {listener.Method.Name} failed: {e}");
            }
        }
    }

    public object CloneForTemplate(Func<object?, object?> remap)
    {
        var copy = new UIEvent();
        foreach (var listener in listeners)
        {
            copy.listeners.Add((Action)(remap(listener) ?? listener));
        }

        return copy;
    }
}
