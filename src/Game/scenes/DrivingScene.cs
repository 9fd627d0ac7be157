using Laneweave.Platform;

/// <summary>Builds a driving scene in code.</summary>
public static class DrivingScene
{
    public static void Build(string sceneName)
    {
        var root = new GameObject(sceneName);
        root.AddComponent<GamePlay>();
    }
}
