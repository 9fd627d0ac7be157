using Laneweave.Bench;

if (args.Contains("--window"))
{
    return WindowBench.Run();
}

HeadlessBench.Run();
UiBench.Run();
return 0;
