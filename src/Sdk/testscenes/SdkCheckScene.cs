using Laneweave.Platform;
using Laneweave.Platform.Rendering;

namespace RiZIR.TestScenes;

/// <summary>
/// The "SdkCheck" scene: a button for every SDK feature, one at a time, and a status line with the
/// last result, for checking the SDK by hand. For screenshots, the variable LANEWEAVE_SDKCHECK set
/// to a feature key (such as "Consent") runs that feature by itself when the scene starts.
/// </summary>
public static class SdkCheckScene
{
    public const string Name = "SdkCheck";
    public const string AutoRunVariable = "LANEWEAVE_SDKCHECK";

    private static readonly Color Background = new(0.16f, 0.19f, 0.25f);

    /// <summary>Registers the scene and the SDK's templates that its features open.</summary>
    public static void Register()
    {
        SdkTemplates.RegisterAll();
        SceneManager.Register(Name, Build);
    }

    public static void Build()
    {
        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag }.GetComponent<Camera>()!;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;

        var panel = SdkCheckCanvas.Build(SdkCheckFeatures.Sections);
        panel.autoRun = SdkCheckFeatures.FromSetting(Environment.GetEnvironmentVariable(AutoRunVariable));
    }
}
