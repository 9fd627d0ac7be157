/*
 * Keeps listeners in the order they were added and calls them in turn with the raised value,
 * logging any exception so the rest still run.
 */
namespace Laneweave.Platform.UI;

/// <summary>A list of listeners raised together with one value (a dropdown's new index); copies from templates as <see cref="UIEvent"/> does.</summary>
public sealed class UIEvent<T> : ICloneableForTemplate
{
    private readonly List<Action<T>> listeners = [];

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>
    /// Removes the first equal delegate only; one added twice stays once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Fixing the count leaves listeners added during the raise for the next one; the second
        // bound stops the index overrunning a list that shrank.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Error($"UI event listener {listener.Method.Name} failed: {e}");
            }
        }
    }

    public object CloneForTemplate(Func<object?, object?> remap)
    {
        var copy = new UIEvent<T>();
        foreach (var listener in listeners)
        {
            // A null from remap keeps the original listener; anything else must be an Action<T>,
            // or the cast throws.
            copy.listeners.Add((Action<T>)(remap(listener) ?? listener));
        }

        return copy;
    }
}
