namespace Laneweave.Platform;

/// <summary>The running application: its name, data folder and a way to quit.</summary>
public static class Application
{
    public static string productName => AppPaths.ProductName;

    /// <summary>The user's data folder, where preferences, logs and caches live.</summary>
    public static string persistentDataPath => AppPaths.DataDir;

    /// <summary>Asks the host to close the window at the end of this frame.</summary>
    public static void Quit()
    {
        Log.Info("Application.Quit");
        World.Current.quitRequested = true;
    }
}
