using Laneweave.Desktop.Diagnostics;
using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>The scenes the executable can start in. Build index 0, the menu, is the default start scene.</summary>
public static class DesktopScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(MenuScene.Name, () => { MenuScene.Build(); FullScreenSwitch.Attach(); MouseWheelRelay.Attach(); }, MenuScene.BuildIndex);
        PlayScenes.RegisterAll();

        // Diagnostic scenes take the build indices after the game's own, which are fixed.
        SceneManager.Register(EngineCheckScene.Name, EngineCheckScene.Build);
        SceneManager.Register(NightCheckScene.Name, NightCheckScene.Build);
        RiZIR.TestScenes.SdkCheckScene.Register();
        SceneManager.Register(ArtCheckScene.Name, ArtCheckScene.Build, ArtCheckScene.BuildIndex);
    }
}
