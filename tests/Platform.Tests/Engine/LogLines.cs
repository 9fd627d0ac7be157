/*
 * Collects log messages in memory for tests, registering as a sink on construction and leaving on
 * Dispose. Write and Snapshot share one lock, so lines may arrive from several threads while a
 * test reads.
 */
namespace Laneweave.Platform.Tests.Engine;

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogLines : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = [];

    public LogLines() => Log.AddSink(this);

    /// <summary>
    /// The copy is taken when the property is read and only the filtering is deferred, so lines
    /// logged afterwards do not appear in the result.
    /// </summary>
    public IEnumerable<string> Errors => Snapshot().Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> All => Snapshot().Select(l => l.Text);

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);

    private List<(LogLevel Level, string Text)> Snapshot()
    {
        lock (lines)
        {
            return [.. lines];
        }
    }
}
