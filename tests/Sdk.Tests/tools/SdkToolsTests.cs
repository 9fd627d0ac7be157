/*
 * Checks that the store, clipboard and file helpers act on well-formed names and refuse the
 * others. xUnit builds a new instance of the class for each test case, so the sandbox field gives
 * every case its own folders, launcher, clipboard and log capture, and Dispose puts the
 * process-wide state back. The tests call the static helpers, then look at return values, the
 * sandbox's recorders, the static event list or the disk.
 */
using Laneweave.Platform;
using Laneweave.Platform.Intents;
using RiZIR.Tools;

namespace RiZIR.Tests.Tools;

public sealed class SdkToolsTests : IDisposable
{
    private readonly SdkSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void RateAndDownloadOpenTheStorePageAsOneArgumentAndReport()
    {
        SdkTools.Rate("com.laneweave.game");
        SdkTools.Download("com.laneweave.road_rush2");

        // Assert.Single fails unless the opener got exactly one argument, so the address cannot
        // have been split or joined by extra options.
        Assert.Equal(
            [
                ("xdg-open", IntentBridge.StorePagePrefix + "com.laneweave.game"),
                ("xdg-open", IntentBridge.StorePagePrefix + "com.laneweave.road_rush2"),
            ],
            sandbox.Launcher.Calls.Select(c => (c.Program, Assert.Single(c.Arguments))));
        Assert.Equal(["Other_Rate_com.laneweave.game", "Other_Download_com.laneweave.road_rush2"], Analytics.Analytics.EventList);
    }

    [Fact]
    public void ShareOtherCopiesATextThatLinksToTheStorePage()
    {
        SdkTools.ShareOther("com.laneweave.game");

        Assert.Equal("Laneweave Great Game. Download Url " + IntentBridge.StorePagePrefix + "com.laneweave.game", sandbox.Clipboard.Text);
        Assert.Equal(["Other_ShareOther_com.laneweave.game"], Analytics.Analytics.EventList);
    }

    [Theory]
    [InlineData("com.x; rm -rf ~")]
    [InlineData("com.x&calc")]
    [InlineData("--new-window")]
    [InlineData("com.x\nRate: forged")]
    [InlineData("../../etc")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUncheckedPackageIdReachesNoLogLineEventOrOpener(string? package)
    {
        SdkTools.Rate(package);
        SdkTools.Download(package);
        SdkTools.ShareOther(package);
        SdkTools.OpenGooglePlay(package);

        Assert.Empty(sandbox.Launcher.Calls);
        Assert.Null(sandbox.Clipboard.Text);
        Assert.Empty(Analytics.Analytics.EventList);
        // Four refused calls give four warnings, one each, for the null and empty rows too.
        Assert.Equal(4, sandbox.Logs.Warnings.Count(w => w.StartsWith("SdkTools: ", StringComparison.Ordinal)));
        // The row with a line break would otherwise let a package id start a log line of its own.
        Assert.DoesNotContain(sandbox.Logs.Lines, l => l.Message.Contains('\n', StringComparison.Ordinal));
    }

    [Fact]
    public void PathsPointIntoTheAssetsAndDataFolders()
    {
        Assert.Equal(sandbox.AssetsDir + "/appConfig.json", SdkTools.GetDataFilePath("appConfig.json"));
        Assert.Equal(Path.Combine(sandbox.DataDir, "a.png"), SdkTools.PathForFile("a.png"));
    }

    [Theory]
    [InlineData("../a.png")]
    [InlineData("cache/a.png")]
    [InlineData("..\\a.png")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("C:a.png")]
    public void PathForFileTakesOnlyPlainFileNames(string name)
    {
        Assert.False(SdkTools.IsPlainFileName(name));
        Assert.Throws<ArgumentException>(() => SdkTools.PathForFile(name));
    }

    [Fact]
    public void SaveFileReplacesTheWholeFileAndLeavesNoTemporaryFile()
    {
        var path = SdkTools.PathForFile("RemoteSelfAdsXMLData");
        // The old text is longer than the three new bytes, so a write that failed to truncate
        // would leave a tail and fail the comparison below.
        File.WriteAllText(path, "an older and much longer document");

        Assert.True(FileMgr.SaveFile("new"u8.ToArray(), path));

        Assert.True(FileMgr.Exists(path));
        Assert.Equal("new"u8.ToArray(), FileMgr.ReadFile(path));
        // The sandbox's preferences store lives in the same folder, so its file is left out of the
        // listing.
        Assert.Equal([path], Directory.GetFiles(sandbox.DataDir).Where(f => !f.EndsWith(PrefsStore.FileName, StringComparison.Ordinal)));
    }

    [Fact]
    public void FileFailuresAreLoggedReportedAndGiveNothing()
    {
        var missing = Path.Combine(sandbox.DataDir, "none.png");

        Assert.Null(FileMgr.ReadFile(missing));
        // The parent folder does not exist and SaveFile is expected to return false, not to create
        // it.
        Assert.False(FileMgr.SaveFile([1, 2], Path.Combine(sandbox.DataDir, "no-folder", "x.png")));

        Assert.False(FileMgr.Exists(missing));
        Assert.Contains(sandbox.Logs.Errors, e => e.StartsWith("FileMgr: ReadFile Error:", StringComparison.Ordinal));
        Assert.Contains(sandbox.Logs.Errors, e => e.StartsWith("FileMgr: SaveFile Error:", StringComparison.Ordinal));
        // Each failure sends a general event, then one ending in the first 15 characters of the
        // exception's type name: DirectoryNotFoundException gives DirectoryNotFou.
        Assert.Equal(
            ["FireMgr_ReadFile_Failed", "FireMgr_ReadFile_Failed_FileNotFoundExc", "FireMgr_SaveFile_Failed", "FireMgr_SaveFile_Failed_DirectoryNotFou"],
            Analytics.Analytics.EventList);
    }
}
