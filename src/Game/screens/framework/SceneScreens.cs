using Laneweave.Platform;

/// <summary>
/// The canvas that holds the current scene's screens (the menu's or a run's), for screens that are
/// built in whichever scene first asks for them.
/// </summary>
public static class SceneScreens
{
    /// <summary>The scene's canvas, the driving one first when <paramref name="drivingFirst"/>; null when the scene has none.</summary>
    public static Transform? Canvas(bool drivingFirst = false) => drivingFirst
        ? EngineObject.FindObjectOfType<DrivingCanvas>()?.transform ?? EngineObject.FindObjectOfType<MenuCanvas>()?.transform
        : EngineObject.FindObjectOfType<MenuCanvas>()?.transform ?? EngineObject.FindObjectOfType<DrivingCanvas>()?.transform;
}
