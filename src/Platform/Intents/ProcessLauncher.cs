using System.ComponentModel;
using System.Diagnostics;

namespace Laneweave.Platform.Intents;

/// <summary>
/// Starts a program found on PATH, each argument handed over as one argument, without a
/// shell, and does not wait for it.
/// </summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    public LaunchResult Start(string program, IReadOnlyList<string> arguments)
    {
        var path = Find(program);
        if (path == null)
        {
            return LaunchResult.NotFound;
        }

        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            return process == null ? LaunchResult.Failed : LaunchResult.Started;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning("Intents: could not start " + program + ": " + e.Message);
            return LaunchResult.Failed;
        }
    }

    /// <summary>The program's full path: as given when it names a folder, else the first match on PATH.</summary>
    internal static string? Find(string program)
    {
        if (program.Contains(Path.DirectorySeparatorChar) || program.Contains(Path.AltDirectorySeparatorChar))
        {
            return File.Exists(program) ? program : null;
        }

        var extensions = OperatingSystem.IsWindows()
            ? (Environment.GetEnvironmentVariable("PATHEXT") ?? ".EXE").Split(';', StringSplitOptions.RemoveEmptyEntries).Prepend(string.Empty)
            : [string.Empty];
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var folder in folders)
        {
            foreach (var extension in extensions)
            {
                var candidate = Path.Combine(folder, program + extension);
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
