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

    Console.WriteLine($"render scale {scale:0.##}");
    var engine = WindowBench.Run(scale);
    return engine != 0 ? engine : GameBench.RunWindow(scale, only);
}

HeadlessBench.Run();
GameBench.RunHeadless();
UiBench.Run();
return 0;
