/*
 * Tests how SelfAdsMgr reads its local and remote catalogues and draws a game from them by weight.
 * Each game gets a slice of a line that starts at 0, local games first and remote ones after, and
 * a draw picks the game whose slice holds it. The manager reads the local file when Instance is
 * first used, so a test writes the file before that and calls Restart to have it read again.
 * ManagerWith builds both lists from one short string of weights.
 */
using RiZIR.Config;
using RiZIR.SelfAds;
using RiZIR.Tests.SelfAds.Support;

namespace RiZIR.Tests.SelfAds;

public sealed class SelfAdsCatalogueTests : IDisposable
{
    private readonly SelfAdsSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>Local weights, then remote weights after "|"; r; the package that wins ("-" for none).</summary>
    [Theory]
    [InlineData("10,30|60", 0, "l0")]
    [InlineData("10,30|60", 9, "l0")]
    [InlineData("10,30|60", 10, "l1")]
    [InlineData("10,30|60", 39, "l1")]
    [InlineData("10,30|60", 40, "r0")]
    [InlineData("10,30|60", 45, "r0")]
    [InlineData("10,30|60", 99, "r0")]
    [InlineData("10,30|60", 100, "l0")]
    [InlineData("0,0|0", 0, "l0")]
    [InlineData("|0,5", 3, "r1")]
    [InlineData("|0,0", 0, "r0")]
    [InlineData("0.4,0.4|", 0, "l0")]
    [InlineData("0.4,0.7|", 0, "l0")]
    [InlineData("0.4,0.7|", 1, "l1")]
    [InlineData("NaN,10|", 5, "l1")]
    [InlineData("10,-5,10|", 17, "l2")]
    [InlineData("|", 0, "-")]
    public void WeightLinePicksTheEntryWhoseSliceHoldsTheDraw(string weights, int r, string expected)
    {
        var manager = ManagerWith(weights);

        // With "10,30|60" the slices are 0 to 10, 10 to 40 and 40 to 100. A start belongs to its
        // slice and an end does not, so 10 picks l1 and 40 picks r0. A draw outside all slices,
        // such as 100, falls back to the first game. Negative and NaN weights take up no room: in
        // "10,-5,10" the last slice is 10 to 20 and holds 17.
        Assert.Equal(expected == "-" ? null : expected, manager.PickByWeight(r)?.Pacakge);
    }

    [Fact]
    public void SlicesRunFromTheLocalListIntoTheRemoteList()
    {
        var manager = ManagerWith("10,30|60");

        var slices = manager.SelfAdsList.Concat(manager.RemoteSelfAdsList).Select(a => (a.WeightStart, a.WeightEnd));
        Assert.Equal([(0f, 10f), (10f, 40f), (40f, 100f)], slices);
        Assert.Equal(100f, manager.TotalWeight);
        Assert.True(manager.RemoteSelfAdsList.Single().IsRemote);
    }

    [Fact]
    public void RestrictedDrawTakesTheListedGameFromEitherListAndFallsBackToTheWeights()
    {
        var manager = ManagerWith("0.5,100|100");

        Assert.Equal("l1", manager.GetSelfAd(["l1"])?.Pacakge);
        Assert.Equal("r0", manager.GetSelfAd(["r0"])?.Pacakge);

        // Without the restart, Instance would still hold the lists of the first catalogue.
        sandbox.Restart();
        var onlyFirst = ManagerWith("0.5|");
        // A package that is in neither list does not lead to null; the draw goes back to the
        // weights. The total is 0.5, the logged draw is 0, and that lies in l0's slice.
        Assert.Equal("l0", onlyFirst.GetSelfAd(["not.in.catalogue"])?.Pacakge);
        Assert.Contains(sandbox.Log.Lines, line => line.Message == "SelfAds: Random Weight Value:0");
    }

    [Fact]
    public void TheAppsOwnGameAndGamesWithoutAUsablePackageIdAreDropped()
    {
        sandbox.WriteLocalCatalogue(Catalogue.Xml(null,
            new Game(SDKConfig.Instance.PackageName!),
            new Game("bad package; rm -rf"),
            new Game("com.example.ok_1")));

        var manager = SelfAdsMgr.Instance;

        Assert.Equal(["com.example.ok_1"], manager.SelfAdsList.Select(a => a.Pacakge));
        Assert.Contains("SelfAds: SelfAd Pacakge Equals SDKConfig Package, package: " + SDKConfig.Instance.PackageName, sandbox.Log.Lines.Select(l => l.Message));
        // Only the malformed id causes this warning; the app's own package is skipped with a plain
        // log message.
        Assert.Single(sandbox.Log.Warnings, w => w.Contains("not a package id", StringComparison.Ordinal));
    }

