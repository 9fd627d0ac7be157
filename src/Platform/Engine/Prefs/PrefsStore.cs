using System.Globalization;

namespace Laneweave.Platform;

/// <summary>
/// A key-value store of int, float and string preferences kept in one file of a folder.
/// Changes stay in memory until <see cref="Save"/> (or <see cref="Dispose"/>); saving writes a
/// temporary file beside the real one, flushes it to disk and renames it over the old file, so
/// a process killed mid-save leaves the previous file whole.
/// A file that cannot be understood is set aside under a new name and the store starts empty;
/// a folder that cannot be written leaves the store working in memory. Both are logged once.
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

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefsKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefsKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefsKind.String, out var value) ? value.String! : defaultValue;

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
    /// Writes the changes since the last save. Gives false when they could not be written;
    /// they stay in memory and a later save tries again.
    /// </summary>
    public bool Save()
    {
        lock (gate)
        {
            if (!dirty)
            {
                return true;
            }

            if (keepFileOnDisk)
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
            return true;
        }
    }

    /// <summary>Saves what is unsaved.</summary>
    public void Dispose() => Save();

    private bool TryGet(string key, PrefsKind kind, out PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return entries.TryGetValue(key, out value) && value.Kind == kind;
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

        if (PrefsFile.TryRead(bytes, out var loaded, out var reason))
        {
            return loaded;
        }

        SetAside(reason);
        return loaded;
    }

    private void SetAside(string reason)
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
                File.Move(FilePath, aside, overwrite: false);
                Log.Warning($"Prefs: {FilePath} is unreadable ({reason}); kept it as {aside} and started from defaults");
                return;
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

        keepFileOnDisk = true;
        Log.Error($"Prefs: {FilePath} is unreadable ({reason}) and cannot be set aside; started from defaults, kept in memory only");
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
}
