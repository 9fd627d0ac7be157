using Laneweave.Desktop.Ads;
using Laneweave.Desktop.Intents;
using Laneweave.Desktop.Rendering;
using Laneweave.Desktop.UI;
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using Laneweave.Platform.Intents;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// The game window: opens it, runs the frame loop (size, input, world frame, 3D, UI, end of frame)
/// until the window closes, the game quits or the frame budget of the options is spent.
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
    private readonly AdOverlay ads;
    private readonly WindowClipboard clipboard = new();

    public WindowHost(HostOptions options)
    {
        this.options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        Raylib.SetTargetFPS(60);
        // Escape pauses the game; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        textures = new GpuTextureCache();
        renderer = new SceneRenderer(textures);
        fonts = new FontLibrary();
        ads = new AdOverlay(fonts);
        IntentBridge.Default.Clipboard = clipboard;
    }

    /// <summary>Runs frames until the end; returns the process exit code.</summary>
    public int Run(string startScene)
    {
        var world = World.Current;
        SceneManager.LoadScene(startScene);
        var frames = 0;
        var exitCode = GameLauncher.ExitOk;
        while (!Raylib.WindowShouldClose() && !world.quitRequested)
        {
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var adScreen = AdNetwork.Current.Screen;
            var pointer = Raylib.GetMousePosition();
            ads.Update(adScreen, Time.unscaledDeltaTime, pointer, Raylib.IsMouseButtonPressed(MouseButton.Left), Screen.width, Screen.height);
            clipboard.Apply();
            world.Frame();
            renderer.RenderOffscreen(world);
            Raylib.BeginDrawing();
            renderer.RenderWindow(Screen.width, Screen.height);
            ads.Draw(adScreen, Screen.width, Screen.height);
            frames++;
            var last = options.Frames is { } limit && frames >= limit;
            if (last && options.ScreenshotPath is { } path && !Screenshot.Save(path))
            {
                exitCode = GameLauncher.ExitFailed;
            }

            Raylib.EndDrawing();
            world.EndFrame();
            renderer.EndFrame();
            textures.EndFrame();
            if (last)
            {
                break;
            }
        }

        Log.Info($"Laneweave closing after {frames} frames");
        return exitCode;
    }

    public void Dispose()
    {
        if (ReferenceEquals(IntentBridge.Default.Clipboard, clipboard))
        {
            IntentBridge.Default.Clipboard = null;
        }

        fonts.Dispose();
        renderer.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
