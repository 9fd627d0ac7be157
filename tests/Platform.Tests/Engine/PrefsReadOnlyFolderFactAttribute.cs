namespace Laneweave.Platform.Tests.Engine;

/// <summary>
/// A fact that needs a folder the test process cannot write; skipped where permissions do not
/// bite (running as root), found out by trying to write into such a folder.
/// </summary>
public sealed class PrefsReadOnlyFolderFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> PermissionsBite = new(ProbePermissions);

    public PrefsReadOnlyFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "read-only folders are a Unix permission case";
        }
        else if (!PermissionsBite.Value)
        {
            Skip = "this process can write into read-only folders (running as root), so the case cannot be made";
        }
    }

    private static bool ProbePermissions()
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        var folder = Directory.CreateTempSubdirectory("laneweave-probe-").FullName;
        try
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            try
            {
                File.WriteAllText(Path.Combine(folder, "probe"), "x");
                return false;
            }
            catch (UnauthorizedAccessException)
            {
                return true;
            }
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(folder, recursive: true);
        }
    }
}
