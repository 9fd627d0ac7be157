using System.Text;

namespace Laneweave.Platform;

/// <summary>
/// Loads shipped assets by path from <see cref="AppPaths.AssetsDir"/>: "SelfAds/SelfAds",
/// "Sounds/horn" (forward slashes, extension optional). Every result is cached per path, misses
/// included, so a missing asset is reported once; changing the assets folder empties the cache.
/// Paths that would leave the assets folder are refused.
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly Dictionary<(ResourceKind Kind, string Path, Type Type), object?> Cache = [];
    private static string? cacheRoot;

    static Resources() => ProcessState.Register(typeof(Resources), () =>
    {
        ClearCache();
        cacheRoot = null;
    });

    /// <summary>A text asset (.xml, .txt, .json or the exact name), or null.</summary>
    public static string? LoadText(string path) => Load(path, ResourceKind.Text, ReadText);

    /// <summary>The bytes of any asset, as a copy the caller may change, or null.</summary>
    public static byte[]? LoadBytes(string path) => Load(path, ResourceKind.Any, File.ReadAllBytes)?.ToArray();

    /// <summary>A PNG or JPEG picture, or null (also when the file is not an image).</summary>
    public static Texture2D? LoadTexture(string path) => Load(path, ResourceKind.Image, ReadTexture);

    /// <summary>A sprite covering a whole picture, or null.</summary>
    public static Sprite? LoadSprite(string path)
    {
        if (LoadTexture(path) is not { } texture)
        {
            return null;
        }

        lock (Gate)
        {
            var key = (ResourceKind.Image, path, typeof(Sprite));
            if (Cache.TryGetValue(key, out var cached))
            {
                return (Sprite)cached!;
            }

            var sprite = Sprite.Create(texture);
            Cache[key] = sprite;
            return sprite;
        }
    }

    /// <summary>The absolute file of any asset (the audio host opens sounds itself), or null.</summary>
    public static string? GetFilePath(string path) => Load(path, ResourceKind.Any, file => file);

    /// <summary>Forgets every loaded asset.</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            Cache.Clear();
        }
    }

    private static T? Load<T>(string path, ResourceKind kind, Func<string, T?> read)
        where T : class
    {
        var problem = ResourcePath.Problem(path);
        if (problem.Length > 0)
        {
            Log.Error($"Resources: refused \"{Printable(path)}\": {problem}");
            return null;
        }

        var root = AppPaths.AssetsDir;
        lock (Gate)
        {
            if (!string.Equals(cacheRoot, root, StringComparison.Ordinal))
            {
                Cache.Clear();
                cacheRoot = root;
            }

            var key = (kind, path, typeof(T));
            if (Cache.TryGetValue(key, out var cached))
            {
                return (T?)cached;
            }

            var result = Read(root, path, kind, read);
            Cache[key] = result;
            return result;
        }
    }

    private static T? Read<T>(string root, string path, ResourceKind kind, Func<string, T?> read)
        where T : class
    {
        var file = ResourcePath.Resolve(root, path, kind);
        if (file == null)
        {
            Log.Error($"Resources: not found: {path} (in {root})");
            return null;
        }

        try
        {
            return read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: cannot read {file}: {e.Message}");
            return null;
        }
    }

    private static string ReadText(string file)
    {
        using var reader = new StreamReader(file, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static Texture2D? ReadTexture(string file)
    {
        var texture = Texture2D.Decode(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file));
        if (texture == null)
        {
            Log.Error($"Resources: {file} is not a PNG or JPEG image of at most {Texture2D.MaxSide} pixels a side");
        }

        return texture;
    }

    private static string Printable(string? path) =>
        path == null ? "" : new string(path.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
