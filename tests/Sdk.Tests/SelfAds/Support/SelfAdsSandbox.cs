using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Intents;
using Laneweave.Platform.UI;
using Laneweave.Platform.Tests;
using RiZIR.Config;
using RiZIR.SelfAds;
using RiZIR.Tools;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>
/// A headless world with its own assets and data folders, a fresh configuration and analytics
/// queue, a recording store opener and a log capture. The default pictures differ in size
/// (icon 1 x 1, first picture 1 x 2, second 1 x 3) so tests can tell them apart.
/// </summary>
internal sealed class SelfAdsSandbox : IDisposable
{
    private readonly string previousAssets = AppPaths.AssetsDir;
    private readonly string previousData = AppPaths.DataDir;
    private readonly IntentBridge previousBridge = IntentBridge.Default;
    private readonly (int Width, int Height, int Sleep) previousScreen = (Screen.width, Screen.height, Screen.sleepTimeout);

    public SelfAdsSandbox()
    {
        Root = Directory.CreateTempSubdirectory("selfads-").FullName;
        Directory.CreateDirectory(Path.Combine(Assets, "SelfAds", "Image"));
        Directory.CreateDirectory(Data);
        AppPaths.AssetsDir = Assets;
        AppPaths.DataDir = Data;
        WriteAssetPicture(SelfAd.DefaultIcon, 1, 1);
        WriteAssetPicture(SelfAd.DefaultImage1, 1, 2);
        WriteAssetPicture(SelfAd.DefaultImage2, 1, 3);
        Analytics.Analytics.Reset();
        MainThreadExecuter.ClearQueues();
        SDKConfig.Reset();
        IntentBridge.Default = new IntentBridge(Launcher, BrowserCommand.Linux);
        SelfAdsTemplates.RegisterAll();
        Run = new HeadlessRunner();
        Log = new LogCapture();
    }

    public string Root { get; }

    public string Assets => Path.Combine(Root, "assets");

    public string Data => Path.Combine(Root, "data");

    public HeadlessRunner Run { get; private set; }

    public LogCapture Log { get; }

    public RecordingLauncher Launcher { get; } = new();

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
    public void Restart()
    {
        Run.Dispose();
        Resources.ClearCache();
        Run = new HeadlessRunner();
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; real downloads need real time to answer.</summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the condition did not come true within 20 seconds");
            Run.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Presses and releases the pointer over the middle of <paramref name="target"/>, one short frame each.</summary>
    public void Click(Transform target, float frameSeconds = 0.01f)
    {
        var rect = ((RectTransform)target).GetScreenRect();
        var point = new Vector2(rect.x + (rect.width / 2f), Screen.height - (rect.y + (rect.height / 2f)));
        Run.World.input.SetPointer(point, primaryDown: true);
        Run.Step(frameSeconds);
        Run.World.input.SetPointer(point, primaryDown: false);
        Run.Step(frameSeconds);
    }

    /// <summary>A local catalogue of one game with its own icon (5 x 5) and picture (7 x 7).</summary>
    public void WriteOneGameCatalogue(string package = "com.example.one")
    {
        WriteAssetPicture("OneIcon", 5, 5);
        WriteAssetPicture("OneImage", 7, 7);
        WriteLocalCatalogue(Catalogue.Xml(null, new Game(package, Icon: "OneIcon", Image: "OneImage")));
    }

    public void Dispose()
    {
        Log.Dispose();
        Run.Dispose();
        IntentBridge.Default = previousBridge;
        Screen.SetSize(previousScreen.Width, previousScreen.Height);
        Screen.sleepTimeout = previousScreen.Sleep;
        AppPaths.AssetsDir = previousAssets;
        AppPaths.DataDir = previousData;
        Resources.ClearCache();
        SDKConfig.Reset();
        Analytics.Analytics.Reset();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
