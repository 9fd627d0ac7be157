namespace Laneweave.Platform;

/// <summary>
/// Where the game keeps its files: the user's data folder (preferences, log, caches)
/// and the read-only assets folder. The data folder is moved by the `--data-dir`
/// option or the LANEWEAVE_DATA_DIR variable, so tests and players can keep runs apart.
/// </summary>
public static class AppPaths
{
    public const string DataDirVariable = "LANEWEAVE_DATA_DIR";
    public const string ProductName = "Laneweave";

    private static string? dataDir;
    private static string? assetsDir;

    static AppPaths() => ProcessState.Register(typeof(AppPaths), () => (dataDir, assetsDir) = (null, null));

    /// <summary>The user's data folder; created on first use where possible.</summary>
    public static string DataDir
    {
        get => dataDir ??= DefaultDataDir();
        set => dataDir = Path.GetFullPath(value);
    }

    /// <summary>
    /// The shipped assets folder: beside the executable when published or built,
    /// else the nearest "assets" folder above it (running from the repository).
    /// </summary>
    public static string AssetsDir
    {
        get => assetsDir ??= FindAssetsDir(AppContext.BaseDirectory);
        set => assetsDir = Path.GetFullPath(value);
    }

    internal static string FindAssetsDir(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(start, "assets");
    }

    private static string DefaultDataDir()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(AppContext.BaseDirectory, "userdata");
        }

        return Path.Combine(root, ProductName);
    }
}
