namespace Laneweave.Platform;

/// <summary>
/// The engine's preferences facade: int, float and string values under string keys, written to
/// storage by <see cref="Save"/>. Reading a key stored as another kind gives the default.
/// The store is the data folder's one unless the host or a test installs another with <see cref="Use"/>.
/// </summary>
public static class PlayerPrefs
{
    private static readonly object Gate = new();
    private static PrefsStore? store;

    // Dropped unsaved, as a process that ends without a save would.
    static PlayerPrefs() => ProcessState.Register(typeof(PlayerPrefs), () => Use(null));

    /// <summary>The store in use; opened in <see cref="AppPaths.DataDir"/> on first use.</summary>
    public static PrefsStore Store
    {
        get
        {
            lock (Gate)
            {
                return store ??= new PrefsStore(AppPaths.DataDir);
            }
        }
    }

    /// <summary>
    /// Installs a store and gives back the one it replaces (not saved or disposed);
    /// null goes back to the data folder's store, opened on next use.
    /// </summary>
    public static PrefsStore? Use(PrefsStore? replacement)
    {
        lock (Gate)
        {
            var previous = store;
            store = replacement;
            return previous;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>Holds back saves until the scope ends, then saves once: see <see cref="PrefsStore.DeferSaves"/>.</summary>
    public static IDisposable DeferSaves() => Store.DeferSaves();

    /// <summary>Saves the store in use, if any was opened; one never opened has nothing to save.</summary>
    internal static void SaveIfOpen()
    {
        PrefsStore? open;
        lock (Gate)
        {
            open = store;
        }

        open?.Save();
    }
}
