using Laneweave.Bench;

HeadlessBench.Run();
