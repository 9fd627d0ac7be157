using Laneweave.Platform;

Log.AddSink(new ConsoleLogSink());
Log.Info("Laneweave " + AppPaths.AssetsDir);
