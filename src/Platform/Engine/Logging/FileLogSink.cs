namespace Laneweave.Platform;

/// <summary>
/// Appends log lines to a file. A file that cannot be opened makes the sink silent
/// instead of failing the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public bool IsOpen => writer != null;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer?.WriteLine(LogFormat.Line(level, message));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
