/*
 * Turns the argument list into one immutable record that GameLauncher acts on before and while
 * opening the window. TryParse walks the arguments from left to right, replacing the record with a
 * changed copy for each option, and then checks the combinations that can only be judged once the
 * whole line is read. The first fault ends the parse with a message, and GameLauncher then prints
 * that message and the usage text instead of using the record. In the nullable properties null
 * means that nothing was fixed on the command line, so later code picks the default.
 */
using System.Globalization;

namespace Laneweave.Desktop.Hosting;

/// <summary>The command line of the game: how long to run, what to save, where to start, where data lives.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// The ranges in this text are typed by hand, so a change to MapCount or CarCount needs the
    /// same change here. The error messages of TryParse compute theirs.
    /// </summary>
    public const string Usage = """
        Usage: Laneweave [options]
          --frames N          quit after N frames (N >= 1)
          --screenshot FILE   save the last frame as a PNG file
          --scene NAME        start in scene NAME instead of the first one
          --data-dir DIR      keep preferences, log and caches in DIR
          --map N             drive map N (0-49) at once, through the usual bootstrap
          --car N             with vehicle N (0-10); alone it drives map 0
          --autopilot         a scripted driver plays the run and the game quits soon after the results
          --seed N            seed the game's random draws with the whole number N
          --screenshot-at W:FILE  also save a PNG at W: a frame (120), a game time (12.5s)
                              'results' or 'plot' (the results' run plot); may be repeated
          --render-scale F    draw the 3D view at F (0.25-1) of the window's resolution;
                              the UI stays sharp; auto (default) moves it between 0.5
                              and 1 to keep each frame within 16.7 ms
          --aa MODE           smooth the 3D view's edges: fxaa (an edge filter),
                              msaa (4 samples a pixel, at full resolution), off, or
                              auto (default: fxaa, off under a software rasteriser)
          --replay FILE       play a recorded run (the data folder's replays/ keeps them);
                              Esc pauses, F doubles the speed, C changes the camera
          --list-runs         print the runs stored in the data folder, newest last, and exit
          --verbose           show every log line on the terminal, not only warnings and errors
          --help              show this text
        """;

    /// <summary>Frames to run before quitting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Any non-empty name is accepted here; GameLauncher looks it up among the registered scenes
    /// and exits with the usage code when it is unknown.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Null leaves AppPaths.DataDir untouched.
    /// </summary>
    public string? DataDir { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Print the run history and exit instead of opening the window.</summary>
    public bool ListRuns { get; init; }

    /// <summary>Every log line goes to the terminal, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>
    /// Exclusive upper bounds: valid maps are 0 to 49 and valid vehicles 0 to 10. GameLauncher also
    /// holds a replay's header to them before playing it.
    /// </summary>
    public const int MapCount = 50;
    public const int CarCount = 11;

    /// <summary>The map to drive at once; null starts in the menu (or <see cref="Scene"/>).</summary>
    public int? Map { get; init; }

    /// <summary>
    /// Null beside a given Map drives vehicle 0, as GameLauncher fills in whichever of the two is
    /// missing.
    /// </summary>
    public int? Car { get; init; }

    public bool Autopilot { get; init; }

    /// <summary>
    /// Null leaves the random generator as it is; zero and negative numbers are seeds like others.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>A recorded run to play instead of a live one.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>
    /// Grows by one moment for each --screenshot-at, where a repeated option of another kind keeps
    /// only its last value.
    /// </summary>
    public ScreenshotPlan ScreenshotsAt { get; init; } = ScreenshotPlan.None;

    /// <summary>The part of the window's resolution the 3D view is drawn at; null adapts it to the frame time.</summary>
    public float? RenderScale { get; init; }

    /// <summary>True when --render-scale was given; it then wins over the stored 3D detail.</summary>
    public bool RenderScaleGiven { get; init; }

    /// <summary>The 3D view's edge smoothing; null chooses when the window opens.</summary>
    public Rendering.AntiAliasing? AntiAliasing { get; init; }

    /// <summary>True when --aa was given (auto too).</summary>
    public bool AntiAliasingGiven { get; init; }

    /// <summary>True when the options hold the anti-aliasing for the whole run, over the stored setting.</summary>
    public bool FixesAntiAliasing => AntiAliasingGiven || AntiAliasing is not null;

    /// <summary>True when the run starts in a driving scene chosen by map or car.</summary>
    public bool Drives => Map is not null || Car is not null;

    /// <summary>Frame rate cap with vertical sync; 0 runs as fast as it can (the bench).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Reads the options; false with a message naming the fault for anything unknown or malformed.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        // Both out values are set before the first return. On failure options holds what was read
        // before the fault.
        options = new HostOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // The options without a value are handled first and continue, so they never reach the
            // check for a following value. Parsing goes on after --help, so a later unknown option
            // still fails the whole line.
            if (name is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }

            if (name == "--autopilot")
            {
                options = options with { Autopilot = true };
                continue;
            }

            if (name == "--list-runs")
            {
                options = options with { ListRuns = true };
                continue;
            }

            if (name == "--verbose")
            {
                options = options with { Verbose = true };
                continue;
            }

            // Names are checked before values, so a mistyped last option is reported as unknown,
            // not as lacking a value. A new option with a value needs both an entry here and a
            // case below; without the case it would be stored as the data folder.
            if (name is not ("--frames" or "--screenshot" or "--scene" or "--data-dir" or "--map" or "--car" or "--seed" or "--screenshot-at" or "--render-scale" or "--aa" or "--replay"))
            {
                error = $"unknown option '{name}'";
                return false;
            }

            // A following "--" word counts as the next option, so "--frames --verbose" reports
            // that --frames needs a value. A single dash passes, which lets "--seed -5" through.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"option {name} needs a value";
                return false;
            }

            // Steps onto the value, so the loop's own increment lands on the next option: with
            // "--frames 120" first, i goes from 0 to 1 here and then to 2.
            var value = args[++i];
            switch (name)
            {
                case "--frames":
                    // NumberStyles.None takes digits alone, so "+5", "-5" and " 5" fail to parse;
                    // "0" parses and is refused by the range test.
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
                case "--map":
                    if (!TryIndex(value, MapCount, out var map))
                    {
                        error = $"--map needs a map number from 0 to {MapCount - 1}, not '{value}'";
                        return false;
                    }

                    options = options with { Map = map };
                    break;
                case "--car":
                    if (!TryIndex(value, CarCount, out var car))
                    {
                        error = $"--car needs a vehicle number from 0 to {CarCount - 1}, not '{value}'";
                        return false;
                    }

                    options = options with { Car = car };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = $"--seed needs a whole number, not '{value}'";
                        return false;
                    }

                    options = options with { Seed = seed };
                    break;
                // Has to stand before the plain case, which would refuse the word.
                // RenderScaleGiven tells a chosen auto from an absent option, since both leave
                // RenderScale null, and makes LiveGraphics ignore the stored detail.
                case "--render-scale" when value.Equals("auto", StringComparison.OrdinalIgnoreCase):
                    options = options with { RenderScale = null, RenderScaleGiven = true };
                    break;
                case "--render-scale":
                    // The invariant culture reads "0.5" alike on every system; "0,5", a sign or an
                    // exponent is refused.
                    if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var scale) || !Rendering.RenderScale.IsValid(scale))
                    {
                        error = $"--render-scale needs auto or a number from {Rendering.RenderScale.Min.ToString(CultureInfo.InvariantCulture)} to {Rendering.RenderScale.Max.ToString(CultureInfo.InvariantCulture)}, not '{value}'";
                        return false;
                    }

                    options = options with { RenderScale = scale, RenderScaleGiven = true };
                    break;
                case "--aa":
                    if (!Rendering.AntiAliasingNames.TryParse(value, out var aa))
                    {
                        error = $"--aa needs {Rendering.AntiAliasingNames.Choices}, not '{value}'";
                        return false;
                    }

                    options = options with { AntiAliasing = aa, AntiAliasingGiven = true };
                    break;
                case "--replay":
                    options = options with { ReplayPath = value };
                    break;
                case "--screenshot-at":
                    // The parser's own message is passed on through error; on success it leaves
                    // error empty and moment set.
                    if (!ScreenshotMoment.TryParse(value, out var moment, out error))
                    {
                        return false;
                    }

                    options = options with { ScreenshotsAt = options.ScreenshotsAt.With(moment!) };
                    break;
                default:
                    // Only --data-dir gets here, as the name check above let no other unlisted
                    // name through.
                    options = options with { DataDir = value };
                    break;
            }
        }

        // Checked after the loop so that the order of the options does not matter.
        if (options.ReplayPath is not null && (options.Drives || options.Scene is not null || options.Autopilot))
        {
            error = "--replay cannot be used with --map, --car, --scene or --autopilot: the recording chooses the run and drives it";
            return false;
        }

        if (options.Drives && options.Scene is not null)
        {
            error = "--scene cannot be used with --map or --car: they choose the driving scene";
            return false;
        }

        return true;
    }

    /// <summary>
    /// Digits alone are accepted, so the index cannot be negative and only the upper bound needs a
    /// test: with a count of 50, "49" passes and "50" fails. A number too large for an int fails in
    /// the parse.
    /// </summary>
    private static bool TryIndex(string value, int count, out int index) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out index) && index < count;
}
