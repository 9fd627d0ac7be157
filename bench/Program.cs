using System.Globalization;
using Laneweave.Bench;
using Laneweave.Desktop.Rendering;

if (args.Contains("--menu"))
{
    return MenuBench.Run();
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
    if (soakAt + 1 < args.Length && !float.TryParse(args[soakAt + 1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out minutes))
    {
        Console.Error.WriteLine("bench: --soak-drive takes a number of minutes");
        return 2;
    }

    return DriveSoak.Run(minutes);
}

if (args.Contains("--window"))
{
    // The window figures use the game's render scale unless --render-scale F picks another.
    var at = Array.IndexOf(args, "--render-scale");
    var scale = RenderScale.Default;
    if (at >= 0 && (at + 1 >= args.Length || !float.TryParse(args[at + 1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out scale) || !RenderScale.IsValid(scale)))
    {
        Console.Error.WriteLine($"bench: --render-scale needs a number from {RenderScale.Min} to {RenderScale.Max}");
        return 2;
    }

    Console.WriteLine($"render scale {scale:0.##}");
    var engine = WindowBench.Run(scale);
    return engine != 0 ? engine : GameBench.RunWindow(scale);
}

HeadlessBench.Run();
GameBench.RunHeadless();
UiBench.Run();
return 0;
