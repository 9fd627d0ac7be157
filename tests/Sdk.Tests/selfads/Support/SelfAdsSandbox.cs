using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR.SelfAds;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>
/// The SDK sandbox with the self-promotion pictures in its assets folder. The default pictures
/// differ in size (icon 1 x 1, first picture 1 x 2, second 1 x 3) so tests can tell them apart.
/// </summary>
internal sealed class SelfAdsSandbox : IDisposable
{
    private readonly SdkSandbox sdk = new();

    public SelfAdsSandbox()
    {
        Directory.CreateDirectory(Path.Combine(Assets, "SelfAds", "Image"));
        WriteAssetPicture(SelfAd.DefaultIcon, 1, 1);
        WriteAssetPicture(SelfAd.DefaultImage1, 1, 2);
        WriteAssetPicture(SelfAd.DefaultImage2, 1, 3);
    }

    public string Root => sdk.Root;

    public string Assets => sdk.AssetsDir;

    public string Data => sdk.DataDir;

    public HeadlessRunner Run => sdk.Runner;

    public LogCapture Log => sdk.Logs;

    public RecordingLauncher Launcher => sdk.Launcher;

    public static IReadOnlyList<string> Events => Analytics.Analytics.EventList;

    public void WriteLocalCatalogue(string xml)
    {
        File.WriteAllText(Path.Combine(Assets, "SelfAds", "SelfAds.xml"), xml);
        Resources.ClearCache();
    }

    public void WriteAssetPicture(string name, int width, int height)
    {
        File.WriteAllBytes(Path.Combine(Assets, "SelfAds", "Image", name + ".png"), TestPictures.Png(width, height));
        Resources.ClearCache();
    }

    public string DataFile(string name) => Path.Combine(Data, name);

    /// <summary>Ends this run and starts the next one with the same folders, as a player restarting the game.</summary>
    public void Restart() => sdk.Restart();

    /// <summary>Steps frames until <paramref name="done"/> holds; real downloads need real time to answer.</summary>
    public void RunUntil(Func<bool> done) => sdk.StepUntil(done, 20);

    /// <summary>Presses and releases the pointer over the middle of <paramref name="target"/>, one short frame each.</summary>
    public void Click(Transform target, float frameSeconds = 0.01f)
    {
        var rect = ((RectTransform)target).GetScreenRect();
        var point = new Vector2(rect.center.X, Screen.height - rect.center.Y);
        Run.World.Input.SetPointer(point, primaryDown: true);
        Run.Step(frameSeconds);
        Run.World.Input.SetPointer(point, primaryDown: false);
        Run.Step(frameSeconds);
    }

    /// <summary>A local catalogue of one game with its own icon (5 x 5) and picture (7 x 7).</summary>
    public void WriteOneGameCatalogue(string package = "com.example.one")
    {
        WriteAssetPicture("OneIcon", 5, 5);
        WriteAssetPicture("OneImage", 7, 7);
        WriteLocalCatalogue(Catalogue.Xml(null, new Game(package, Icon: "OneIcon", Image: "OneImage")));
    }

    public void Dispose() => sdk.Dispose();
}
