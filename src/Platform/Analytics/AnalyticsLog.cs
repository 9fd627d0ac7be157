namespace Laneweave.Platform.Analytics;

/// <summary>
/// The desktop's analytics backend: appends one line per event (UTC time, a space, the name)
/// to "analytics.log" in the data folder. Events before <see cref="Open"/> are dropped with
/// one warning; a file that cannot be opened is logged and leaves the sink closed.
/// </summary>
public sealed class AnalyticsLog(string path) : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.log";

    private readonly object gate = new();
    private StreamWriter? writer;
    private bool warnedClosed;

    /// <summary>A log in the data folder.</summary>
    public AnalyticsLog()
        : this(Path.Combine(AppPaths.DataDir, FileName))
    {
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
        lock (gate)
        {
            if (writer == null)
            {
                if (!warnedClosed)
                {
                    warnedClosed = true;
                    Log.Warning("Analytics: events before the log is open are dropped");
                }

                return;
            }

            writer.WriteLine(DateTime.UtcNow.ToString("O") + " " + EventNames.OneLine(name));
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
