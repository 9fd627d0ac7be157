/*
 * Subscribes to the static Log when constructed and gathers matching lines until disposed. A
 * single lock guards the list, so a test can read it while another thread is logging.
 */
using Laneweave.Platform;

namespace Laneweave.TestKit;

/// <summary>
/// Records log lines while it is alive (all of them, or those that start with a prefix);
/// dispose it to stop listening.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly string prefix;

    public LogCapture(string prefix = "")
    {
        // The prefix is stored before AddSink, because Write may be called as soon as the sink is
        // registered and reads it.
        this.prefix = prefix;
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (gate)
            {
                // A copy is returned, so lines logged later neither change the result nor disturb
                // a caller that is looping over it.
                return [.. lines];
            }
        }
    }

    public IReadOnlyList<string> Warnings => Of(LogLevel.Warning);

    public IReadOnlyList<string> Errors => Of(LogLevel.Error);

    public IReadOnlyList<string> Of(LogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message).ToList();

    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }

    public void Write(LogLevel level, string message)
    {
        // An empty prefix lets all messages through.
        if (!message.StartsWith(prefix, StringComparison.Ordinal))
        {
            return;
        }

        lock (gate)
        {
            lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
