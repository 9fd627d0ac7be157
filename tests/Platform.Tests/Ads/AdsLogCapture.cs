/*
 * Adds itself to the platform log when constructed and removes itself on Dispose, so it belongs in
 * a using statement. In between, Write keeps the lines with the exact prefix.
 */
namespace Laneweave.Platform.Tests.Ads;

/// <summary>Collects the platform log lines that start with a prefix while it is alive.</summary>
internal sealed class AdsLogCapture : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly string prefix;

    public AdsLogCapture(string prefix)
    {
        this.prefix = prefix;
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Copies under the lock, because Write may add from another thread while a test reads the
        // result.
        get { lock (gate) { return [.. lines]; } }
    }

    public IReadOnlyList<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();

    public void Write(LogLevel level, string message)
    {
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
