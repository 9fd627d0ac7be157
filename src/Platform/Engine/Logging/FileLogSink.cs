namespace Laneweave.Platform;

/// <summary>
/// Writes log lines to a file. A file that cannot be opened or written (a full disk) makes the sink
/// silent with one error line to the other sinks instead of failing the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly string path;
    private StreamWriter? writer;

    /// <summary>
    /// Opens <paramref name="path"/> afresh. With <paramref name="previousPath"/>, the file the last
    /// run left there is moved to it first, so the lines before a crash survive the next start.
    /// </summary>
    public FileLogSink(string path, string? previousPath = null)
    {
        this.path = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
            KeepPrevious(previousPath);
            writer = new StreamWriter(new FileStream(this.path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    /// <summary>Writes to an open stream; <paramref name="path"/> names it in the log.</summary>
    internal FileLogSink(Stream stream, string path)
    {
        this.path = path;
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public bool IsOpen
    {
        get
        {
            lock (gate)
            {
                return writer != null;
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        string? failure = null;
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            try
            {
                writer.WriteLine(LogFormat.Line(level, message));
            }
            catch (IOException e)
            {
                failure = e.Message;
                Close();
            }
        }

        if (failure is not null)
        {
            Log.Error($"Log file {path} cannot be written ({failure}); logging to the console only");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private void KeepPrevious(string? previousPath)
    {
        if (previousPath is null || !File.Exists(path))
        {
            return;
        }

        try
        {
            File.Move(path, previousPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new run's log matters more than the old one: go on and replace it.
        }
    }

    private void Close()
    {
        var closing = writer;
        writer = null;
        try
        {
            // Flushes what is buffered, which fails again on a full disk; the stream is closed regardless.
            closing?.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
