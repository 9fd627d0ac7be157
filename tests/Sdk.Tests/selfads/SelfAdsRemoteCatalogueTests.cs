/*
 * Checks how SelfAdsMgr takes, refuses, stores and reloads a remote catalogue and how it fetches
 * the pictures named there. The constructor writes a local catalogue of one game, and tests that
 * need a saved remote catalogue write SavedFile, before the first use of SelfAdsMgr.Instance.
 * Documents then go in through HandleRemoteSelfGamesConfig or over HTTP from the loopback server.
 * Results are read from the manager's lists, the data folder, the analytics events and the
 * captured log. Picture downloads end in later frames, so those tests step the sandbox until
 * PicturesInFlight is zero.
 */
using System.Text;
using RiZIR.Config;
using RiZIR.SelfAds;
using RiZIR.Tests.SelfAds.Support;
using RiZIR.Tools;

namespace RiZIR.Tests.SelfAds;

public sealed class SelfAdsRemoteCatalogueTests : IDisposable
{
    private readonly SelfAdsSandbox sandbox = new();
    private readonly LoopbackServer server = new();

    public SelfAdsRemoteCatalogueTests()
    {
        // The null version leaves out the Version element. This game has the default weight 10,
        // which the weight range expected after a restart depends on.
        sandbox.WriteLocalCatalogue(Catalogue.Xml(null, new Game("com.example.local")));
    }

    public void Dispose()
    {
        server.Dispose();
        sandbox.Dispose();
    }

    /// <summary>
    /// Where an accepted remote catalogue is kept; tests write it to set up a saved version and
    /// read it back to see whether it changed.
    /// </summary>
    private string SavedFile => sandbox.DataFile(SelfAdsMgr.RemoteSelfAdsXMLData);

    private string Pictures => sandbox.DataFile(SdkTools.PictureFolder);

    /// <summary>
    /// Pairs a label with a document that must be refused. The XML rows carry version 9, above the
    /// saved version 1 in the test, so a low version cannot be the reason for refusal. In the
    /// entity bomb each level repeats the one before ten times: a is 10 characters, b 100, c 1,000,
    /// d 10,000 and e 100,000. The oversized row holds a comment of MaxCharacters characters, so
    /// with its markup the document exceeds that limit whatever its value.
    /// </summary>
    public static TheoryData<string, string> Hostile() => new()
    {
        {
            "entity bomb", """
            <?xml version="1.0"?>
            <!DOCTYPE GamesConfig [
              <!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;"><!ENTITY c "&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;">
              <!ENTITY d "&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;"><!ENTITY e "&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;">
            ]>
            <GamesConfig><Version>9</Version><Games><Game><Name>&e;</Name><Pacakge>com.example.bomb</Pacakge></Game></Games></GamesConfig>
            """
        },
        {
            "external entity", """
            <?xml version="1.0"?>
            <!DOCTYPE GamesConfig [<!ENTITY secret SYSTEM "file:///etc/passwd">]>
            <GamesConfig><Version>9</Version><Games><Game><Name>&secret;</Name><Pacakge>com.example.leak</Pacakge></Game></Games></GamesConfig>
            """
        },
        { "external DTD", ExternalDtd("http://127.0.0.1:9/evil.dtd") },
        { "oversized", Catalogue.Xml(9, new Game("com.example.big")).Replace("<Games>", "<Games><!--" + new string('x', SelfAdsXml.MaxCharacters) + "-->", StringComparison.Ordinal) },
        { "not XML", "{ \"Version\": 9 }" },
    };

    /// <summary>
    /// A saved version of -1 stands for no saved file, and then even version 0 is accepted. With
    /// version 3 saved, 3 and 2 are refused and only 4 gets through, so an equal version does not
    /// count as newer.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 4, true)]
    public void ARemoteCatalogueIsTakenOnlyWhenItsVersionIsHigher(int saved, int offered, bool accepted)
    {
        var savedXml = saved >= 0 ? Catalogue.Xml(saved, new Game("com.example.saved")) : null;
        if (savedXml != null)
        {
            File.WriteAllText(SavedFile, savedXml);
        }

        // The saved file has to be in place before this access, because in the refused cases its
        // game is expected in the list and can reach the manager only through that file.
        var manager = SelfAdsMgr.Instance;
        var offeredXml = Catalogue.Xml(offered, new Game("com.example.offered"));

        manager.HandleRemoteSelfGamesConfig(offeredXml);

        string[] expected = accepted ? ["com.example.offered"] : savedXml != null ? ["com.example.saved"] : [];
        Assert.Equal(expected, manager.RemoteSelfAdsList.Select(a => a.Pacakge));
        // Compares the whole text, so an accepted document must be stored exactly as received and
        // a refused one must leave the old file as it was.
        Assert.Equal(accepted ? offeredXml : savedXml, File.Exists(SavedFile) ? File.ReadAllText(SavedFile) : null);
        Assert.Equal(accepted, SelfAdsSandbox.Events.Contains("SelfAds_UpdateRemoteSelfAdsXMLData_" + offered));
    }

