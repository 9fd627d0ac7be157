namespace Laneweave.TestKit;

/// <summary>
/// Keeps every thread the pool has at hand busy until disposed, as a heavily loaded machine does:
/// work queued to the pool meanwhile waits until the pool grows or this ends.
/// </summary>
public sealed class BusyThreadPool : IDisposable
{
    private readonly ManualResetEventSlim release = new();
    private int running;

    public BusyThreadPool()
    {
        ThreadPool.GetMinThreads(out var workers, out _);
        for (var i = 0; i < workers + 4; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    Interlocked.Increment(ref running);
                    release.Wait();
                },
                null);
        }

        SpinWait.SpinUntil(() => Volatile.Read(ref running) >= workers, TimeSpan.FromSeconds(5));
    }

    /// <summary>Lets the pool's threads go.</summary>
    public void Dispose() => release.Set();
}
