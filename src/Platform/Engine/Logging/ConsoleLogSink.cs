namespace Laneweave.Platform;

/// <summary>
/// Writes log lines to standard output, warnings and errors marked. Lines below
/// <see cref="Minimum"/> are left to the other sinks (the log file keeps every line).
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    private readonly object gate = new();

    public LogLevel Minimum { get; } = minimum;

    public void Write(LogLevel level, string message)
    {
        if (level < Minimum)
        {
            return;
        }

        lock (gate)
        {
            Console.Out.WriteLine(LogFormat.Line(level, message));
        }
    }
}
