namespace Laneweave.Platform;

/// <summary>Writes log lines to standard output, warnings and errors marked.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object gate = new();

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            Console.Out.WriteLine(LogFormat.Line(level, message));
        }
    }
}
