using Laneweave.Bench;

if (args.Contains("--menu"))
{
    return MenuBench.Run();
}

if (args.Contains("--window"))
{
    var engine = WindowBench.Run();
    return engine != 0 ? engine : GameBench.RunWindow();
}

HeadlessBench.Run();
GameBench.RunHeadless();
UiBench.Run();
return 0;
