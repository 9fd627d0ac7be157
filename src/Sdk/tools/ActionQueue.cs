using Laneweave.Platform;

namespace RiZIR.Tools;

/// <summary>
/// Actions queued from any thread and run on the main thread in one pass. Two lists are swapped
/// under the lock, so a pass allocates nothing; the volatile flag lets an empty pass skip the lock.
/// An action queued while a pass runs waits for the next pass.
/// </summary>
internal sealed class ActionQueue(string passName)
{
    private readonly object gate = new();
    private List<Action> pending = new(32);
    private List<Action> running = new(32);
    private volatile bool isEmpty = true;

    public bool IsEmpty => isEmpty;

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            pending.Add(action);
            isEmpty = false;
        }
    }

    /// <summary>Runs every action queued before the call, oldest first; one failing action does not stop the rest.</summary>
    public void RunPending()
    {
        if (isEmpty)
        {
            return;
        }

        List<Action> batch;
        lock (gate)
        {
            batch = pending;
            pending = running;
            running = batch;
            isEmpty = true;
        }

        try
        {
            for (var i = 0; i < batch.Count; i++)
            {
                try
                {
                    batch[i]();
                }
                catch (Exception e)
                {
                    Log.Error("MainThreadExecuter: an action of the " + passName + " pass failed: " + e);
                }
            }
        }
        finally
        {
            batch.Clear();
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            pending.Clear();
            isEmpty = true;
        }
    }
}
