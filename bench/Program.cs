using Laneweave.Bench;

if (args.Contains("--window"))
{
    return WindowBench.Run();
}

HeadlessBench.Run();
return 0;
