using Laneweave.Desktop.Diagnostics;
using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>The scenes the executable can start in. The first registered is the default start scene.</summary>
public static class DesktopScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(MenuScene.Name, () => { MenuScene.Build(); FullScreenSwitch.Attach(); MouseWheelRelay.Attach(); }, MenuScene.BuildIndex);
        SceneManager.Register(EngineCheckScene.Name, EngineCheckScene.Build);
        SceneManager.Register(NightCheckScene.Name, NightCheckScene.Build);
        RiZIR.TestScenes.SdkCheckScene.Register();
        SceneManager.Register(ArtCheckScene.Name, ArtCheckScene.Build, ArtCheckScene.BuildIndex);
        PlayScenes.RegisterAll();
    }
}
