using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Analytics;
using Laneweave.Platform.Intents;
using Laneweave.Platform.UI;
using Laneweave.TestKit;
using RiZIR;

namespace Laneweave.Sandbox;

/// <summary>
/// A fresh headless world with its own data and assets folders, an in-memory analytics sink, a
/// recording browser opener and clipboard, and every static of the process back at its start values
/// (<see cref="ProcessState"/>), on creation and again on dispose.
/// </summary>
public sealed class SdkSandbox : IDisposable
{
    public SdkSandbox()
    {
        Root = Path.Combine(Path.GetTempPath(), "rizir-tests-" + Guid.NewGuid().ToString("N"));
        DataDir = Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;
        AssetsDir = Directory.CreateDirectory(Path.Combine(Root, "assets")).FullName;
        Runner = StartProcess();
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

    /// <summary>
    /// Ends this process as a kill would (unsaved preferences are dropped) and starts a new one over the
    /// same folders: every static back at its start values, a fresh runner, a store read back from disk.
    /// </summary>
    public void Relaunch()
    {
        Runner.Dispose();
        Runner = StartProcess();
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
        PlayerPrefs.Use(null)?.Dispose();
        ProcessState.ResetAll();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open after a failed test; the system cleans its temp folder.
        }
    }

    private HeadlessRunner StartProcess()
    {
        ProcessState.ResetAll();
        AppPaths.DataDir = DataDir;
        AppPaths.AssetsDir = AssetsDir;
        PlayerPrefs.Use(new PrefsStore(DataDir));
        AnalyticsService.Sink = Sink;
        IntentBridge.Default = new IntentBridge(Launcher, BrowserCommand.Linux) { Clipboard = Clipboard };
        var runner = new HeadlessRunner();
        SdkTemplates.RegisterAll();
        return runner;
    }
}
