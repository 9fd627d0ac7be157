using System.Globalization;

namespace Laneweave.Platform.Analytics;

/// <summary>
/// The desktop's analytics backend: appends one line per event (UTC time, a space, the name)
/// to "analytics.log" in the data folder. Events before <see cref="Open"/> are dropped with
/// one warning; a file that cannot be opened is logged and leaves the sink closed, and one that
/// cannot be written (a full disk) closes it with one error line, the events after it dropped.
/// </summary>
public sealed class AnalyticsLog(string path) : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.log";

    private readonly object gate = new();
    private StreamWriter? writer;
    private bool warnedClosed;
    private bool failed;

    /// <summary>A log in the data folder.</summary>
    public AnalyticsLog()
        : this(Path.Combine(AppPaths.DataDir, FileName))
    {
    }

    /// <summary>A log that is open on <paramref name="stream"/>; <paramref name="path"/> names it in the log.</summary>
    internal AnalyticsLog(Stream stream, string path)
        : this(path)
    {
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public string FilePath { get; } = Path.GetFullPath(path);

    public bool IsOpen
    {
        get { lock (gate) { return writer != null; } }
    }

    public bool Open()
    {
        lock (gate)
        {
            if (writer != null)
            {
                return true;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Analytics: cannot open " + FilePath + ": " + e.Message);
                return false;
            }
        }
    }

    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string? failure = null;
        lock (gate)
        {
            if (writer == null)
            {
                if (!warnedClosed && !failed)
                {
                    warnedClosed = true;
                    Log.Warning("Analytics: events before the log is open are dropped");
                }

                return;
            }

            try
            {
                WriteLine(writer, EventNames.OneLine(name));
            }
            catch (IOException e)
            {
                failure = e.Message;
                failed = true;
                Close();
            }
        }

        if (failure != null)
        {
            Log.Error($"Analytics: {FilePath} cannot be written ({failure}); later events are dropped");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    // One write a line (the writer flushes each), built on the stack: an ad show sends dozens of events.
    private static void WriteLine(StreamWriter writer, string name)
    {
        const int StampLength = 28;
        if (name.Length > 256)
        {
            writer.WriteLine(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture) + " " + name);
            return;
        }

        Span<char> line = stackalloc char[StampLength + 1 + name.Length];
        DateTime.UtcNow.TryFormat(line, out var length, "O", CultureInfo.InvariantCulture);
        line[length++] = ' ';
        name.AsSpan().CopyTo(line[length..]);
        writer.WriteLine(line[..(length + name.Length)]);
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
