namespace Laneweave.EndToEnd.Support;

/// <summary>Where the game's window can open: a virtual screen from xvfb-run, the current display, or nowhere.</summary>
public static class VirtualDisplay
{
    public const string XvfbArguments = "-screen 0 1280x720x24";

    /// <summary>The full path of xvfb-run when it is on PATH.</summary>
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Why the window cannot open here, or null when it can.</summary>
    public static string? Unavailable =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() ? "unsupported operating system"
        : OperatingSystem.IsLinux() && XvfbRun is null && !HasDisplay ? "no display: xvfb-run is not on PATH and DISPLAY is not set"
        : null;

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
