namespace Laneweave.Platform;

/// <summary>
/// The platform log: information, warning and error lines behind one global switch.
/// Lines go to every registered sink; the host adds standard output and the log file.
/// Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [];

    /// <summary>Global on/off switch for all log output.</summary>
    public static bool Enabled { get; set; } = true;

    static Log() => ProcessState.Register(typeof(Log), () => Enabled = true);

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Information the person at the terminal should see even when the rest is hidden there.</summary>
    public static void Notice(string message) => Write(LogLevel.Notice, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled)
        {
            return;
        }

        var current = Volatile.Read(ref sinks);
        foreach (var sink in current)
        {
            sink.Write(level, message);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
    }
}
