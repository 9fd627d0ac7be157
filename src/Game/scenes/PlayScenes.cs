using Laneweave.Platform;

/// <summary>The six driving scenes, "Play" + scene + weather, after the menu scene, and the templates they use.</summary>
public static class PlayScenes
{
    public static readonly string[] Names = ["Play00", "Play01", "Play02", "Play10", "Play11", "Play12"];

    public static void RegisterAll()
    {
        VehicleTemplates.RegisterAll();
        TrafficTemplates.Register();
        PickupTemplates.Register();
        for (var i = 0; i < Names.Length; i++)
        {
            var name = Names[i];
            SceneManager.Register(name, () => DrivingScene.Build(name), i + 1);
        }
    }
}
