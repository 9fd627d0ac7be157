using Laneweave.Platform;

/// <summary>
/// Every ended run, in one append-only file of the data folder. A run is added with a single write of
/// its whole record, flushed to the disk, so a kill at any moment can cut short only the record being
/// written; earlier bytes are never rewritten. Reading skips what holds no whole record (a torn tail, a
/// damaged stretch) and keeps everything around it.
/// </summary>
public sealed class RunHistory(string path)
{
    public const string FileName = "runs.dat";

    public string Path { get; } = path;

    /// <summary>The history of the current data folder.</summary>
    public static RunHistory InDataDir() => new(System.IO.Path.Combine(AppPaths.DataDir, FileName));

    /// <summary>Adds <paramref name="run"/>; false (with a warning) when the file cannot be written.</summary>
    public bool Append(in RunRecord run) => Append([run]);

    /// <summary>Adds <paramref name="runs"/> in one write.</summary>
    public bool Append(IReadOnlyCollection<RunRecord> runs)
    {
        var bytes = new byte[runs.Count * RunRecordFormat.FrameLength];
        var at = 0;
        foreach (var run in runs)
        {
            RunRecordFormat.Encode(run, bytes.AsSpan(at));
            at += RunRecordFormat.FrameLength;
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Run history: {Path} cannot be written ({e.Message}); this run is not kept");
            return false;
        }
    }

    /// <summary>
    /// The stored runs, oldest first; a later record of the same run replaces the earlier one in its
    /// place. A missing file is an empty history; an unreadable one is logged and read as empty.
    /// </summary>
    public RunHistoryContents Read()
    {
        byte[] data;
        try
        {
            if (!File.Exists(Path))
            {
                return RunHistoryContents.Empty;
            }

            using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            data = new byte[file.Length];
            file.ReadExactly(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Run history: {Path} cannot be read ({e.Message})");
            return RunHistoryContents.Empty;
        }

        var contents = Parse(data);
        if (contents.SkippedBytes > 0)
        {
            Log.Warning($"Run history: {contents.SkippedBytes} bytes of {Path} hold no whole run (a write cut short or damage); the runs around them are kept");
        }

        return contents;
    }

    /// <summary>Reads runs out of the bytes of a history file.</summary>
    public static RunHistoryContents Parse(ReadOnlySpan<byte> data)
    {
        var runs = new List<RunRecord>(data.Length / RunRecordFormat.FrameLength);
        var places = new Dictionary<Guid, int>(runs.Capacity);
        long skipped = 0;
        var at = 0;
        while (at < data.Length)
        {
            if (RunRecordFormat.TryDecode(data[at..], out var run))
            {
                if (places.TryGetValue(run.RunId, out var place))
                {
                    runs[place] = run;
                }
                else
                {
                    places.Add(run.RunId, runs.Count);
                    runs.Add(run);
                }

                at += RunRecordFormat.FrameLength;
                continue;
            }

            var next = data[(at + 1)..].IndexOf(RunRecordFormat.Marker);
            var resume = next < 0 ? data.Length : at + 1 + next;
            skipped += resume - at;
            at = resume;
        }

        return new RunHistoryContents(runs, skipped);
    }
}
