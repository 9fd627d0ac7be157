using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// Keeps the window as the settings say: full screen or a window of the chosen size. F11 switches
/// between the two and stores the choice; the settings panels change it at once, and both are taken
/// up at the next start. One lives for the whole process, from the first menu scene on.
/// </summary>
public sealed class FullScreenSwitch : Behaviour
{
    public const string PrefKey = ProgressKeys.FullScreen;

    private static FullScreenSwitch? live;

    static FullScreenSwitch() => ProcessState.Register(typeof(FullScreenSwitch), () => live = null);

    // The size last given to the window, so a window the player resized by hand is left alone.
    private int appliedSize = -1;

    /// <summary>Creates the switch once per process.</summary>
    public static void Attach()
    {
        if (live != null)
        {
            return;
        }

        var go = new GameObject("FullScreenSwitch");
        live = go.AddComponent<FullScreenSwitch>();
        DontDestroyOnLoad(go);
    }

    /// <summary>The window size of a stored size index, the default window for an unknown one.</summary>
    public static (int Width, int Height) WindowSizeOf(int index) =>
        index >= 0 && index < SetDisplay.WindowSizes.Length ? SetDisplay.WindowSizes[index] : (WindowHost.DefaultWidth, WindowHost.DefaultHeight);

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        // Full screen is the window's own key: it works under a dialog too.
        if (World.Current.Input.GetKeyDown(Platform.Input.KeyCode.F11))
        {
            var full = !Raylib.IsWindowFullscreen();
            if (SetManager.Instance is { } settings)
            {
                settings.set.FullScreen = full;
            }
            else
            {
                PlayerPrefs.SetInt(PrefKey, full ? 1 : 0);
                PlayerPrefs.Save();
            }

            Log.Info(full ? "Full screen" : "Windowed");
        }

        Apply();
    }

    /// <summary>Brings the window to the stored mode and, in a window, to the stored size.</summary>
    private void Apply()
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        var wantFull = SetManager.Instance?.set.FullScreen ?? PlayerPrefs.GetInt(PrefKey, 0) == 1;
        var size = SetManager.Instance?.set.WindowSize ?? PlayerPrefs.GetInt(ProgressKeys.WindowSize, 0);
        if (wantFull && !Raylib.IsWindowFullscreen())
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (!wantFull && Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            appliedSize = -1;
        }

        if (!wantFull && size != appliedSize)
        {
            // A size larger than the display would hide the window's edges; it takes the display instead.
            var monitor = Raylib.GetCurrentMonitor();
            var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            var (width, height) = WindowSizeOf(size);
            (width, height) = mw > 0 && mh > 0 ? (Math.Min(width, mw), Math.Min(height, mh)) : (width, height);
            Raylib.SetWindowSize(width, height);
            if (mw > 0 && mh > 0)
            {
                Raylib.SetWindowPosition((mw - width) / 2, (mh - height) / 2);
            }

            appliedSize = size;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live, this))
        {
            live = null;
        }
    }
}
