/*
 * Sets out how PrefsStore keeps typed values in memory, writes them as JSON on Save or Dispose,
 * and copes with files and folders it cannot use. Tests usually write through one store and read
 * through a second one on the same folder, so that the answer comes from disk. The LogCapture pins
 * how many warnings and errors a case may cause, and the count matters as much as the text. Each
 * test works in its own temporary folder, which Dispose makes writable again before deleting it.
 */
using System.Runtime.Versioning;
using System.Text;

namespace Laneweave.Platform.Tests.Engine;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("laneweave-prefs-").FullName;
    private readonly LogCapture log = new();

    private string FilePath => Path.Combine(folder, PrefsStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        if (!OperatingSystem.IsWindows())
        {
            // Removing entries needs write permission on the folder that holds them, and one test
            // leaves a read-only folder behind. The root is prepended because the enumeration
            // lists only what lies below it.
            foreach (var dir in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder))
            {
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AllKindsSurviveAReloadFromDisk()
    {
        using (var store = new PrefsStore(folder))
        {
            store.SetInt("STR_COINS", 1000);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("CarOK0STR_COLOR_R", 0.1f);
            store.SetFloat("tiny", float.Epsilon);
            store.SetFloat("nan", float.NaN);
            store.SetFloat("inf", float.NegativeInfinity);
            store.SetString("Mute", "false");
            store.SetString("FristGame2", "");
            // Quotes, a line break, a control character and non-ASCII text, in key or value, have
            // to survive JSON escaping.
            store.SetString("odd \"key\"\n", "é 中文 \\ \" \u0001 line\nbreak");
            Assert.True(store.Save());
        }

        var reloaded = new PrefsStore(folder);
        Assert.Equal(1000, reloaded.GetInt("STR_COINS"));
        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
        Assert.Equal(0.1f, reloaded.GetFloat("CarOK0STR_COLOR_R"));
        Assert.Equal(float.Epsilon, reloaded.GetFloat("tiny"));
        // The default of 1 tells a stored NaN apart from a missing key. NaN and infinity have no
        // JSON number form, so the store needs its own way of writing them.
        Assert.True(float.IsNaN(reloaded.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("inf"));
        Assert.Equal("false", reloaded.GetString("Mute"));
        Assert.True(reloaded.HasKey("FristGame2"));
        Assert.Equal("é 中文 \\ \" \u0001 line\nbreak", reloaded.GetString("odd \"key\"\n"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TheFileIsReadableTypedJson()
    {
        var store = new PrefsStore(folder);
        store.SetInt("STR_COINS", 1000);
        store.SetFloat("vol", 0.5f);
        store.SetString("Mute", "true");
        store.Save();

        var text = File.ReadAllText(FilePath);
        Assert.Contains("\"version\": 1", text, StringComparison.Ordinal);
        // The expected text fixes a plain line feed and two-space indentation on every platform; a
        // writer using the system's line ending would fail here on Windows.
        Assert.Contains("\"int\": {\n    \"STR_COINS\": 1000\n  }", text, StringComparison.Ordinal);
        Assert.Contains("\"float\": {\n    \"vol\": 0.5\n  }", text, StringComparison.Ordinal);
        Assert.Contains("\"string\": {\n    \"Mute\": \"true\"\n  }", text, StringComparison.Ordinal);
    }

    [Fact]
    public void AKeyReadAsAnotherKindGivesTheDefault()
    {
        var store = new PrefsStore(folder);
        store.SetInt("i", 7);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "text");

        // Kinds are not converted on reading: the int 7 read as a float gives the default -1, not
        // 7.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        // Six reads ask for the wrong kind but only three warnings appear, one for each key. The
        // reads of a missing key add none.
        Assert.Equal(3, log.Warnings.Count);
        Assert.All(new[] { "\"i\"", "\"f\"", "\"s\"" }, key => Assert.Single(log.Warnings, w => w.Contains(key, StringComparison.Ordinal)));
        Assert.Contains("Prefs: \"s\" holds a string, not an int; using the default -1", log.Warnings, StringComparer.Ordinal);

        // A key holds one kind at a time, so setting a string replaces the int and the int read
        // falls back to its default.
        store.SetString("i", "now a string");
        Assert.Equal(-1, store.GetInt("i", -1));
        Assert.Equal("now a string", store.GetString("i"));
    }

    [Fact]
    public void DeletionsReachTheDiskWithTheNextSave()
    {
        var store = new PrefsStore(folder);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        store.Save();
        // Each reload follows a Save, because a deletion, like a set, changes only memory until
        // then.
        var afterDelete = new PrefsStore(folder);
        Assert.False(afterDelete.HasKey("a"));
        Assert.Equal(2, afterDelete.GetInt("b"));

        afterDelete.DeleteAll();
        afterDelete.Save();
        Assert.False(new PrefsStore(folder).HasKey("b"));
    }

    [Fact]
    public void NothingIsWrittenUntilSaveAndDisposeSaves()
    {
        var store = new PrefsStore(folder);
        store.SetInt("a", 1);
        Assert.False(File.Exists(FilePath));

        store.Dispose();
        Assert.Equal(1, new PrefsStore(folder).GetInt("a"));
    }

    [Fact]
    public void ALeftoverTempFileFromAKilledSaveIsIgnoredAndReplaced()
    {
        var store = new PrefsStore(folder);
        store.SetInt("STR_COINS", 1234);
        store.Save();
        // Half a JSON document under the temporary name, as a save cut off midway would leave it.
        // Loading must pass over it, and the next save must overwrite it and leave nothing under
        // that name.
        File.WriteAllText(FilePath + ".tmp", "{\"version\": 1, \"int\": {\"STR_CO");

        var reloaded = new PrefsStore(folder);
        Assert.Equal(1234, reloaded.GetInt("STR_COINS"));
        reloaded.SetInt("STR_COINS", 99);
        Assert.True(reloaded.Save());

        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal(99, new PrefsStore(folder).GetInt("STR_COINS"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ASaveThatCannotWriteItsTempFileLeavesTheOldFileWhole()
    {
        var store = new PrefsStore(folder);
        store.SetInt("STR_COINS", 1234);
        store.Save();
        var before = File.ReadAllBytes(FilePath);
        // A folder occupying the temporary file's path makes the write fail on any platform,
        // without touching permissions.
        Directory.CreateDirectory(FilePath + ".tmp");

        store.SetInt("STR_COINS", 5);
        Assert.False(store.Save());

        // The failed save costs nothing already stored: the file keeps its old bytes, memory keeps
        // the new value 5, and the failure shows as a false result and one error.
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(5, store.GetInt("STR_COINS"));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Contents that must be refused as a whole. Many of them plainly contain 5000 coins, so a
    /// loader that salvaged part of such a file would be caught by the HasKey check.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var whole = "{\n  \"version\": 1,\n  \"int\": {\n    \"STR_COINS\": 5000\n  }\n}\n";
        // A version that is missing or newer counts as broken even when the sections look
        // readable. The Latin-1 cases hold a byte sequence that is not valid UTF-8. The surrogate
        // cases are valid UTF-8, as the escape is plain ASCII, but decode to half a character
        // pair.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated", Encoding.UTF8.GetBytes(whole[..(whole.Length / 2)]) },
            { "not json", Encoding.UTF8.GetBytes("STR_COINS=5000") },
            { "binary", [0xFF, 0xFE, 0x00, 0x42, 0x13] },
            { "array at the top", Encoding.UTF8.GetBytes("[1, 2]") },
            { "no version", Encoding.UTF8.GetBytes("{\"int\": {\"STR_COINS\": 5000}}") },
            { "newer version", Encoding.UTF8.GetBytes("{\"version\": 2, \"int\": {\"STR_COINS\": 5000}}") },
            { "latin-1 text", Encoding.Latin1.GetBytes("{\"version\": 1, \"int\": {\"STR_COINS\": 5000}, \"string\": {\"name\": \"José\"}}") },
            { "latin-1 key", Encoding.Latin1.GetBytes("{\"version\": 1, \"int\": {\"STR_COINS\": 5000, \"é\": 1}}") },
            { "lone surrogate in a value", Encoding.UTF8.GetBytes("{\"version\": 1, \"int\": {\"STR_COINS\": 5000}, \"string\": {\"name\": \"a\\ud800b\"}}") },
            { "lone surrogate in a key", Encoding.UTF8.GetBytes("{\"version\": 1, \"int\": {\"STR_COINS\": 5000, \"\\udc00\": 1}}") },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsSetAsideAndTheStoreStartsFromDefaults(string label, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = new PrefsStore(folder);

        Assert.False(store.HasKey("STR_COINS"), label);
        Assert.Equal(1000, store.GetInt("STR_COINS", 1000));
        var aside = Assert.Single(Directory.GetFiles(folder, PrefsStore.FileName + ".corrupt-*"));
        // The set-aside file keeps the exact bytes, so the player's data can still be examined or
        // rescued.
        Assert.Equal(content, File.ReadAllBytes(aside));
        // A broken file is moved, not copied, so its usual place is empty until the next save.
        Assert.False(File.Exists(FilePath));
        var warning = Assert.Single(log.Warnings);
        // The trailing space matters: the set-aside path begins with the same text, so without the
        // space it alone would satisfy this check.
        Assert.Contains(FilePath + " ", warning, StringComparison.Ordinal);
        Assert.Contains(aside, warning, StringComparison.Ordinal);
        Assert.Empty(log.Errors);

        store.SetInt("STR_COINS", 1000);
        Assert.True(store.Save());
        Assert.Equal(1000, new PrefsStore(folder).GetInt("STR_COINS"));
    }

    // Each file holds a good value beside one that does not fit: the key the warning names and what "bad" reads as.
    public static TheoryData<string, string, string, object?> MendedFiles() => new()
    {
        { "int past the top", "\"int\": {\"good\": 5, \"bad\": 2147483648}", "bad", int.MaxValue },
        { "int far below", "\"int\": {\"good\": 5, \"bad\": -1e300}", "bad", int.MinValue },
        { "fraction in int section", "\"int\": {\"good\": 5, \"bad\": 12.5}", "bad", 12 },
        { "number as text in int section", "\"int\": {\"good\": 5, \"bad\": \" 5000\"}", "bad", 5000 },
        { "null in int section", "\"int\": {\"good\": 5, \"bad\": null}", "bad", null },
        { "object in int section", "\"int\": {\"good\": 5, \"bad\": {}}", "bad", null },
        { "word in float section", "\"int\": {\"good\": 5}, \"float\": {\"bad\": \"loud\"}", "bad", null },
        { "number in string section", "\"int\": {\"good\": 5}, \"string\": {\"bad\": 1}", "bad", "1" },
        { "boolean in string section", "\"int\": {\"good\": 5}, \"string\": {\"bad\": true}", "bad", "true" },
        { "key stored twice", "\"int\": {\"good\": 5, \"bad\": 1, \"bad\": 2}", "bad", 2 },
        { "section stored twice", "\"int\": {\"good\": 5}, \"int\": {\"bad\": 3}", "int", 3 },
        { "key in two sections", "\"int\": {\"good\": 5, \"bad\": 1}, \"string\": {\"bad\": \"1\"}", "bad", "1" },
        { "section not an object", "\"int\": {\"good\": 5}, \"float\": [0.5]", "float", null },
    };

    /// <summary>
    /// Unlike a broken file, a file with one unfit value is still loaded. Numbers are clamped or
    /// cut to an int, so 2147483648 reads as 2147483647 and 12.5 as 12; a value with no sensible
    /// reading is dropped; and of two entries for one key the later wins.
    /// </summary>
    [Theory]
    [MemberData(nameof(MendedFiles))]
    public void OneBadValueIsMendedAloneWithOneWarningAndTheOriginalKeptAside(string label, string sections, string key, object? expected)
    {
        var content = Encoding.UTF8.GetBytes("{\"version\": 1, " + sections + "}");
        File.WriteAllBytes(FilePath, content);

        var store = new PrefsStore(folder);

        Assert.Equal(5, store.GetInt("good"));
        // The type of the expected value picks the getter: null demands that the key is absent, an
        // int goes through GetInt, and text through GetString. The defaults -7 and "<missing>"
        // match no expected value, so a lost key cannot pass as a mended one.
        Assert.Equal(expected, expected switch
        {
            null => store.HasKey("bad") ? "present" : null,
            int => store.GetInt("bad", -7),
            _ => (object)store.GetString("bad", "<missing>"),
        });
        var warning = Assert.Single(log.Warnings);
        Assert.Contains($"\"{key}\"", warning, StringComparison.Ordinal);
        Assert.Empty(log.Errors);
        // Here the set-aside file is a copy. The original stays in place, byte for byte, until a
        // save replaces it, so merely opening the store loses nothing.
        var aside = Assert.Single(Directory.GetFiles(folder, PrefsStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Equal(content, File.ReadAllBytes(FilePath));

        // The mended file replaces the original at the next save and reads back clean.
        Assert.True(store.Save(), label);
        // Emptied so that the last check sees only what the reload logs.
        log.Clear();
        Assert.Equal(5, new PrefsStore(folder).GetInt("good"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void SavesHeldBackByADeferralReachTheDiskOnceWhenTheOutermostEnds()
    {
        var store = new PrefsStore(folder);
        store.SetInt("STR_COINS", 1000);
        store.Save();
        var writes = 0;
        // Subscribed after the first save, so the count covers only what happens from the deferral
        // on.
        store.Written += () => writes++;

        var outer = store.DeferSaves();
        store.SetInt("STR_TYPESCORE", 50);
        // A deferred Save reports success although nothing has been written yet.
        Assert.True(store.Save());
        // Deferrals nest: closing this inner one must not write, because the outer one is still
        // open. The disk therefore still shows 1000 coins and no STR_TYPESCORE further down.
        using (store.DeferSaves())
        {
            store.SetInt("STR_COINS", 1235);
            store.Save();
        }

        store.SetString("STR_MAPLOCKED1", "false");
        store.Save();
        Assert.Equal(1000, new PrefsStore(folder).GetInt("STR_COINS"));
        Assert.False(new PrefsStore(folder).HasKey("STR_TYPESCORE"));

        outer.Dispose();
        // A second Dispose of the same deferral must do nothing: no extra write, and no upset to
        // the nesting that the later save relies on.
        outer.Dispose();
        var reloaded = new PrefsStore(folder);
        Assert.Equal((1235, 50, "false"), (reloaded.GetInt("STR_COINS"), reloaded.GetInt("STR_TYPESCORE"), reloaded.GetString("STR_MAPLOCKED1")));
        // Three held-back saves became one write carrying the final values, so a reader of the
        // file never meets a state from the middle of the sequence.
        Assert.Equal(1, writes);

        // With no deferral open, a save writes at once again.
        store.SetInt("STR_COINS", 1);
        store.Save();
        Assert.Equal(2, writes);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AReadOnlyFileIsLeftAsItIsWithOneWarning()
    {
        // UnsupportedOSPlatform only informs the platform analyzer and does not skip the test, so
        // Windows has to be left here, before the Unix file modes are used.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var store = new PrefsStore(folder);
        store.SetInt("STR_COINS", 5000);
        store.Save();
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // The folder itself stays writable. On Unix a rename can replace a read-only file in such
        // a folder, so the store must respect the file's own mode and cannot count on the system
        // to refuse.
        File.SetUnixFileMode(FilePath, readOnly);
        var before = File.ReadAllBytes(FilePath);

        store.SetInt("STR_COINS", 4000);
        Assert.False(store.Save());
        store.SetInt("STR_COINS", 3000);
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(readOnly, File.GetUnixFileMode(FilePath));
        Assert.Equal(3000, store.GetInt("STR_COINS"));
        // Two refused saves give one warning and no error, while memory goes on to the latest
        // value, 3000.
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(FilePath + " is read-only", warning, StringComparison.Ordinal);
        Assert.Single(log.Lines);

        // Made writable again, the next save writes what was kept in memory.
        File.SetUnixFileMode(FilePath, readOnly | UnixFileMode.UserWrite);
        Assert.True(store.Save());
        Assert.Equal(3000, new PrefsStore(folder).GetInt("STR_COINS"));
    }

    [Fact]
    public void SetAsideFilesNeverOverwriteEachOther()
    {
        File.WriteAllText(FilePath, "first");
        // Constructing the store is enough, since loading and setting aside happen in the
        // constructor.
        _ = new PrefsStore(folder);
        File.WriteAllText(FilePath, "second");
        _ = new PrefsStore(folder);

        // Both stores run in quick succession, so the names must differ even then. The contents
        // are sorted because the order of the listed files is not guaranteed.
        var asides = Directory.GetFiles(folder, PrefsStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], asides);
        Assert.Equal(2, log.Warnings.Count);
    }

    [Fact]
    public void AFolderThatCannotBeCreatedKeepsTheStoreInMemoryWithOneErrorLine()
    {
        // A plain file used as a parent folder makes creation fail for every user, even root, so
        // this case needs no permissions and no skipping.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should go");
        var dataFolder = Path.Combine(blocker, "data");

        AssertWorksInMemory(new PrefsStore(dataFolder), dataFolder);
    }

    /// <summary>
    /// The attribute skips the test on Windows and wherever the process can write into read-only
    /// folders, since the save would then succeed.
    /// </summary>
    [PrefsReadOnlyFolderFact]
    [UnsupportedOSPlatform("windows")]
    public void AReadOnlyFolderKeepsTheStoreInMemoryWithOneErrorLine()
    {
        var dataFolder = Path.Combine(folder, "read-only");
        Directory.CreateDirectory(dataFolder);
        // Read and execute let the folder be listed and entered, but no file can be created in it.
        File.SetUnixFileMode(dataFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        AssertWorksInMemory(new PrefsStore(dataFolder), dataFolder);
    }

    /// <summary>
    /// Expects a store without a usable folder to keep serving all three kinds from memory, even
    /// after Dispose. Every Save returns false, yet the two saves and the one Dispose attempts
    /// share a single error line that names the folder, so a game that saves often does not flood
    /// the log.
    /// </summary>
    private void AssertWorksInMemory(PrefsStore store, string dataFolder)
    {
        store.SetInt("STR_COINS", 42);
        Assert.False(store.Save());
        store.SetFloat("vol", 0.25f);
        Assert.False(store.Save());
        store.SetString("Mute", "true");
        store.Dispose();

        Assert.Equal(42, store.GetInt("STR_COINS"));
        Assert.Equal(0.25f, store.GetFloat("vol"));
        Assert.Equal("true", store.GetString("Mute"));
        var error = Assert.Single(log.Errors);
        Assert.Contains(dataFolder, error, StringComparison.Ordinal);
        Assert.Single(log.Lines);
    }
}
