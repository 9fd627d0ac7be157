namespace Laneweave.Platform;

/// <summary>The running application: its name, data folder and a way to quit.</summary>
public static class Application
{
    public static string productName => AppPaths.ProductName;

    /// <summary>The user's data folder, where preferences, logs and caches live.</summary>
    public static string persistentDataPath => AppPaths.DataDir;

    /// <summary>Asks the host to close the window at the end of this frame; unsaved preferences are saved now.</summary>
    public static void Quit()
    {
        Log.Info("Application.Quit");
        World.Current.QuitRequested = true;
        PlayerPrefs.SaveIfOpen();
    }

    /// <summary>
    /// The host's last call as the game ends, whatever ended it (the window closed, <see cref="Quit"/>,
    /// a frame budget, a fault): preferences set without an explicit save are written.
    /// </summary>
    public static void NotifyQuitting() => PlayerPrefs.SaveIfOpen();
}