    [Fact]
    public void AnAcceptedCatalogueIsReadAgainAtTheNextStart()
    {
        SelfAdsMgr.Instance.HandleRemoteSelfGamesConfig(Catalogue.Xml(2, new Game("com.example.remote", "5")));

        // The new run shares only the folders with the old one, so the entry found below must come
        // from the file saved by the first run. The manager has to be fetched again afterwards.
        sandbox.Restart();
        var manager = SelfAdsMgr.Instance;

        var entry = Assert.Single(manager.RemoteSelfAdsList);
        // The remote range follows the local game's weight of 10 and spans its own weight of 5,
        // hence 10 to 15.
        Assert.Equal(("com.example.remote", 10f, 15f), (entry.Pacakge, entry.WeightStart, entry.WeightEnd));
        Assert.Equal(2, manager.CurRemoteSelfAdsXMLDataVersion());
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileDocumentIsRefusedAndTheListsKeepWhatTheyHad(string kind, string document)
    {
        var savedXml = Catalogue.Xml(1, new Game("com.example.saved"));
        File.WriteAllText(SavedFile, savedXml);
        var manager = SelfAdsMgr.Instance;
        // Drops messages from the manager's start, so the error count below covers just the three
        // calls that follow.
        sandbox.Log.Clear();

        manager.HandleRemoteSelfGamesConfig(document);
        // Both parsers also get the document directly, so their refusal is tested without relying
        // on the version check of the call above.
        manager.ParsingRemoteXMLData(document);
        manager.ParsingLocalXMLData(document);

        Assert.Equal(["com.example.local"], manager.SelfAdsList.Select(a => a.Pacakge));
        Assert.Equal(["com.example.saved"], manager.RemoteSelfAdsList.Select(a => a.Pacakge));
        Assert.Equal(savedXml, File.ReadAllText(SavedFile));
        Assert.Contains("SelfAds_GetSelfAdsXMLDataVersion_Failed", SelfAdsSandbox.Events);
        Assert.Contains("SelfAds_ParsingXMLData_Failed", SelfAdsSandbox.Events);
        // One error is expected from each of the three calls at the least; the label is the
        // failure message and tells which row broke.
        Assert.True(sandbox.Log.Errors.Count(e => e.StartsWith("SelfAds: ", StringComparison.Ordinal)) >= 3, kind);
    }

    [Theory]
    [InlineData("heavy")]
    [InlineData("")]
    [InlineData("1.5.2")]
    public void ABadWeightInALaterEntryRefusesTheWholeDocumentBeforeAnythingChanges(string weight)
    {
        var savedXml = Catalogue.Xml(1, new Game("com.example.saved"));
        File.WriteAllText(SavedFile, savedXml);
        var manager = SelfAdsMgr.Instance;
        sandbox.Log.Clear();

        // Version 2 is above the saved 1 and the first game is valid, so the second game's weight
        // is the sole ground for refusal. If entries were applied while being read,
        // com.example.first would show up in the list.
        manager.HandleRemoteSelfGamesConfig(Catalogue.Xml(2, new Game("com.example.first"), new Game("com.example.second", weight)));

        Assert.Equal(["com.example.saved"], manager.RemoteSelfAdsList.Select(a => a.Pacakge));
        Assert.Equal(savedXml, File.ReadAllText(SavedFile));
        Assert.Single(sandbox.Log.Errors, e => e.StartsWith("SelfAds: Weight of com.example.second", StringComparison.Ordinal) && e.EndsWith("(the remote catalogue)", StringComparison.Ordinal));
        Assert.DoesNotContain("SelfAds_UpdateRemoteSelfAdsXMLData_2", SelfAdsSandbox.Events);
    }

    [Fact]
    public void PictureNamesThatEqualTheGamesOwnFilesNeverTouchThem()
    {
        server.Answer("icon.png", TestPictures.Png(2, 2));
        File.WriteAllText(sandbox.DataFile("ads-network.json"), "{ \"fillRate\": 1 }");
        File.WriteAllText(sandbox.DataFile("prefs.json"), "{ \"version\": 1 }");
        // The four names match two existing data files, a temporary file name beside one of them,
        // and the saved catalogue itself. A picture written straight into the data folder under
        // its given name would overwrite them.
        var games = new[]
        {
            new Game("com.example.a", Icon: "ads-network.json", IconUrl: server.Url("icon.png"), Image: "prefs.json.tmp", ImageUrl: server.Url("icon.png")),
            new Game("com.example.b", Icon: "prefs.json", IconUrl: server.Url("icon.png"), Image: SelfAdsMgr.RemoteSelfAdsXMLData, ImageUrl: server.Url("icon.png")),
        };
        var manager = SelfAdsMgr.Instance;

        manager.HandleRemoteSelfGamesConfig(Catalogue.Xml(3, games));
        sandbox.RunUntil(() => manager.PicturesInFlight == 0);

        Assert.Equal("{ \"fillRate\": 1 }", File.ReadAllText(sandbox.DataFile("ads-network.json")));
        Assert.Equal("{ \"version\": 1 }", File.ReadAllText(sandbox.DataFile("prefs.json")));
        Assert.False(File.Exists(sandbox.DataFile("prefs.json.tmp")));
        // Version 3 can still be read, so the picture named like the saved catalogue did not
        // replace it.
        Assert.Equal(3, manager.CurRemoteSelfAdsXMLDataVersion());
        // The served icon is 2 wide and the default icon 1 wide, so this shows that the pictures
        // were fetched and used despite their names.
        Assert.All(manager.RemoteSelfAdsList, a => Assert.Equal(2, a.GetSpriteIcon()!.texture.width));
    }

    [Fact]
    public void AHugeCatalogueDownloadsItsPicturesAFewAtATime()
    {
        server.Answer("p.png", TestPictures.Png(1, 1));
        // Sixty games with two pictures each give 120 different file names behind a single
        // address. The 120 hits expected below show that a download belongs to the file name and
        // not to the address.
        var games = Enumerable.Range(0, 60)
            .Select(i => new Game("com.example.g" + i, Icon: "i" + i + ".png", IconUrl: server.Url("p.png"), Image: "m" + i + ".png", ImageUrl: server.Url("p.png")))
            .ToArray();
        var manager = SelfAdsMgr.Instance;

        manager.HandleRemoteSelfGamesConfig(Catalogue.Xml(1, games));
        // Sampled here as well as in the loop, since downloads may already be running before the
        // first frame is stepped.
        var most = manager.PictureDownloadsRunning;
        sandbox.RunUntil(() =>
        {
            most = Math.Max(most, manager.PictureDownloadsRunning);
            return manager.PicturesInFlight == 0;
        });

        // The lower bound of 1 keeps the test from passing when no running download was ever
        // observed.
        Assert.InRange(most, 1, SelfAdsMgr.MaxPictureDownloads);
        Assert.Equal(120, server.Hits("p.png"));
        Assert.Equal(120, Directory.GetFiles(Pictures).Length);
    }

    [Fact]
    public void AnExternalDtdIsNeverFetched()
    {
        // The server would answer this path, so a hit count of zero means that no request was
        // made, not that one failed.
        server.Answer("evil.dtd", "<!ENTITY x \"y\">"u8.ToArray());

        SelfAdsMgr.Instance.HandleRemoteSelfGamesConfig(ExternalDtd(server.Url("evil.dtd")));

        Assert.Equal(0, server.Hits("evil.dtd"));
    }

    [Fact]
    public void PicturesAreDownloadedOnceCheckedAndCachedUnderPlainNamesOnly()
    {
        server.Answer("icon.png", TestPictures.Png(2, 2));
        server.Answer("pic.png", TestPictures.Png(3, 3));
        // Begins with a valid PNG and goes on with MaxPictureBytes zero bytes, so it is over the
        // limit by the length of that PNG and its size is what rules it out.
        server.Answer("big.png", [.. TestPictures.Png(1, 1), .. new byte[SelfAdsMgr.MaxPictureBytes]]);
        server.Answer("text.png", "<html>not a picture</html>"u8.ToArray());
        Directory.CreateDirectory(Pictures);
        File.WriteAllBytes(Path.Combine(Pictures, "kept.png"), TestPictures.Png(4, 4));
        // Game a is ordinary, b has names that contain a path, c has a body that is too large and
        // one that is no picture, and d has an icon already in the cache and an address that is
        // not HTTP.
        var games = new[]
        {
            new Game("com.example.a", Icon: "a_icon.png", IconUrl: server.Url("icon.png"), Image: "a_pic.png", ImageUrl: server.Url("pic.png")),
            new Game("com.example.b", Icon: "../escape.png", IconUrl: server.Url("icon.png"), Image: "sub/x.png", ImageUrl: server.Url("pic.png")),
            new Game("com.example.c", Icon: "c_big.png", IconUrl: server.Url("big.png"), Image: "c_text.png", ImageUrl: server.Url("text.png")),
            new Game("com.example.d", Icon: "kept.png", IconUrl: server.Url("changed.png"), Image: "d_pic.png", ImageUrl: "file:///etc/hostname"),
        };
        var manager = SelfAdsMgr.Instance;

        manager.HandleRemoteSelfGamesConfig(Catalogue.Xml(1, games));
        sandbox.RunUntil(() => manager.PicturesInFlight == 0);

        // Game b shares its addresses with game a, yet each is hit once, so a refused name stops
        // the download before any request. The cached kept.png likewise leaves changed.png at
        // zero.
        Assert.Equal((1, 1, 0, 1, 1), (server.Hits("icon.png"), server.Hits("pic.png"), server.Hits("changed.png"), server.Hits("big.png"), server.Hits("text.png")));
        Assert.Equal(["a_icon.png", "a_pic.png", "kept.png"],
            Directory.GetFiles(Pictures, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetDirectories(Pictures));
        Assert.False(File.Exists(Path.Combine(sandbox.Root, "escape.png")));

        var sizes = manager.RemoteSelfAdsList.Select(a =>
            (a.GetSpriteIcon()!.texture.width, a.GetSpriteImage(SelfAd.DefaultImage2)!.texture.width));
        // Widths tell the sources apart: both defaults are 1 wide, the served icon is 2, the
        // served picture 3 and the cached icon 4. Refused pictures therefore fall back to the
        // defaults, as in (4, 1) for game d.
        Assert.Equal([(2, 3), (1, 1), (1, 1), (4, 1)], sizes);
        Assert.Equal(2, sandbox.Log.Warnings.Count(w => w.Contains("not a plain file name", StringComparison.Ordinal)));
        Assert.Single(sandbox.Log.Warnings, w => w.Contains("not an http(s) address", StringComparison.Ordinal));
        Assert.Single(sandbox.Log.Warnings, w => w.Contains("c_text.png is not a PNG or JPEG", StringComparison.Ordinal));

        // The higher version gets the same games accepted again. Pictures in the cache are not
        // requested a second time, while the two refused bodies are, so their counts go from 1 to
        // 2.
        manager.HandleRemoteSelfGamesConfig(Catalogue.Xml(2, games));
        sandbox.RunUntil(() => manager.PicturesInFlight == 0);

        Assert.Equal((1, 1, 2, 2), (server.Hits("icon.png"), server.Hits("pic.png"), server.Hits("big.png"), server.Hits("text.png")));
    }

    [Fact]
    public void TheConfiguredRemoteSourceIsFetchedOncePerStart()
    {
        // The body starts with a UTF-8 byte order mark, which must not stop the catalogue from
        // being read.
        server.Answer("catalogue.xml", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Catalogue.Xml(5, new Game("com.example.remote")))]);
        // Set before the first use of the manager, because its start is what triggers the fetch;
        // no test code passes the document in.
        SDKConfig.Instance.SelfAdsConfigUrl = server.Url("catalogue.xml");

        var manager = SelfAdsMgr.Instance;
        sandbox.RunUntil(() => manager.RemoteSelfAdsList.Count == 1);

        Assert.Equal(1, server.Hits("catalogue.xml"));
        Assert.Equal(5, manager.CurRemoteSelfAdsXMLDataVersion());

        sandbox.Restart();
        // Log and events of the first run are cleared so that the wait and the last assertion see
        // the second start alone.
        sandbox.Log.Clear();
        Analytics.Analytics.Reset();
        var next = SelfAdsMgr.Instance;
        // The saved game can be in the list before the download ends, so the list cannot signal
        // completion; the logged version can. Version 5 equals the saved one and is not taken
        // again.
        sandbox.RunUntil(() => sandbox.Log.Lines.Any(l => l.Message == "SelfAds: remoteSelfAdsXMLDataVersion: 5"));

        Assert.Equal(2, server.Hits("catalogue.xml"));
        Assert.Equal(["com.example.remote"], next.RemoteSelfAdsList.Select(a => a.Pacakge));
        Assert.DoesNotContain("SelfAds_UpdateRemoteSelfAdsXMLData_5", SelfAdsSandbox.Events);
    }

    private static string ExternalDtd(string url) =>
        "<?xml version=\"1.0\"?><!DOCTYPE GamesConfig SYSTEM \"" + url + "\"><GamesConfig><Version>9</Version><Games/></GamesConfig>";
}
