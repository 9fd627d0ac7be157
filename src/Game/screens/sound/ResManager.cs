using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>
/// Loads an asset by resource path once and hands out the same asset afterwards. A path that found
/// nothing is remembered too, so a missing asset is looked for only once.
/// </summary>
public sealed class ResManager
{
    private readonly Dictionary<string, ResEntry> entries = new(StringComparer.Ordinal);

    public ResManager() => Instance = this;

    public static ResManager? Instance { get; private set; }

    static ResManager() => ProcessState.Register(typeof(ResManager), () => Instance = null);

    /// <summary>The cache, created on first use where no bootstrap made it (tool scenes, tests).</summary>
    public static ResManager Shared => Instance ?? new ResManager();

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/> (a clip, sprite, texture or text), or null.</summary>
    public T? Load<T>(string? path)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (!entries.TryGetValue(path, out var entry))
        {
            entry = new ResEntry(path, Read(typeof(T), path));
            entries[path] = entry;
        }

        return entry.asset as T;
    }

    private static object? Read(Type type, string path) => type switch
    {
        _ when type == typeof(AudioClip) => AudioClip.Load(path),
        _ when type == typeof(Sprite) => Resources.LoadSprite(path),
        _ when type == typeof(Texture2D) => Resources.LoadTexture(path),
        _ when type == typeof(string) => Resources.LoadText(path),
        _ => null,
    };

    private sealed record ResEntry(string path, object? asset);
}
