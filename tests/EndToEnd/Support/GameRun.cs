using System.Diagnostics;
using System.Text;

namespace Laneweave.EndToEnd.Support;

/// <summary>Runs the built game executable with arguments and collects what it printed.</summary>
public sealed class GameRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private GameRun(int exitCode, string output)
    {
        ExitCode = exitCode;
        Output = output;
    }

    public int ExitCode { get; }

    /// <summary>Standard output and error together.</summary>
    public string Output { get; }

    /// <summary>The game's main assembly, copied beside the tests by the project reference.</summary>
    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Laneweave.dll");

    /// <summary>
    /// Starts the game under a virtual screen when there is one (else on the current display, or
    /// with none when <paramref name="window"/> is false), with a null audio device.
    /// </summary>
    public static async Task<GameRun> StartAsync(string workDir, bool window, params string[] args)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workDir,
        };
        if (window && VirtualDisplay.XvfbRun is { } xvfb && OperatingSystem.IsLinux())
        {
            start.FileName = xvfb;
            foreach (var a in new[] { "-a", "-s", VirtualDisplay.XvfbArguments, "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = "dotnet";
        }

        start.ArgumentList.Add(GameAssembly);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        var asound = Path.Combine(workDir, "asound.conf");
        File.WriteAllText(asound, "pcm.!default { type null }\n");
        start.Environment["ALSA_CONFIG_PATH"] = asound;

        using var process = new Process { StartInfo = start };
        var output = new StringBuilder();
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {Timeout}; output so far:\n{output}");
        }

        process.WaitForExit();
        return new GameRun(process.ExitCode, output.ToString());
    }

    private static void Append(StringBuilder output, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
