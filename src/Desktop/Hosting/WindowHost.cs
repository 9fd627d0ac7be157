using System.Diagnostics;
using Laneweave.Desktop.Ads;
using Laneweave.Desktop.Audio;
using Laneweave.Desktop.Input;
using Laneweave.Desktop.Intents;
using Laneweave.Desktop.Rendering;
using Laneweave.Desktop.UI;
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using Laneweave.Platform.Intents;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// The game window: opens it with its sound device, runs the frame loop (size, ads, input, world
/// frame, 3D, UI, ads, end of frame) until the window closes, the game quits or the frame budget of
/// the options is spent.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Laneweave";

    private readonly HostOptions options;
    private readonly GpuTextureCache textures;
    private readonly SceneRenderer renderer;
    private readonly FontLibrary fonts;
    private readonly UIRenderer ui;
    private readonly AdOverlay ads;
    private readonly DeviceInput input = new();
    private readonly WindowClipboard clipboard = new();
    private readonly DeviceAudioBackend? audio;
    private readonly WindowPresence presence = new();
    private readonly LiveGraphics graphics;
    private readonly Stopwatch frameWatch = new();

    public WindowHost(HostOptions options)
    {
        this.options = options;
        // Raylib crashes when the window system cannot start, so say why before trying.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("no display: DISPLAY is not set (run under xvfb-run for a virtual screen)");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var scale = StoredGraphics.RenderScale(options);
        var antiAliasing = StoredGraphics.AntiAliasing(options);
        // The adaptive scale needs each frame's true cost: vertical sync would make every light frame
        // read as a full budget, so it paces the frames itself instead.
        var flags = options.TargetFps > 0 && scale is not null ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(antiAliasing == AntiAliasing.Msaa ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }

        Raylib.SetTargetFPS(scale is not null ? options.TargetFps : 0);
        // Escape pauses the game; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        textures = new GpuTextureCache();
        renderer = new SceneRenderer(textures, scale ?? AdaptiveScale.Highest);
        graphics = new LiveGraphics(options, renderer, antiAliasing == AntiAliasing.Msaa, scale is null);
        renderer.AntiAliasing = graphics.Resolve(antiAliasing);
        fonts = new FontLibrary(textures.Atlas);
        ui = new UIRenderer(fonts, textures);
        ads = new AdOverlay(fonts);
        World.Current.UI.TextMeasurer = new FontTextMeasurer(fonts);
        IntentBridge.Default.Clipboard = clipboard;
        audio = DeviceAudioBackend.Open();
        if (audio is not null)
        {
            World.Current.Audio.Backend = audio;
        }
    }

    /// <summary>Sizes the window as a player's setting would (the bench's larger screens).</summary>
    public void ResizeWindow(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>The scale the 3D view is drawn at now.</summary>
    public float RenderScale => renderer.RenderScale;

    public AntiAliasing AntiAliasing
    {
        get => renderer.AntiAliasing;
        set => renderer.AntiAliasing = value;
    }

    /// <summary>Draw calls of the last frame: meshes, halos and particles.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Runs of the last frame's UI drawn from one texture each: every change of texture or clip starts a batch.</summary>
    public int UiBatches => ui.Batches;

    /// <summary>With the scripted driver, real seconds the results stay on screen before the game quits.</summary>
    public const float AutopilotQuitAfterResults = 7f;

    /// <summary>Runs frames until the end; returns the process exit code.</summary>
    public int Run(string startScene)
    {
        SceneManager.LoadScene(startScene);
        // The window keeps its stored mode and size in every scene, a driving start included.
        FullScreenSwitch.Attach();
        var frames = 0;
        var exitCode = GameLauncher.ExitOk;
        var schedule = new ScreenshotSchedule(options.ScreenshotsAt);
        var driver = options.Autopilot ? new Autopilot() : null;
        if (driver is not null)
        {
            Log.Info("Autopilot driving");
        }

        while (!Raylib.WindowShouldClose() && !World.Current.QuitRequested)
        {
            frames++;
            var last = options.Frames is { } limit && frames >= limit;
            var replay = options.ReplayPath is not null ? GameMgr.Instance?.Replays.Player : null;
            double? sinceResults = driver is { RunEnded: true } ? Time.unscaledTime - driver.EndedAt
                : replay is { RunEnded: true } ? Time.unscaledTime - replay.EndedAt : null;
            if ((driver is not null || replay is not null) && sinceResults >= AutopilotQuitAfterResults && !schedule.HasPending)
            {
                last = true;
            }

            if (schedule.WantsPlot(sinceResults) && RunPlotViewPresenter.Instance?.ViewComponent is not { IsShown: true })
            {
                RunPlotViewPresenter.Open();
            }

            var shots = schedule.Due(frames, Time.time, sinceResults);
            if (last && options.ScreenshotPath is { } final)
            {
                shots.Add(final);
            }

            if (!RunFrame(shots, driver))
            {
                exitCode = GameLauncher.ExitFailed;
            }

            if (last)
            {
                break;
            }
        }

        Log.Info($"Laneweave closing after {frames} frames");
        return exitCode;
    }

    /// <summary>One whole frame; with a path, saves it as a screenshot. False when the screenshot failed.</summary>
    public bool RunFrame(string? screenshotPath = null) => RunFrame(screenshotPath is null ? [] : [screenshotPath], null);

    /// <summary>One whole frame, saved to each of <paramref name="screenshotPaths"/>; the driver, if any, presses its keys first.</summary>
    public bool RunFrame(IReadOnlyList<string> screenshotPaths, Autopilot? driver)
    {
        frameWatch.Restart();
        var world = World.Current;
        if (presence.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()))
        {
            Log.Info(presence.Away ? "Window left: pausing" : "Window back");
            world.SetApplicationPaused(presence.Away);
        }

        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var adScreen = AdNetwork.Current.Screen;
        var mouse = Raylib.GetMousePosition();
        var coveredByAd = adScreen.FullScreen is not null;
        var overAd = ads.Captures(adScreen, mouse, Screen.width, Screen.height);
        input.Read(world.Input, world.UI.Navigation, Screen.height, overAd, coveredByAd);
        ads.Update(adScreen, Time.unscaledDeltaTime, mouse, input.CoverClick, input.CoverBack, Screen.width, Screen.height);
        driver?.Drive(world.Input);
        clipboard.Apply();

        // A replay at double speed runs two recorded frames for each one shown; paused, none.
        var frames = GameMgr.Instance?.Replays.Player is { } replay ? ReplayControls.Apply(replay, input) : 1;
        for (var i = 1; i < frames; i++)
        {
            world.Frame();
            world.EndFrame();
        }

        if (frames > 0)
        {
            world.Frame();
        }

        graphics.Follow();

        renderer.RenderOffscreen(world);
        Raylib.BeginDrawing();
        renderer.RenderWindow(Screen.width, Screen.height);
        ui.Draw(world.UI);
        ads.Draw(adScreen, Screen.width, Screen.height);
        var saved = true;
        // By index: a foreach over the interface would box the list's enumerator every frame.
        for (var i = 0; i < screenshotPaths.Count; i++)
        {
            saved &= Screenshot.Save(screenshotPaths[i]);
        }

        Raylib.EndDrawing();
        if (frames > 0)
        {
            world.EndFrame();
        }

        renderer.EndFrame();
        textures.EndFrame();
        AdaptScale(screenshotPaths.Count == 0);
        return saved;
    }

    /// <summary>Feeds the frame's whole cost, the swap included, to the adaptive scale, then waits out the rest of the frame's time.</summary>
    private void AdaptScale(bool measured)
    {
        if (graphics.Adaptive is not { } adaptive)
        {
            return;
        }

        var workMs = frameWatch.Elapsed.TotalMilliseconds;
        // A frame that also saved screenshots spent its time on the files, not on drawing.
        if (measured && !presence.Away && adaptive.Add((float)workMs))
        {
            renderer.RenderScale = adaptive.Scale;
            Log.Info($"Renderer: the 3D view is drawn at {adaptive.Scale * 100:0} % of the window to keep frames within {adaptive.TargetMs:0.#} ms");
        }

        if (options.TargetFps > 0)
        {
            var restSeconds = (1.0 / options.TargetFps) - (workMs / 1000.0);
            if (restSeconds > 0)
            {
                Raylib.WaitTime(restSeconds);
            }
        }
    }

    public void Dispose()
    {
        if (ReferenceEquals(IntentBridge.Default.Clipboard, clipboard))
        {
            IntentBridge.Default.Clipboard = null;
        }

        if (audio is not null)
        {
            World.Current.Audio.Backend = new Platform.Audio.SilentAudioBackend();
            audio.Dispose();
        }

        input.Dispose();
        fonts.Dispose();
        renderer.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
