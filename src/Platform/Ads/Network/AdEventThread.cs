namespace Laneweave.Platform.Ads;

/// <summary>
/// The network's own thread: every ad event is raised here, one at a time, in the order
/// it was posted. A handler that throws is logged and the thread goes on.
/// </summary>
internal sealed class AdEventThread : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<Action> queue = new();
    private readonly Thread thread;
    private readonly Action onStart;
    private bool busy;
    private bool stopping;

    public AdEventThread(Action onStart)
    {
        this.onStart = onStart;
        thread = new Thread(Run) { IsBackground = true, Name = "Ad network events" };
        thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == thread;

    public void Post(Action action)
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            queue.Enqueue(action);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until nothing is queued or running; false on time-out or when called from the thread itself.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        if (IsCurrent)
        {
            return false;
        }

        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (queue.Count > 0 || busy)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(gate, left);
            }

            return true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        if (!IsCurrent)
        {
            thread.Join(TimeSpan.FromSeconds(2));
        }
    }

    private void Run()
    {
        onStart();
        while (true)
        {
            Action next;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (queue.Count == 0)
                {
                    return;
                }

                next = queue.Dequeue();
                busy = true;
            }

            try
            {
                next();
            }
            catch (Exception e)
            {
                Log.Error("Ads: an ad event handler failed: " + e.GetType().Name + ": " + e.Message);
            }

            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }
}
