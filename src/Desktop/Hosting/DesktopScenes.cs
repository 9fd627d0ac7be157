using Laneweave.Diagnostics.ArtCheck;
using Laneweave.Diagnostics.EngineCheck;
using Laneweave.Diagnostics.NightCheck;
using Laneweave.Diagnostics.Screens;
using Laneweave.Platform;

namespace Laneweave.Desktop.Hosting;

/// <summary>
/// The scenes the executable can start in; build index 0 is the default start scene. The game's
/// scenes take their own indices first, so the diagnostic scenes registered after them by count
/// never share (and lose) an index.
/// </summary>
public static class DesktopScenes
{
    /// <summary>--scene records: the menu scene with the records screen open over it, the first time it loads.</summary>
    public const string Records = "records";

    /// <summary>--scene levels: the menu scene with the achievements open over it, the first time it loads.</summary>
    public const string Levels = "levels";

    /// <summary>--scene settings: the menu scene with the settings window open over it, the first time it loads.</summary>
    public const string Settings = "settings";

    public static void RegisterAll(bool openRecords = false, bool openLevels = false, bool openSettings = false)
    {
        SceneManager.Register(
            MenuScene.Name,
            () =>
            {
                MenuScene.Build();
                FullScreenSwitch.Attach();
                if (openRecords)
                {
                    openRecords = false;
                    RecordsAtStart.Attach();
                }

                if (openLevels)
                {
                    openLevels = false;
                    RecordsAtStart.Attach(LevelsViewPresenter.Open);
                }

                if (openSettings)
                {
                    openSettings = false;
                    RecordsAtStart.Attach(() => SetViewPresenter.Instance?.ShowSeting());
                }
            },
            MenuScene.BuildIndex);
        PlayScenes.RegisterAll();
        SceneManager.Register(EngineCheckScene.Name, EngineCheckScene.Build);
        SceneManager.Register(NightCheckScene.Name, NightCheckScene.Build);
        RiZIR.TestScenes.SdkCheckScene.Register();
        SceneManager.Register(ArtCheckScene.Name, ArtCheckScene.Build, ArtCheckScene.BuildIndex);
        ScreensShowcase.AttachWhenAsked();
    }
}
