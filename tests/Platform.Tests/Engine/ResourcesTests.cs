/*
 * Checks how Resources turns a relative path into text, bytes, textures, sprites or file paths,
 * and what it caches, logs and refuses. xUnit builds a new instance for each test case, so the
 * constructor writes a fresh temporary folder and points the static AppPaths.AssetsDir at it
 * before the test body runs. Dispose then resets the process state and deletes the folder. Error
 * lines are read through the LogCapture held in a field.
 */
namespace Laneweave.Platform.Tests.Engine;

public sealed class ResourcesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("laneweave-resources-").FullName;
    private readonly string assets;
    private readonly LogCapture log = new();

    public ResourcesTests()
    {
        assets = Path.Combine(root, "assets");
        // The leading U+FEFF is written as a UTF-8 byte order mark; the text test expects LoadText
        // to return the content without it.
        Write("SelfAds/SelfAds.xml", "\uFEFF<GamesConfig />");
        Write("notes.txt", "plain");
        Write("appConfig.json", "{}");
        Write("Sounds/horn.wav", "RIFF");
        Write("SelfAds/Image/DefaultIcon.png", TestPng.Encode(1, 1, [1, 2, 3, 4]));
        Write("SelfAds/Image/Broken.png", "not a picture");
        // Two files share one stem, so asking for "Mixed/Thing" shows which extension each loader
        // picks: "text" for LoadText, a first pixel byte of 9 for LoadTexture.
        Write("Mixed/Thing.txt", "text");
        Write("Mixed/Thing.png", TestPng.Encode(1, 1, [9, 9, 9, 9]));
        // Sits beside the assets folder, so "../secret" names a file that exists and a null result
        // cannot be put down to a missing file.
        File.WriteAllText(Path.Combine(root, "secret.txt"), "outside");
        AppPaths.AssetsDir = assets;
        Resources.ClearCache();
    }

    public void Dispose()
    {
        log.Dispose();
        // Comes before the delete so that AssetsDir no longer names the folder when it goes.
        ProcessState.ResetAll();
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("SelfAds/SelfAds", "<GamesConfig />")]
    [InlineData("notes", "plain")]
    [InlineData("appConfig.json", "{}")]
    [InlineData("Mixed/Thing", "text")]
    public void TextIsFoundWithOrWithoutItsExtension(string path, string expected)
    {
        Assert.Equal(expected, Resources.LoadText(path));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void EachKindLooksForItsOwnExtensions()
    {
        Assert.Equal(Path.Combine(assets, "Sounds", "horn.wav"), Resources.GetFilePath("Sounds/horn"));
        Assert.Equal("RIFF"u8.ToArray(), Resources.LoadBytes("Sounds/horn"));
        Assert.Null(Resources.LoadText("Sounds/horn"));
        Assert.Equal(9, Resources.LoadTexture("Mixed/Thing")!.GetPixelData()[0]);
    }

    /// <summary>
    /// Identity, not equality, is checked: a repeated load must return the same object, and a
    /// sprite must share the texture cached for its path.
    /// </summary>
    [Fact]
    public void ResultsAreCachedAndLoadBytesGivesACopy()
    {
        var texture = Resources.LoadTexture("SelfAds/Image/DefaultIcon");
        Assert.NotNull(texture);
        Assert.Equal("DefaultIcon", texture.name);
        Assert.Same(texture, Resources.LoadTexture("SelfAds/Image/DefaultIcon"));
        Assert.Same(Resources.LoadSprite("SelfAds/Image/DefaultIcon"), Resources.LoadSprite("SelfAds/Image/DefaultIcon"));
        Assert.Same(texture, Resources.LoadSprite("SelfAds/Image/DefaultIcon")!.texture);
        Assert.Same(Resources.LoadText("notes"), Resources.LoadText("notes"));

        // Overwrites the first byte of the returned array; the next call must still give "plain",
        // or one caller could corrupt the data of another.
        Resources.LoadBytes("notes")![0] = (byte)'X';
        Assert.Equal("plain"u8.ToArray(), Resources.LoadBytes("notes"));

        Resources.ClearCache();
        Assert.NotSame(texture, Resources.LoadTexture("SelfAds/Image/DefaultIcon"));
    }

    /// <summary>
    /// Three failed loads give two error lines, because the second request for the same missing
    /// path is silent.
    /// </summary>
    [Fact]
    public void AMissingPathGivesNullAndOneErrorLineNamingIt()
    {
        Assert.Null(Resources.LoadText("SelfAds/Missing"));
        Assert.Null(Resources.LoadText("SelfAds/Missing"));
        Assert.Null(Resources.LoadSprite("SelfAds/Image/Nope"));

        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("SelfAds/Missing", log.Errors[0], StringComparison.Ordinal);
        Assert.Contains("SelfAds/Image/Nope", log.Errors[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The texture and sprite loads fail on the same file yet share one error line, which names the
    /// file with its extension.
    /// </summary>
    [Fact]
    public void AFileThatIsNotAPictureGivesNoTexture()
    {
        Assert.Null(Resources.LoadTexture("SelfAds/Image/Broken"));
        Assert.Null(Resources.LoadSprite("SelfAds/Image/Broken"));
        Assert.Contains("Broken.png", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Some of these, such as "SelfAds//SelfAds" or "SelfAds/./SelfAds", would still resolve inside
    /// the assets folder; they are refused for their form, not for where they lead.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("../secret.txt")]
    [InlineData("SelfAds/../../secret")]
    [InlineData("SelfAds/./SelfAds")]
    [InlineData("SelfAds//SelfAds")]
    [InlineData("SelfAds/SelfAds/")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\secret")]
    [InlineData("SelfAds\\SelfAds")]
    [InlineData("C:/secret")]
    [InlineData(". ./secret")]
    [InlineData("notes\n")]
    [InlineData("")]
    [InlineData(" ")]
    public void PathsThatLeaveTheAssetsFolderAreRefused(string path)
    {
        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.LoadBytes(path));
        Assert.Null(Resources.GetFilePath(path));

        // One line for each of the three calls: a refusal is logged again on repetition, unlike a
        // missing path.
        Assert.Equal(3, log.Errors.Count);
        Assert.All(log.Errors, line => Assert.StartsWith("Resources: refused", line, StringComparison.Ordinal));
    }

    [Fact]
    public void AnAbsolutePathIntoTheAssetsFolderIsRefusedToo()
    {
        Assert.Null(Resources.LoadText(Path.Combine(assets, "notes")));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void MovingTheAssetsFolderForgetsTheCache()
    {
        // Fills the cache first; without this load the later check would pass even if old entries
        // survived the move.
        Assert.Equal("plain", Resources.LoadText("notes"));
        var other = Path.Combine(root, "other");
        Directory.CreateDirectory(other);
        File.WriteAllText(Path.Combine(other, "notes.txt"), "other");

        AppPaths.AssetsDir = other;
        Assert.Equal("other", Resources.LoadText("notes"));
    }

    private void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Creates the parent folders first, since File.WriteAllBytes fails when the directory does not
    /// exist.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(assets, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
