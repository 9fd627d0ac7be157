/*
 * Keeps event names in arrival order under a lock, since handlers run on another thread than the
 * test that reads them.
 */
namespace Laneweave.Platform.Tests.Ads;

/// <summary>Names of the ad events received, with the thread each arrived on.</summary>
internal sealed class EventTrail
{
    private readonly object gate = new();
    private readonly List<(string Name, int Thread)> entries = [];

    public IReadOnlyList<string> Names
    {
        get { lock (gate) { return entries.Select(e => e.Name).ToArray(); } }
    }

    public IReadOnlyList<int> Threads
    {
        get { lock (gate) { return entries.Select(e => e.Thread).ToArray(); } }
    }

    public void Add(string name)
    {
        lock (gate)
        {
            entries.Add((name, Environment.CurrentManagedThreadId));
        }
    }

    /// <summary>
    /// The thread is noted when the returned action runs, not when it is made.
    /// </summary>
    public Action Of(string name) => () => Add(name);
}
