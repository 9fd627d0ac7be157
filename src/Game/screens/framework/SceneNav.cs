using Laneweave.Platform;

/// <summary>Leaving a driving scene.</summary>
public static class SceneNav
{
    /// <summary>
    /// Loads the menu scene. A build without one still ends the run: it says so once and loads the
    /// driving scene again.
    /// </summary>
    public static void ToMenu(string? menuScene = null)
    {
        var menu = string.IsNullOrEmpty(menuScene) ? MenuScene.Name : menuScene;
        if (SceneManager.FindRegistered(menu) is null)
        {
            Log.Warning($"No menu scene '{menu}' in this build; the run starts again instead");
            Reload();
            return;
        }

        SceneManager.LoadScene(menu);
    }

    /// <summary>Loads the active scene again.</summary>
    public static void Reload() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
