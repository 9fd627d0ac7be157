using System.Globalization;
using Laneweave.Bench;
using Laneweave.Desktop.Rendering;

var loadBefore = Budget.Load();
Console.WriteLine(loadBefore);

if (args.Contains("--menu"))
{
    // --shots DIR also saves the menu, the garage and the map selection, to compare pictures across changes.
    var shotsAt = Array.IndexOf(args, "--shots");
    var menuResult = MenuBench.Run(shotsAt >= 0 && shotsAt + 1 < args.Length ? args[shotsAt + 1] : null);
    Budget.Print(loadBefore);
    return menuResult;
}

if (args.Contains("--history"))
{
    return HistoryBench.Run();
}

var soakAt = Array.IndexOf(args, "--soak-drive");
if (soakAt >= 0)
{
    // Minutes of driving; the memory goal is judged over 30.
    var minutes = 30f;
    // A missing value keeps the 30 minutes; signs and exponents are refused.
    if (soakAt + 1 < args.Length && !float.TryParse(args[soakAt + 1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out minutes))
    {
        Console.Error.WriteLine("bench: --soak-drive takes a number of minutes");
        return 2;
    }

    return DriveSoak.Run(minutes);
}

if (args.Contains("--adaptive"))
{
    // Only the fixed and adaptive render scales of the night drive, at 1280x720 and 1920x1080.
    return AdaptiveBench.Run();
}

if (args.Contains("--empty-frame"))
{
    // Only the empty frame with its threads and the night drive without the edge filter: a quick check of the host's own cost.
    var emptyResult = GameBench.RunWindow(null, AntiAliasing.Off);
    Budget.Print(loadBefore);
    return emptyResult;
}

if (args.Contains("--window"))
{
    // The window figures use the game's adaptive render scale unless --render-scale F fixes one.
    var at = Array.IndexOf(args, "--render-scale");
    float? scale = null;
    if (at >= 0 && (at + 1 >= args.Length || args[at + 1] != "auto"))
    {
        if (at + 1 >= args.Length || !float.TryParse(args[at + 1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var fixedScale) || !RenderScale.IsValid(fixedScale))
        {
            Console.Error.WriteLine($"bench: --render-scale needs auto or a number from {RenderScale.Min} to {RenderScale.Max}");
            return 2;
        }

        scale = fixedScale;
    }

    // The drive is measured without and with the edge filter unless --aa MODE picks one (auto: both).
    var aaAt = Array.IndexOf(args, "--aa");
    AntiAliasing? only = null;
    if (aaAt >= 0)
    {
        if (aaAt + 1 >= args.Length || !AntiAliasingNames.TryParse(args[aaAt + 1], out var mode))
        {
            Console.Error.WriteLine($"bench: --aa needs {AntiAliasingNames.Choices}");
            return 2;
        }

        only = mode;
    }

    Console.WriteLine(scale is { } shown ? $"render scale {shown:0.##}" : "render scale auto");
    var menu = MenuBench.Run();
    var engine = menu != 0 ? menu : WindowBench.Run(scale);
    var game = engine != 0 ? engine : GameBench.RunWindow(scale, only);
    var adaptive = game != 0 ? game : AdaptiveBench.Run();
    Budget.Print(loadBefore);
    return adaptive;
}

var allocationsAt = Array.IndexOf(args, "--drive-allocations");
if (allocationsAt >= 0)
{
    // Minutes of game time driven; longer runs name rarer allocations.
    var driven = 10;
    if (allocationsAt + 1 < args.Length && !int.TryParse(args[allocationsAt + 1], NumberStyles.None, CultureInfo.InvariantCulture, out driven))
    {
        Console.Error.WriteLine("bench: --drive-allocations takes a whole number of minutes");
        return 2;
    }

    DriveAllocations.Run(driven);
    return 0;
}

// The scripted drive first: the runs after it leave the heavy map altered for their own figures.
DriveAllocations.Run();
HeadlessBench.Run();
GameBench.RunHeadless();
UiBench.Run();
Budget.Print(loadBefore);
return 0;
