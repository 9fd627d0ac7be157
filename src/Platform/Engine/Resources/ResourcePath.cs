namespace Laneweave.Platform;

/// <summary>
/// Checks and resolves resource paths: relative, forward slashes, no extension needed,
/// and never a file outside the assets folder.
/// </summary>
internal static class ResourcePath
{
    private static readonly string[] TextExtensions = [".xml", ".txt", ".json"];
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] AnyExtensions = [".xml", ".txt", ".json", ".png", ".jpg", ".jpeg", ".wav", ".ogg"];

    /// <summary>Gives an empty string for an acceptable path, else why it is refused.</summary>
    public static string Problem(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "empty path";
        }

        if (path.Any(char.IsControl))
        {
            return "control characters in the path";
        }

        if (path.Contains('\\') || path.Contains(':') || path.StartsWith('/') || Path.IsPathRooted(path))
        {
            return "not a relative path with forward slashes";
        }

        // Segments of only dots and spaces ("..", ".", ". .") can climb out on some file systems.
        if (path.Split('/').Any(segment => segment.Trim(' ', '.').Length == 0))
        {
            return "empty, '.' or '..' segment";
        }

        return "";
    }

    /// <summary>The file a checked path names under the root, or null when none exists.</summary>
    public static string? Resolve(string root, string path, ResourceKind kind)
    {
        var rootWithSeparator = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        var basePath = Path.GetFullPath(Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar)));
        if (!basePath.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            return null;
        }

        var extensions = kind switch
        {
            ResourceKind.Text => TextExtensions,
            ResourceKind.Image => ImageExtensions,
            _ => AnyExtensions,
        };
        foreach (var extension in extensions)
        {
            if (File.Exists(basePath + extension))
            {
                return basePath + extension;
            }
        }

        return File.Exists(basePath) ? basePath : null;
    }
}
