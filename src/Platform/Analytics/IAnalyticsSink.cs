namespace Laneweave.Platform.Analytics;

/// <summary>Where analytics event names end up.</summary>
public interface IAnalyticsSink
{
    /// <summary>True once the sink accepts events.</summary>
    bool IsOpen { get; }

    /// <summary>Opens the sink; true when it is open afterwards.</summary>
    bool Open();

    /// <summary>Takes one event name; may be called from any thread.</summary>
    void LogEvent(string name);
}
