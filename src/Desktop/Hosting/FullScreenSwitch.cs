using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// F11 switches the window between full screen and a window; the choice is stored and taken up at
/// the next start. One lives for the whole process, from the first menu scene on.
/// </summary>
public sealed class FullScreenSwitch : Behaviour
{
    public const string PrefKey = "FullScreen";

    private static FullScreenSwitch? live;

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

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKey, 0) == 1 && Raylib.IsWindowReady() && !Raylib.IsWindowFullscreen())
        {
            Toggle();
        }
    }

    /// <summary>Full screen takes the display's size; a window gets the default size back.</summary>
    private static void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(WindowHost.DefaultWidth, WindowHost.DefaultHeight);
            return;
        }

        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    protected override void Update()
    {
        // Full screen is the window's own key: it works under a dialog too.
        if (!World.Current.input.GetKeyDown(Platform.Input.KeyCode.F11) || !Raylib.IsWindowReady())
        {
            return;
        }

        Toggle();
        var full = Raylib.IsWindowFullscreen();
        PlayerPrefs.SetInt(PrefKey, full ? 1 : 0);
        PlayerPrefs.Save();
        Log.Info(full ? "Full screen" : "Windowed");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live, this))
        {
            live = null;
        }
    }
}
