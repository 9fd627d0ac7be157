using Laneweave.Platform.Analytics;
using RiZIR.Tools;

namespace RiZIR.Analytics;

/// <summary>Thin wrapper of the analytics backend's log-event call; names reach it on the main thread.</summary>
public sealed class AnalyticsBackend
{
    /// <summary>Queues the hand-over of <paramref name="name"/> to the next frame; "." becomes "_" on the way.</summary>
    public void Event(string? name)
    {
        if (MainThreadExecuter.IsMainThread)
        {
            _ = MainThreadExecuter.Instance;
        }

        MainThreadExecuter.executeInFrame(() =>
        {
            if (name != null)
            {
                AnalyticsService.LogEvent(Prepare(name));
            }
        });
    }

    public static string Prepare(string name) => name.Replace('.', '_');
}
