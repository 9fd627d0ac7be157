/*
 * Checks the simulated ad network: which units get an ad, where initialization reports back and
 * how its settings file is read. Answers arrive on the network's own thread, so those tests wait
 * on an event with a time limit. The settings tests write a file into a temporary folder and need
 * no network.
 */
using Laneweave.Platform.Ads;

namespace Laneweave.Platform.Tests.Ads;

public sealed class SimulatedAdNetworkTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, as xUnit creates the class anew each time, so no settings file
    /// leaks into another test.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("ads-network-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    [Theory]
    [InlineData(TestAdUnits.Prefix + "1033173712", 0.0, null)]
    [InlineData("ca-app-pub-1111111111111111/2222222222", 0.0, 7)]
    [InlineData("ca-app-pub-1111111111111111/2222222222", 1.0, null)]
    public void TestUnitsAlwaysFillAndOthersFollowTheFillRate(string unitId, double fillRate, int? expectedCode)
    {
        // No latency keeps the test quick. A fill rate of 0 refuses an ordinary unit with the code
        // and message set here, while the test unit still fills; a rate of 1 fills the ordinary
        // unit too.
        var settings = new AdNetworkSettings
        {
            InitLatencySeconds = 0, TestLatencySeconds = 0, LatencySeconds = 0, FillRate = fillRate, NoFillCode = 7, NoFillMessage = "Nothing to show",
        };
        using var network = AdNetwork.Use(new SimulatedAdNetwork(settings));
        var answered = new ManualResetEventSlim();
        LoadAdError? error = null;
        var ad = new InterstitialAd(unitId);
        // Either outcome releases the wait, so a wrong answer fails in the checks below and not by
        // running out of time.
        ad.OnAdLoaded += answered.Set;
        ad.OnAdFailedToLoad += e =>
        {
            error = e;
            answered.Set();
        };

        ad.LoadAd(new AdRequest.Builder().Build());

        Assert.True(answered.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(expectedCode, error?.Code);
        Assert.Equal(expectedCode == null, ad.IsLoaded());
        if (error != null)
        {
            Assert.Equal("Nothing to show", error.Message);
            Assert.Equal("Code: 7, Message: Nothing to show", error.ToString());
        }
    }

    [Fact]
    public void InitializationCompletesOnTheNetworksThread()
    {
        using var network = AdNetwork.Use(new SimulatedAdNetwork(new AdNetworkSettings { InitLatencySeconds = 0 }));
        var done = new ManualResetEventSlim();
        var onEventThread = false;

        MobileAds.Initialize(status =>
        {
            // Stored before done is set, so the test thread reads the final value after its wait.
            onEventThread = network.IsEventThread && status.IsReady;
            done.Set();
        });

        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.True(onEventThread);
    }

    [Fact]
    public void SettingsAreReadFromTheDataFolder()
    {
        File.WriteAllText(Path.Combine(dataDir, AdNetworkSettings.FileName),
            """{ "latencySeconds": 2.5, "fillRate": 0.25, "noFillCode": 9, "noFillMessage": "Empty", "testLatencySeconds": 0.1, "extra": true }""");

        var settings = SimulatedAdNetwork.FromDataDir(dataDir).Settings;

        // The unknown key is ignored, and InitLatencySeconds, which the file leaves out, keeps its
        // default.
        Assert.Equal(new AdNetworkSettings { LatencySeconds = 2.5, FillRate = 0.25, NoFillCode = 9, NoFillMessage = "Empty", TestLatencySeconds = 0.1 }, settings);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("{ \"fillRate\": ", 1)]
    [InlineData("[1, 2]", 1)]
    [InlineData("{ \"fillRate\": 1.5, \"latencySeconds\": -1, \"noFillCode\": 2.5, \"noFillMessage\": 4 }", 1)]
    [InlineData("{ \"noFillMessage\": \"No \\udc00fill\" }", 1)]
    public void MissingOrBrokenSettingsFallBackToDefaultsWithOneWarning(string? content, int warnings)
    {
        var path = Path.Combine(dataDir, AdNetworkSettings.FileName);
        if (content != null)
        {
            File.WriteAllText(path, content);
        }

        // Started before the load so that it sees the warnings.
        using var log = new LogCapture("Ads: ");
        var settings = AdNetworkSettings.Load(path);

        // One bad value is enough to bring back the defaults, and the row with four bad values
        // still gives a single warning. A missing file is normal and gives none.
        Assert.Equal(new AdNetworkSettings(), settings);
        Assert.Equal(warnings, log.Warnings.Count(w => w.Contains(path)));
    }
}
