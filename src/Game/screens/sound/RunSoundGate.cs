using Laneweave.Platform;
using Laneweave.Platform.Ads;

/// <summary>
/// Whether the sounds of a drive in progress (engine, siren) may play: not while time stands still
/// (a panel over the run), while the run is frozen (pause, results) or crashed, nor while a
/// full-screen advertisement covers the window.
/// </summary>
public static class RunSoundGate
{
    public static bool Open
    {
        get
        {
            if (Time.timeScale <= 0f || AdNetwork.Current.Screen.FullScreen is not null)
            {
                return false;
            }

            if (GameMgr.Instance is { over: true })
            {
                return false;
            }

            // The run freezes by switching its input adapter off.
            var input = InputSystem.inputSystem;
            return input == null || input.isActiveAndEnabled;
        }
    }
}
