namespace Laneweave.Platform;

/// <summary>Loads registered scenes by name or build index; see <see cref="AsyncOperation"/> for background loads.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => World.Current.Scenes;

    public static int sceneCountInBuildSettings => Scenes.sceneCount;

    /// <summary>Raised after a scene has been swapped in and built.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Scenes.loaded += value;
        remove => Scenes.loaded -= value;
    }

    /// <summary>Raised when a scene is about to be built, before the old scene's objects go: nothing of it exists yet.</summary>
    public static event Action<Scene>? sceneLoading
    {
        add => Scenes.loading += value;
        remove => Scenes.loading -= value;
    }

    /// <summary>Registers a scene; its build index is its position in registration order unless given.</summary>
    public static void Register(string name, Action build, int? buildIndex = null) => Scenes.Register(name, build, buildIndex);

    public static Scene GetActiveScene() => Scenes.active;

    /// <summary>The registered scene of that name, or null; nothing is loaded.</summary>
    public static SceneDefinition? FindRegistered(string name) => Scenes.Lookup(name);

    /// <summary>The registered scene at that build index, or null; nothing is loaded.</summary>
    public static SceneDefinition? FindRegistered(int buildIndex) => Scenes.Lookup(buildIndex);

    /// <summary>Swaps the scene in at the end of this frame, destroying what does not survive loads.</summary>
    public static void LoadScene(string name) => Scenes.Load(Scenes.Lookup(name), name);

    public static void LoadScene(int buildIndex) => Scenes.Load(Scenes.Lookup(buildIndex), "#" + buildIndex);

    public static AsyncOperation? LoadSceneAsync(string name) => Scenes.LoadAsync(Scenes.Lookup(name), name);

    public static AsyncOperation? LoadSceneAsync(int buildIndex) => Scenes.LoadAsync(Scenes.Lookup(buildIndex), "#" + buildIndex);
}
