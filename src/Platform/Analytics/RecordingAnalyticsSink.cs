namespace Laneweave.Platform.Analytics;

/// <summary>Keeps every event name in memory, for tests.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    private readonly object gate = new();
    private readonly List<string> events = [];
    private bool isOpen;

    /// <summary>When set, <see cref="Open"/> fails, as a backend that cannot start.</summary>
    public bool FailOpen { get; set; }

    public bool IsOpen
    {
        get { lock (gate) { return isOpen; } }
    }

    /// <summary>The names received, oldest first.</summary>
    public IReadOnlyList<string> Events
    {
        get { lock (gate) { return [.. events]; } }
    }

    public bool Open()
    {
        lock (gate)
        {
            isOpen = isOpen || !FailOpen;
            return isOpen;
        }
    }

    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            events.Add(name);
        }
    }
}
