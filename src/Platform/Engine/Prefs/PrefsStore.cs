using System.Globalization;

namespace Laneweave.Platform;

/// <summary>
/// A key-value store of int, float and string preferences kept in one file of a folder.
/// Changes stay in memory until <see cref="Save"/> (or <see cref="Dispose"/>); saving writes a
/// temporary file beside the real one, flushes it to disk and renames it over the old file, so
/// a process killed mid-save leaves the previous file whole.
/// A file that cannot be understood is set aside under a new name and the store starts empty; one
/// whose values had to be mended keeps every readable value and is copied aside before it is replaced.
/// A folder that cannot be written, or a file marked read-only, leaves the store working in memory.
/// Each is logged once, and so is every key read as a kind other than the one it holds.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    public const string FileName = "prefs.json";

    private const string TempSuffix = ".tmp";
    private const string CorruptInfix = ".corrupt-";
    private const int MaxAsideNames = 1000;

    private readonly object gate = new();
    private readonly Dictionary<string, PrefsValue> entries;
    private bool dirty;
    // Set when the file on disk must not be replaced: it could not be read or set aside.
    private bool keepFileOnDisk;
    private bool writeErrorLogged;
    private bool readOnlyLogged;
    private readonly HashSet<string> wrongKindLogged = new(StringComparer.Ordinal);
    private int deferDepth;
    private bool saveDeferred;

    public PrefsStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        entries = Load();
    }

    /// <summary>The data folder the store saves into.</summary>
    public string Folder { get; }

    /// <summary>The preferences file inside <see cref="Folder"/>.</summary>
    public string FilePath { get; }

    /// <summary>Raised after a save has replaced the file on disk.</summary>
    internal event Action? Written;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefsKind.Int, defaultValue, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefsKind.Float, defaultValue, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefsKind.String, defaultValue, out var value) ? value.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefsValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefsValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefsValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return entries.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            dirty |= entries.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            dirty |= entries.Count > 0;
            entries.Clear();
        }
    }

    /// <summary>
    /// Until the scope given back is disposed, <see cref="Save"/> only takes note; the end of the
    /// outermost scope then saves once, so changes that belong together reach the disk together.
    /// </summary>
    public IDisposable DeferSaves()
    {
        lock (gate)
        {
            deferDepth++;
        }

        return new SaveScope(this);
    }

    /// <summary>
    /// Writes the changes since the last save. Gives false when they could not be written;
    /// they stay in memory and a later save tries again.
    /// </summary>
    public bool Save()
    {
        lock (gate)
        {
            if (deferDepth > 0)
            {
                saveDeferred = true;
                return true;
            }

            if (!dirty)
            {
                return true;
            }

            if (keepFileOnDisk || IsMarkedReadOnly())
            {
                return false;
            }

            var bytes = PrefsFile.Write(entries);
            var temp = FilePath + TempSuffix;
            try
            {
                Directory.CreateDirectory(Folder);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temp, FilePath, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(temp);
                if (!writeErrorLogged)
                {
                    writeErrorLogged = true;
                    Log.Error($"Prefs: cannot write to the data folder {Folder} ({e.Message}); preferences are kept in memory only");
                }

                return false;
            }

            dirty = false;
            writeErrorLogged = false;
        }

        Written?.Invoke();
        return true;
    }

    /// <summary>Saves what is unsaved.</summary>
    public void Dispose() => Save();

    private bool TryGet<T>(string key, PrefsKind kind, T defaultValue, out PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!entries.TryGetValue(key, out value))
            {
                return false;
            }

            if (value.Kind == kind)
            {
                return true;
            }

            if (wrongKindLogged.Add(key))
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Prefs: \"{key}\" holds {Article(value.Kind)}, not {Article(kind)}; using the default {defaultValue}"));
            }

            return false;
        }
    }

    private static string Article(PrefsKind kind) => kind switch
    {
        PrefsKind.Int => "an int",
        PrefsKind.Float => "a float",
        _ => "a string",
    };

    // The player's own mark on the file: a read-only file is kept as it is, not replaced by a rename.
    private bool IsMarkedReadOnly()
    {
        bool readOnly;
        try
        {
            readOnly = File.Exists(FilePath) && (OperatingSystem.IsWindows()
                ? File.GetAttributes(FilePath).HasFlag(FileAttributes.ReadOnly)
                : (File.GetUnixFileMode(FilePath) & UnixFileMode.UserWrite) == 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readOnly = false;
        }

        if (!readOnly)
        {
            readOnlyLogged = false;
        }
        else if (!readOnlyLogged)
        {
            readOnlyLogged = true;
            Log.Warning($"Prefs: {FilePath} is read-only, so it is left as it is; changes are kept in memory only");
        }

        return readOnly;
    }

    private void EndDeferral()
    {
        bool save;
        lock (gate)
        {
            deferDepth--;
            save = deferDepth == 0 && saveDeferred;
            saveDeferred &= !save;
        }

        if (save)
        {
            Save();
        }
    }

    private void Set(string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (entries.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            entries[key] = value;
            dirty = true;
        }
    }

    private Dictionary<string, PrefsValue> Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return new Dictionary<string, PrefsValue>(StringComparer.Ordinal);
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepFileOnDisk = true;
            Log.Error($"Prefs: cannot read {FilePath} ({e.Message}); starting from defaults, kept in memory only");
            return new Dictionary<string, PrefsValue>(StringComparer.Ordinal);
        }

        var repairs = new List<string>();
        if (!PrefsFile.TryRead(bytes, out var loaded, out var reason, repairs))
        {
            if (KeepAside(move: true) is { } aside)
            {
                Log.Warning($"Prefs: {FilePath} is unreadable ({reason}); kept it as {aside} and started from defaults");
            }
            else
            {
                keepFileOnDisk = true;
                Log.Error($"Prefs: {FilePath} is unreadable ({reason}) and cannot be set aside; started from defaults, kept in memory only");
            }

            return loaded;
        }

        if (repairs.Count == 0)
        {
            return loaded;
        }

        foreach (var repair in repairs)
        {
            Log.Warning("Prefs: " + repair);
        }

        // The mended values are written at the next save; the original stays beside it for a person to look at.
        if (KeepAside(move: false) is { } copy)
        {
            dirty = true;
            Log.Info($"Prefs: kept the original of {FilePath} as {copy}");
        }
        else
        {
            keepFileOnDisk = true;
            Log.Error($"Prefs: cannot keep a copy of {FilePath}, so it is left as it is; changes are kept in memory only");
        }

        return loaded;
    }

    // Moves or copies the file to a name of its own; null when neither works.
    private string? KeepAside(bool move)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; n < MaxAsideNames; n++)
        {
            var aside = FilePath + CorruptInfix + stamp + (n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture));
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                if (move)
                {
                    File.Move(FilePath, aside, overwrite: false);
                }
                else
                {
                    File.Copy(FilePath, aside, overwrite: false);
                }

                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another process took this name between the check and the move.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                break;
            }
        }

        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftover temp files are harmless: the next save replaces them and loading ignores them.
        }
    }

    private sealed class SaveScope(PrefsStore store) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (!ended)
            {
                ended = true;
                store.EndDeferral();
            }
        }
    }
}
