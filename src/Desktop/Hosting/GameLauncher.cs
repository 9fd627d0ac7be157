using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>Start-up of the executable: options, data folder, log, scenes, then the window.</summary>
public static class GameLauncher
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    /// <summary>
    /// Returned for bad options, a data folder that cannot be used and a start scene that is not
    /// registered.
    /// </summary>
    public const int ExitUsage = 2;
    public const string LogFileName = "laneweave.log";
    public const string PreviousLogFileName = "laneweave.previous.log";

    public static int Run(string[] args)
    {
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Laneweave: " + error);
            Console.Error.WriteLine(HostOptions.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return ExitOk;
        }

        if (options.DataDir is { } dataDir)
        {
            try
            {
                AppPaths.DataDir = dataDir;
                if (!options.ListRuns)
                {
                    Directory.CreateDirectory(AppPaths.DataDir);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Laneweave: --data-dir '{dataDir}' cannot be used: {e.Message}");
                return ExitUsage;
            }
        }

        if (options.ListRuns)
        {
            // A long history prints in large blocks, not a system call a line.
            using var table = new StreamWriter(Console.OpenStandardOutput(), bufferSize: 1 << 16);
            return RunListing.Print(table, Console.Error);
        }

        // The terminal shows what needs the player's attention; the log file keeps every line.
        Log.AddSink(new ConsoleLogSink(options.Verbose ? LogLevel.Info : LogLevel.Notice));
        using var logFile = new FileLogSink(Path.Combine(AppPaths.DataDir, LogFileName), Path.Combine(AppPaths.DataDir, PreviousLogFileName));
        Log.AddSink(logFile);
        if (!logFile.IsOpen)
        {
            Log.Warning($"Log file in {AppPaths.DataDir} cannot be opened; the log goes to the terminal only (every line with --verbose)");
        }

        // The analytics backend of the desktop is the data folder's log; once it is open the SDK's
        // queued and later event names reach it.
        RiZIR.Analytics.AnalyticsBackendMgr.Instance.Initialize();
        if (options.Seed is { } seed)
        {
            Platform.Random.InitState(seed);
        }

        var openRecords = string.Equals(options.Scene, DesktopScenes.Records, StringComparison.OrdinalIgnoreCase);
        var openLevels = string.Equals(options.Scene, DesktopScenes.Levels, StringComparison.OrdinalIgnoreCase);
        var openSettings = string.Equals(options.Scene, DesktopScenes.Settings, StringComparison.OrdinalIgnoreCase);
        DesktopScenes.RegisterAll(openRecords, openLevels, openSettings);
        Replay? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            replay = ReplayStore.Load(replayPath, out var replayError);
            if (replay is not null && (replay.Header.Map is < 0 or >= HostOptions.MapCount || replay.Header.Car is < 0 or >= HostOptions.CarCount))
            {
                (replay, replayError) = (null, $"replay '{replayPath}' cannot be played: its map or vehicle is not in this game");
            }

            if (replay is null)
            {
                Console.Error.WriteLine("Laneweave: " + replayError);
                return ExitUsage;
            }
        }

        var startName = replay is not null ? DrivingStart.Prepare(replay) : options.Drives ? DrivingStart.Prepare(options.Map ?? 0, options.Car ?? 0) : openRecords || openLevels || openSettings ? MenuScene.Name : options.Scene;
        var scene = startName is { } name ? SceneManager.FindRegistered(name) : SceneManager.FindRegistered(0);
        if (scene is null)
        {
            var message = startName is { } asked ? $"unknown scene '{asked}'" : "no scene is registered";
            Console.Error.WriteLine("Laneweave: " + message);
            return ExitUsage;
        }

        Log.Notice($"Laneweave starting in scene '{scene.Name}', data in {AppPaths.DataDir}");
        // A terminated process (SIGTERM, the session ending) never reaches the finally below.
        AppDomain.CurrentDomain.ProcessExit += SaveOnExit;
        try
        {
            using var host = new WindowHost(options);
            return host.Run(scene.Name);
        }
        catch (InvalidOperationException e)
        {
            Log.Error("Laneweave cannot start: " + e.Message);
            return ExitFailed;
        }
        finally
        {
            // Every way out (window closed, Application.Quit, the frame budget, a fault) ends here.
            AppDomain.CurrentDomain.ProcessExit -= SaveOnExit;
            EndProcess();
            Log.RemoveSink(logFile);
        }
    }

    private static void SaveOnExit(object? sender, EventArgs e) => EndProcess();

    /// <summary>A run still being driven is kept as quit; unsaved preferences are written.</summary>
    private static void EndProcess()
    {
        GameMgr.Instance?.Records.Leave(RunResult.Quit);
        GameMgr.Instance?.Replays.Stop();
        Application.NotifyQuitting();
    }
}
