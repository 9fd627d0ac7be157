using Laneweave.Platform;

/// <summary>
/// The best run's trace of each map, in one append-only file of the data folder: a trace is added, in
/// one flushed write, only when it beats its map's best, and the last whole trace of a map is its best.
/// A kill mid-write costs only the trace being written; the earlier best stays readable. Once the
/// superseded traces outnumber the kept ones (and <see cref="CompactAfter"/>), the file is rewritten
/// with each map's best alone, into a temporary file that then replaces it in one rename, so a kill
/// at any point leaves either the old file or the new one, each holding every best.
/// </summary>
public sealed class RunTraces(string path)
{
    public const string FileName = "traces.dat";

    /// <summary>Superseded traces the file may hold before it is compacted.</summary>
    public const int CompactAfter = 32;

    public string Path { get; } = path;

    public static RunTraces InDataDir() => new(System.IO.Path.Combine(AppPaths.DataDir, FileName));

    /// <summary>Each map's best trace; a missing or unreadable file holds none.</summary>
    public Dictionary<int, RunTrace> ReadBest()
    {
        byte[] data;
        try
        {
            if (!File.Exists(Path))
            {
                return [];
            }

            data = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Run traces: {Path} cannot be read ({e.Message})");
            return [];
        }

        var best = Parse(data, out var skipped);
        if (skipped > 0)
        {
            Log.Warning($"Run traces: {skipped} bytes of {Path} hold no whole trace (a write cut short or damage); the traces around them are kept");
        }

        return best;
    }

    /// <summary>The best trace of <paramref name="map"/>, or null when none is stored.</summary>
    public RunTrace? BestOf(int map) => ReadBest().GetValueOrDefault(map);

    /// <summary>
    /// Stores <paramref name="trace"/> when it scores more than <paramref name="best"/> (the map's
    /// stored best, null for none), or replaces <paramref name="best"/> when it is the same run going on.
    /// </summary>
    public bool KeepIfBest(RunTrace trace, RunTrace? best)
    {
        if (best is not null && best.RunId != trace.RunId && trace.Score <= best.Score)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(RunTraceFormat.Encode(trace));
            file.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Run traces: {Path} cannot be written ({e.Message}); this run's trace is not kept");
            return false;
        }

        CompactIfWasteful();
        return true;
    }

    /// <summary>Each map's last whole trace in the bytes of a traces file.</summary>
    public static Dictionary<int, RunTrace> Parse(ReadOnlySpan<byte> data, out long skipped) => Parse(data, out skipped, out _);

    private void CompactIfWasteful()
    {
        var temp = Path + ".tmp";
        try
        {
            var best = Parse(File.ReadAllBytes(Path), out _, out var whole);
            if (whole - best.Count <= Math.Max(CompactAfter, best.Count))
            {
                return;
            }

            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                foreach (var map in best.Keys.Order())
                {
                    file.Write(RunTraceFormat.Encode(best[map]));
                }

                file.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
            Log.Info($"Run traces: {Path} compacted from {whole} traces to the {best.Count} best");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Run traces: {Path} cannot be compacted ({e.Message}); it keeps every trace");
            try
            {
                File.Delete(temp);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // A temporary file left behind is rewritten by the next compaction.
            }
        }
    }

    /// <summary>Each map's last whole trace; <paramref name="whole"/> counts every whole trace, superseded ones too.</summary>
    private static Dictionary<int, RunTrace> Parse(ReadOnlySpan<byte> data, out long skipped, out int whole)
    {
        var best = new Dictionary<int, RunTrace>();
        skipped = 0;
        whole = 0;
        var at = 0;
        while (at < data.Length)
        {
            if (RunTraceFormat.TryDecode(data[at..], out var trace, out var length))
            {
                best[trace!.Map] = trace;
                whole++;
                at += length;
                continue;
            }

            var next = data[(at + 1)..].IndexOf(RunTraceFormat.Marker);
            var resume = next < 0 ? data.Length : at + 1 + next;
            skipped += resume - at;
            at = resume;
        }

        return best;
    }
}
