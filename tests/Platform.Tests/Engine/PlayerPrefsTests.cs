/*
 * Checks that the static PlayerPrefs facade passes its calls to the installed PrefsStore and that
 * leaving the game saves it. The facade is shared by the whole process, so each test resets the
 * process state, installs a store over its own temporary folder, and resets again before that
 * folder is deleted.
 */
namespace Laneweave.Platform.Tests.Engine;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("laneweave-playerprefs-").FullName;
    public PlayerPrefsTests()
    {
        ProcessState.ResetAll();
        PlayerPrefs.Use(new PrefsStore(folder));
    }

    public void Dispose()
    {
        ProcessState.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheFacadeReadsAndSavesTheInstalledStore()
    {
        PlayerPrefs.SetInt("STR_COINS", 1500);
        PlayerPrefs.SetFloat("vol", 0.75f);
        PlayerPrefs.SetString("Mute", "true");
        PlayerPrefs.DeleteKey("vol");
        PlayerPrefs.Save();

        // A second store on the same folder sees only what was written to disk, not the first
        // store's memory.
        var fromDisk = new PrefsStore(folder);
        Assert.Equal(1500, fromDisk.GetInt("STR_COINS"));
        Assert.False(fromDisk.HasKey("vol"));
        Assert.Equal("true", fromDisk.GetString("Mute"));
        Assert.Equal(1500, PlayerPrefs.GetInt("STR_COINS"));
        Assert.Equal(7f, PlayerPrefs.GetFloat("vol", 7f));
        Assert.True(PlayerPrefs.HasKey("Mute"));

        PlayerPrefs.DeleteAll();
        Assert.Equal("false", PlayerPrefs.GetString("Mute", "false"));
    }

    public static TheoryData<string, Action> WaysOut() => new()
    {
        { "Application.Quit", Application.Quit },
        { "the host's end of the game", Application.NotifyQuitting },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void AValueSetWithoutASaveReachesTheDiskOnEveryWayOut(string way, Action quit)
    {
        using var runner = new HeadlessRunner();
        PlayerPrefs.SetInt("STR_COINS", 2500);

        // Save was never called, so the value can reach the disk only through the quit path.
        quit();

        Assert.True(2500 == new PrefsStore(folder).GetInt("STR_COINS"), way);
    }
}
