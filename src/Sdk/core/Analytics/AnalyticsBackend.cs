using Laneweave.Platform.Analytics;
using RiZIR.Tools;

namespace RiZIR.Analytics;

/// <summary>
/// Thin wrapper of the analytics backend's log-event call; names reach it on the main thread, those
/// of one frame together in the order they came, through one queued action instead of one each.
/// </summary>
public sealed class AnalyticsBackend
{
    private readonly object gate = new();
    private readonly Action handOver;
    private List<string> waiting = [];
    private List<string> sending = [];

    public AnalyticsBackend() => handOver = HandOver;

    /// <summary>Queues the hand-over of <paramref name="name"/> to the next frame; "." becomes "_" on the way.</summary>
    public void Event(string? name)
    {
        if (MainThreadExecuter.IsMainThread)
        {
            _ = MainThreadExecuter.Instance;
        }

        if (name == null)
        {
            return;
        }

        bool first;
        lock (gate)
        {
            first = waiting.Count == 0;
            waiting.Add(name);
        }

        if (first)
        {
            MainThreadExecuter.executeInFrame(handOver);
        }
    }

    public static string Prepare(string name) => name.Replace('.', '_');

    private void HandOver()
    {
        List<string> batch;
        lock (gate)
        {
            batch = waiting;
            waiting = sending;
            sending = batch;
        }

        try
        {
            foreach (var name in batch)
            {
                AnalyticsService.LogEvent(Prepare(name));
            }
        }
        finally
        {
            batch.Clear();
        }
    }
}
