/*
 * Checks how the JSON configuration file in the sandbox's assets folder becomes SDK settings. Most
 * tests write the file with WriteConfig, call LoadAndApply and read the result from
 * SDKConfig.Instance, Log.Enabled, the captured logs and the analytics queue, so the file has to
 * be written first. An unusable file gives null, production ids and logging on, while in a
 * readable one a bad member costs a warning and the others still apply.
 */
using Laneweave.Platform;
using RiZIR.Config;

namespace RiZIR.Tests.Config;

public sealed class AppConfigLoaderTests : IDisposable
{
    /// <summary>
    /// Ends in the middle of a word because analytics cuts event names to 39 characters; the last
    /// part is longer.
    /// </summary>
    private const string Failed = "InitSDK_InitAppConfig_Failed_ConfigFile";
    private readonly SdkSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Pairs a file's content with text that a warning must contain; null stands for no file. In
    /// the last row the padding alone is MaxBytes long, so the JSON around it takes the file over
    /// the limit although it is well formed.
    /// </summary>
    public static TheoryData<string?, string> Refused => new()
    {
        { null, "not found" },
        { "", "" },
        { "  \n ", "" },
        { "[true]", "not an object" },
        { "42", "not an object" },
        { "\"IsTestAd\"", "not an object" },
        { "{\"IsTestAd\": true", "not valid JSON" },
        { "IsTestAd=true", "not valid JSON" },
        { "{\"IsTestAd\": true, \"pad\": \"" + new string('x', AppConfigLoader.MaxBytes) + "\"}", "allowed" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnUnusableFileIsReportedAndTheStartGoesOnWithProductionIds(string? content, string reason)
    {
        WriteConfig(content);

        Assert.Null(AppConfigLoader.LoadAndApply());

        Assert.False(SDKConfig.Instance.IsTest);
        // Logging is on after a failed load, whereas an empty object, which is a valid file, turns
        // it off.
        Assert.True(Log.Enabled);
        Assert.Contains(AppConfigLoader.NullWarning, sandbox.Logs.Warnings);
        Assert.Contains(sandbox.Logs.Warnings, w => w.Contains(reason, StringComparison.Ordinal));
        Assert.Equal(["InitSDK_InitAppConfig", Failed], Analytics.Analytics.EventList);
    }

    /// <summary>
    /// A missing member counts as false, as the "{}" row shows for both switches. The last row
    /// checks that a byte order mark, a comment and a trailing comma are accepted; it has no
    /// LogEnable, so logging ends up off.
    /// </summary>
    [Theory]
    [InlineData("{\"IsTestAd\": true, \"LogEnable\": true}", true, true, AppConfigLoader.TestAdsLine)]
    [InlineData("{\"IsTestAd\": false, \"LogEnable\": false}", false, false, AppConfigLoader.ProductionAdsLine)]
    [InlineData("{}", false, false, AppConfigLoader.ProductionAdsLine)]
    [InlineData("\uFEFF{ // shipped\n \"IsTestAd\": true, }", true, false, AppConfigLoader.TestAdsLine)]
    public void AValidFileSettlesTestIdsAndTheLogSwitch(string content, bool isTest, bool logOn, string line)
    {
        WriteConfig(content);

        Assert.NotNull(AppConfigLoader.LoadAndApply());

        Assert.Equal(isTest, SDKConfig.Instance.IsTest);
        Assert.Equal(logOn, Log.Enabled);
        Assert.Contains(line, sandbox.Logs.Of(LogLevel.Info));
        Assert.Equal(["InitSDK_InitAppConfig", "InitSDK_InitAppConfig_Success"], Analytics.Analytics.EventList);
    }

    [Fact]
    public void MembersOfTheWrongTypeAreIgnoredWithAWarningAndTheRestApplies()
    {
        // Puts a good member between two bad ones: the string "yes" leaves IsTest false, the file
        // scheme leaves the address null, and LogEnable still takes effect.
        WriteConfig("{\"IsTestAd\": \"yes\", \"LogEnable\": true, \"SelfAdsConfigUrl\": \"file:///etc/passwd\"}");

        var config = AppConfigLoader.LoadAndApply();

        Assert.NotNull(config);
        Assert.False(SDKConfig.Instance.IsTest);
        Assert.True(Log.Enabled);
        Assert.Null(SDKConfig.Instance.SelfAdsConfigUrl);
        Assert.Contains(sandbox.Logs.Warnings, w => w.Contains("IsTestAd is a string, not a boolean", StringComparison.Ordinal));
        Assert.Contains(sandbox.Logs.Warnings, w => w.Contains("SelfAdsConfigUrl is not an http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void HalfASurrogatePairInTheCatalogueAddressIsIgnoredWithAWarningAndTheRestApplies()
    {
        // The doubled backslash puts the escape itself into the file, so the JSON reader meets a
        // high surrogate with no low one after it. IsTestAd comes first and must survive the
        // failure of the second member.
        WriteConfig("{\"IsTestAd\": true, \"SelfAdsConfigUrl\": \"https://games.example.com/\\ud800.xml\"}");

        var config = AppConfigLoader.LoadAndApply();

        Assert.NotNull(config);
        Assert.True(SDKConfig.Instance.IsTest);
        Assert.Null(SDKConfig.Instance.SelfAdsConfigUrl);
        Assert.Contains(sandbox.Logs.Warnings, w => w.Contains(AppConfigLoader.FileName + " member SelfAdsConfigUrl", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRemoteCatalogueAddressIsOptional()
    {
        WriteConfig("{\"SelfAdsConfigUrl\": \"https://games.example.com/SelfAds.xml\"}");
        AppConfigLoader.LoadAndApply();
        Assert.Equal("https://games.example.com/SelfAds.xml", SDKConfig.Instance.SelfAdsConfigUrl);
    }

    [Fact]
    public void TheShippedFileTurnsTestIdsAndLogsOn()
    {
        // From this source file, not the output folder: builds may put their output outside the tree.
        var dir = new DirectoryInfo(Path.GetDirectoryName(ThisFile())!);
        // Climbs to the nearest ancestor folder that has the file under assets. One must exist,
        // since finding it is the loop's normal way out.
        while (!File.Exists(Path.Combine(dir.FullName, "assets", AppConfigLoader.FileName)))
        {
            dir = dir.Parent!;
        }

        var config = AppConfigLoader.Parse(File.ReadAllText(Path.Combine(dir.FullName, "assets", AppConfigLoader.FileName)));

        // Compares the whole configuration rather than two switches, so an unexpected value in
        // another compared member fails as well.
        Assert.Equal(new AppConfig { IsTestAd = true, LogEnable = true }, config);
    }

    /// <summary>
    /// The compiler fills in the path at the call site when the argument is left out, so call it
    /// with none.
    /// </summary>
    private static string ThisFile([System.Runtime.CompilerServices.CallerFilePath] string path = "") => path;

    private void WriteConfig(string? content)
    {
        // Null leaves the folder without the file, which is how the "not found" row is made.
        // WriteAllText adds no byte order mark of its own, so the one under test comes from the
        // content.
        if (content != null)
        {
            File.WriteAllText(Path.Combine(sandbox.AssetsDir, AppConfigLoader.FileName), content);
        }
    }
}
