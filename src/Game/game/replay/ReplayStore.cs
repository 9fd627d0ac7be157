using System.Globalization;
using Laneweave.Platform;

/// <summary>
/// The data folder's "replays" folder: one file a run, named by when it was recorded and its map.
/// After each save it keeps the newest <see cref="KeepLatest"/> runs and the best-scoring ended run
/// of each map, and deletes the rest.
/// </summary>
public sealed class ReplayStore(string folder)
{
    public const string FolderName = "replays";
    public const string Extension = ".replay";
    public const int KeepLatest = 20;

    public string Folder { get; } = folder;

    public static ReplayStore InDataDir() => new(Path.Combine(AppPaths.DataDir, FolderName));

    /// <summary>A new file name for a run of <paramref name="map"/> recorded at <paramref name="at"/>.</summary>
    public string NewPath(int map, DateTimeOffset at) =>
        Path.Combine(Folder, at.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + $"-map{map}" + Extension);

    /// <summary>Writes <paramref name="replay"/> whole to <paramref name="path"/> (a temporary file, then a rename), then prunes; false when it could not be written.</summary>
    public bool Save(string path, Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, ReplayFormat.Encode(replay));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Replay: {path} cannot be written ({e.Message})");
            return false;
        }

        Prune();
        return true;
    }

    /// <summary>Reads a replay file; null with a sentence naming the file and the fault.</summary>
    public static Replay? Load(string path, out string error)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = $"replay '{path}' cannot be played: there is no such file";
                return null;
            }

            if (info.Length > ReplayFormat.MaxFileBytes)
            {
                error = $"replay '{path}' cannot be played: it is too large to be a replay";
                return null;
            }

            if (ReplayFormat.TryDecode(File.ReadAllBytes(path), out var replay, out var fault))
            {
                error = "";
                return replay;
            }

            error = $"replay '{path}' cannot be played: {fault}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"replay '{path}' cannot be played: {e.Message}";
            return null;
        }
    }

    private void Prune()
    {
        var all = Headers();
        var keep = new HashSet<string>(all.OrderByDescending(h => h.Path, StringComparer.Ordinal).Take(KeepLatest).Select(h => h.Path));
        foreach (var best in all.Where(h => IsEnded(h.Header)).GroupBy(h => h.Header.Map).Select(g => g.MaxBy(h => h.Header.Score)))
        {
            keep.Add(best.Path);
        }

        foreach (var (path, _) in all)
        {
            if (!keep.Contains(path))
            {
                try
                {
                    File.Delete(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Info($"Replay: {path} cannot be deleted ({e.Message})");
                }
            }
        }
    }

    private static bool IsEnded(ReplayHeader header) => header.Result is RunResult.Win or RunResult.TimeOut or RunResult.Crash;

    /// <summary>The readable replays of the folder; unreadable files are left alone.</summary>
    private List<(string Path, ReplayHeader Header)> Headers()
    {
        var found = new List<(string, ReplayHeader)>();
        string[] files;
        try
        {
            files = Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*" + Extension) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }

        foreach (var file in files)
        {
            if (Load(file, out _) is { } replay)
            {
                found.Add((file, replay.Header));
            }
        }

        return found;
    }
}
