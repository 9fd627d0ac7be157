using Laneweave.Platform;

/// <summary>Leaving a driving scene.</summary>
public static class SceneNav
{
    public const string Garage = "Garage";

    /// <summary>
    /// Loads the menu scene. Where the build has none, the run still ends: the driving scene is
    /// asked first and the menu second, and the later request wins only when its scene exists
    /// (the engine logs the one it cannot load).
    /// </summary>
    public static void ToMenu(string? menuScene = null)
    {
        var active = SceneManager.GetActiveScene().name;
        if (active.Length > 0)
        {
            SceneManager.LoadScene(active);
        }

        SceneManager.LoadScene(string.IsNullOrEmpty(menuScene) ? Garage : menuScene);
    }

    /// <summary>Loads the active scene again.</summary>
    public static void Reload() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