    [Fact]
    public void CatalogueHoldingOnlyTheAppsOwnGameDrawsNothing()
    {
        sandbox.WriteLocalCatalogue(Catalogue.Xml(null, new Game(SDKConfig.Instance.PackageName!)));

        var manager = SelfAdsMgr.Instance;

        Assert.Empty(manager.SelfAdsList);
        Assert.Null(manager.GetSelfAd(null));
        Assert.Equal(0f, manager.TotalWeight);
    }

    [Fact]
    public void InitReportsItsStepsAndAMissingLocalCatalogueFailsIt()
    {
        sandbox.WriteLocalCatalogue(Catalogue.Xml(null, new Game("com.example.a")));
        _ = SelfAdsMgr.Instance;
        Assert.Equal(["InitSDK_InitSelfAds", "InitSDK_InitSelfAds_Success"], SelfAdsSandbox.Events);

        File.Delete(Path.Combine(sandbox.Assets, "SelfAds", "SelfAds.xml"));
        sandbox.Restart();
        // Clears the events of the first, successful start, so that the list below holds only
        // those of the failing one.
        Analytics.Analytics.Reset();

        var manager = SelfAdsMgr.Instance;

        Assert.Empty(manager.SelfAdsList);
        // The last name stops after 39 characters, which cuts the exception type short. The parse
        // failure event checked in AGameThatFailsToParseKeepsTheGamesBeforeIt is cut at the same
        // length.
        Assert.Equal(["InitSDK_InitSelfAds", "InitSDK_InitSelfAds_Failed", "InitSDK_InitSelfAds_Failed_System.IO.Fi"], SelfAdsSandbox.Events);
        Assert.Contains(sandbox.Log.Lines, l => l.Message.StartsWith("SelfAds: Init Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ElementsAreMatchedByExactNameAndCommentsAreNoGames()
    {
        // The game's own element may have any name, but its fields must match in spelling and
        // case: the lower case name and the unknown Extra are passed over.
        sandbox.WriteLocalCatalogue("""
            <GamesConfig><Games>
              <!-- a comment is not a game -->
              <Anything><name>lower case is ignored</name><Name>Road Fox</Name><Pacakge>com.example.fox</Pacakge>
                <Icon>FoxIcon</Icon><Image>FoxImage</Image><Weight>2.5</Weight><Extra>x</Extra></Anything>
            </Games></GamesConfig>
            """);

        var entry = Assert.Single(SelfAdsMgr.Instance.SelfAdsList);

        Assert.Equal(("Road Fox", "com.example.fox", "FoxIcon", "FoxImage", 2.5f, false),
            (entry.Name, entry.Pacakge, entry.Icon, entry.Image, entry.Weight, entry.IsRemote));
    }

    [Fact]
    public void AGameThatFailsToParseKeepsTheGamesBeforeIt()
    {
        sandbox.WriteLocalCatalogue(Catalogue.Xml(null, new Game("com.example.a"), new Game("com.example.b", Weight: "heavy"), new Game("com.example.c")));

        var manager = SelfAdsMgr.Instance;

        // Parsing stops at the weight that is not a number, so the valid third game is lost as
        // well, while the first one stays in the list.
        Assert.Equal(["com.example.a"], manager.SelfAdsList.Select(a => a.Pacakge));
        Assert.Contains("SelfAds_ParsingXMLData_Failed_System.Fo", SelfAdsSandbox.Events);
    }

    /// <summary>A manager whose local and remote lists hold games "l0", "l1", ... and "r0", ... of these weights.</summary>
    private SelfAdsMgr ManagerWith(string weights)
    {
        // The string must contain "|", since both halves are used below. "|" alone gives two empty
        // halves and so no games.
        var halves = weights.Split('|');
        // The empty check matters because splitting an empty string yields one empty piece, which
        // would become a game without a weight.
        Game[] Games(string list, string prefix) =>
            list.Length == 0 ? [] : list.Split(',').Select((w, i) => new Game(prefix + i, w)).ToArray();

        sandbox.WriteLocalCatalogue(Catalogue.Xml(null, Games(halves[0], "l")));
        var manager = SelfAdsMgr.Instance;
        // The remote games are added after the local ones are in place, so their slices continue
        // where the local list ends.
        manager.ParsingRemoteXMLData(Catalogue.Xml(1, Games(halves[1], "r")));
        return manager;
    }
}
