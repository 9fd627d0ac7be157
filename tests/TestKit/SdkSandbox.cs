using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Analytics;
using Laneweave.Platform.Intents;
using Laneweave.Platform.UI;
using RiZIR;
using RiZIR.Config;
using RiZIR.Tools;

namespace Laneweave.TestKit;

/// <summary>
/// A fresh headless world with its own data and assets folders, an in-memory analytics sink,
/// a recording browser opener and clipboard, and the SDK's process-wide state back at its start
/// values. Everything is put back on dispose.
/// </summary>
public sealed class SdkSandbox : IDisposable
{
    private readonly string previousDataDir = AppPaths.DataDir;
    private readonly string previousAssetsDir = AppPaths.AssetsDir;
    private readonly IAnalyticsSink previousSink = AnalyticsService.Sink;
    private readonly IntentBridge previousBridge = IntentBridge.Default;
    private readonly PrefsStore? previousPrefs;
    private readonly bool previousLogEnabled = Log.Enabled;
    private readonly int previousWidth = Screen.width;
    private readonly int previousHeight = Screen.height;
    private readonly int previousSleepTimeout = Screen.sleepTimeout;
    private readonly TimeSpan previousTimeout = HttpDownload.Timeout;

    public SdkSandbox()
    {
        Root = Path.Combine(Path.GetTempPath(), "rizir-tests-" + Guid.NewGuid().ToString("N"));
        DataDir = Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;
        AssetsDir = Directory.CreateDirectory(Path.Combine(Root, "assets")).FullName;
        AppPaths.DataDir = DataDir;
        AppPaths.AssetsDir = AssetsDir;
        previousPrefs = PlayerPrefs.Use(new PrefsStore(DataDir));
        AnalyticsService.Sink = Sink;
        IntentBridge.Default = new IntentBridge(Launcher, BrowserCommand.Linux) { Clipboard = Clipboard };
        RiZIR.Analytics.Analytics.Reset();
        MainThreadExecuter.ClearQueues();
        SDKConfig.Reset();
        EeaLookup.Cached = null;
        Runner = new HeadlessRunner();
        SdkTemplates.RegisterAll();
        Logs = new LogCapture();
    }

    public string Root { get; }

    public string DataDir { get; }

    public string AssetsDir { get; }

    public HeadlessRunner Runner { get; private set; }

    public LogCapture Logs { get; }

    public RecordingAnalyticsSink Sink { get; } = new();

    public RecordingLauncher Launcher { get; } = new();

    public RecordingClipboard Clipboard { get; } = new();

    /// <summary>Ends this run and starts the next one with the same folders, as a player restarting the game.</summary>
    public void Restart()
    {
        Runner.Dispose();
        Resources.ClearCache();
        Runner = new HeadlessRunner();
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, giving other threads real time in between.</summary>
    public void StepUntil(Func<bool> done, double timeoutSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the condition");
            Runner.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Presses and releases the pointer over the middle of <paramref name="target"/>, one frame each.</summary>
    public void Tap(Component target)
    {
        var rect = ((RectTransform)target.transform).GetScreenRect();
        var point = new Vector2(rect.center.X, Screen.height - rect.center.Y);
        Runner.World.Input.SetPointer(point, true);
        Runner.Step();
        Runner.World.Input.SetPointer(point, false);
        Runner.Step();
    }

    public void Dispose()
    {
        Logs.Dispose();
        Runner.Dispose();
        MainThreadExecuter.ClearQueues();
        RiZIR.Analytics.Analytics.Reset();
        SDKConfig.Reset();
        EeaLookup.Cached = null;
        Log.Enabled = previousLogEnabled;
        Screen.SetSize(previousWidth, previousHeight);
        Screen.sleepTimeout = previousSleepTimeout;
        HttpDownload.Timeout = previousTimeout;
        AnalyticsService.Sink = previousSink;
        IntentBridge.Default = previousBridge;
        PlayerPrefs.Use(previousPrefs)?.Dispose();
        AppPaths.DataDir = previousDataDir;
        AppPaths.AssetsDir = previousAssetsDir;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open after a failed test; the system cleans its temp folder.
        }
    }
}
