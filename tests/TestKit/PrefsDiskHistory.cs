using Laneweave.Platform;

namespace Laneweave.TestKit;

/// <summary>
/// Keeps a copy of the preferences file each time the store in use replaces it, so a test can look
/// at every state a kill could have left behind. Dispose it to stop watching.
/// </summary>
public sealed class PrefsDiskHistory : IDisposable
{
    private readonly PrefsStore store;
    private readonly List<byte[]> files = [];

    public PrefsDiskHistory()
    {
        store = PlayerPrefs.Store;
        store.Written += Keep;
    }

    /// <summary>The file's contents after each write, oldest first.</summary>
    public IReadOnlyList<byte[]> Files => files;

    /// <summary>Opens a store over one recorded file, in a folder of its own.</summary>
    public static PrefsStore Open(byte[] file)
    {
        var folder = Directory.CreateTempSubdirectory("laneweave-prefs-history-").FullName;
        File.WriteAllBytes(Path.Combine(folder, PrefsStore.FileName), file);
        return new PrefsStore(folder);
    }

    public void Dispose() => store.Written -= Keep;

    private void Keep() => files.Add(File.ReadAllBytes(store.FilePath));
}
