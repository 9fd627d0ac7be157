using System.Globalization;

namespace Laneweave.Desktop.Hosting;

/// <summary>The command line of the game: how long to run, what to save, where to start, where data lives.</summary>
public sealed record HostOptions
{
    public const string Usage = """
        Usage: Laneweave [options]
          --frames N          quit after N frames (N >= 1)
          --screenshot FILE   save the last frame as a PNG file
          --scene NAME        start in scene NAME instead of the first one
          --data-dir DIR      keep preferences, log and caches in DIR
          --help              show this text
        """;

    /// <summary>Frames to run before quitting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Frame rate cap with vertical sync; 0 runs as fast as it can (the bench).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Reads the options; false with a message naming the fault for anything unknown or malformed.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }

            if (name is not ("--frames" or "--screenshot" or "--scene" or "--data-dir"))
            {
                error = $"unknown option '{name}'";
                return false;
            }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"option {name} needs a value";
                return false;
            }

            var value = args[++i];
            switch (name)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'";
                        return false;
                    }

                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot needs a file name ending in .png, not '{value}'";
                        return false;
                    }

                    options = options with { ScreenshotPath = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                default:
                    options = options with { DataDir = value };
                    break;
            }
        }

        return true;
    }
}
