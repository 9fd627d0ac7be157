/*
 * Exercises the banner and icon views of the self-promotion ads: when they draw, which picture
 * they use, where they are anchored and what a click sends. Views come either straight from
 * SdkSelfAds, with a draw callback supplied by the test, or from SelfAdsMgr, which picks from the
 * catalogue. The constructor writes a catalogue with one game before a test first touches the
 * manager, so any pick is com.example.one. Results are read from the view's child objects, the
 * recorded states and events, and the URLs the sandbox's launcher was asked to open.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Intents;
using Laneweave.Platform.UI;
using RiZIR.SelfAds;
using RiZIR.Tests.SelfAds.Support;
namespace RiZIR.Tests.SelfAds;

using AdState = RiZIR.Ad.AdState;

public sealed class SdkSelfAdsTests : IDisposable
{
    private readonly SelfAdsSandbox sandbox = new();

    public SdkSelfAdsTests()
    {
        sandbox.WriteOneGameCatalogue();
    }

    public void Dispose() => sandbox.Dispose();

    private static string StorePage(string package) => IntentBridge.StorePagePrefix + package;

    private static Transform Parent()
    {
        var canvas = new GameObject("Screen", typeof(RectTransform), typeof(Canvas));
        return canvas.transform;
    }

    [Fact]
    public void AViewDrawsOnItsFirstFrameAndThenOnlyWhenMoreThanTheIntervalHasPassedInRealTime()
    {
        var view = SdkSelfAds.CreateSelfAdBanner(SdkSelfAds.BannerPosition.TOP, SdkSelfAds.BannerSize.Banner, Parent(), Vector3.One)!;
        var draws = 0;
        // The callback counts draws and returns null, so the timing is tested without a catalogue
        // entry.
        view.Show(null, null, 10f, () =>
        {
            draws++;
            return null;
        });

        sandbox.Run.Step(0.5f);
        Assert.Equal(1, draws);

        Time.timeScale = 0f;
        // The first draw set the start of the interval. A step of exactly 10 seconds is not more
        // than the 10 second interval, so nothing is drawn; the next 0.016 seconds go past it. The
        // zero time scale shows that the interval is measured in real time.
        sandbox.Run.Step(10f);
        Assert.Equal(1, draws);
        sandbox.Run.Step(0.016f);
        Assert.Equal(2, draws);
    }

    [Theory]
    [InlineData(SdkSelfAds.BannerSize.Banner, 5)]
    [InlineData(SdkSelfAds.BannerSize.MediumRectangle, 7)]
    public void ABannerShowsTheIconOrForTheMediumRectangleThePicture(SdkSelfAds.BannerSize size, int pictureWidth)
    {
        var view = SelfAdsMgr.Instance.ShowSelfAdBanner(null, SdkSelfAds.BannerPosition.BOTTOM, size, Parent(), Vector3.One, null, 10f)!;

        sandbox.Run.Step();

        // The width tells the two test pictures apart: the icon is 5 pixels wide and the larger
        // picture 7.
        Assert.Equal(pictureWidth, view.transform.Find("ImgIcon")!.GetComponent<Image>()!.sprite!.texture.width);
        Assert.Equal("Game com.example.one", view.transform.Find("TxtName")!.GetComponent<Text>()!.text);
        var rect = (RectTransform)view.transform;
        // BOTTOM puts the pivot and both anchors on the middle of the parent's lower edge.
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)), (rect.pivot, rect.anchorMin, rect.anchorMax));
    }

    [Fact]
    public void AnIconIsPlacedByPresetAndWholePixelOffsetShowsTheIconAndPulses()
    {
        var view = SelfAdsMgr.Instance.ShowSelfAdIcon(AnchorPresets.TopLeft, new Vector2(100.7f, -100.2f), Parent(), new Vector3(2f, 2f, 1f), null, 10f)!;

        sandbox.Run.StepFrames(10);

        var rect = (RectTransform)view.transform;
        // The offset is cut towards zero, not rounded or floored: 100.7 becomes 100 and -100.2
        // becomes -100, where rounding would give 101 for the first and flooring -101 for the
        // second.
        Assert.Equal((new Vector2(100f, -100f), new Vector2(0f, 1f), new Vector2(0f, 1f)), (rect.anchoredPosition, rect.anchorMin, rect.anchorMax));
        Assert.Equal(5, view.transform.Find("ImgIcon")!.GetComponent<Image>()!.sprite!.texture.width);
        Assert.NotNull(view.GetComponent<IconPulse>());
        // The pulse scales the size that was asked for, so with a base of 2 the range is 1.84 to
        // 1.998. The upper limit lies below 2 to prove that ten frames have already moved it.
        Assert.InRange(view.transform.localScale.X, 2f * 0.92f, 2f * 0.999f);
    }

    [Theory]
    [InlineData(AnchorPresets.BottomRight, 1f, 0f, 1f, 0f)]
    [InlineData(AnchorPresets.VertStretchCenter, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(AnchorPresets.HorStretchTop, 0f, 1f, 1f, 1f)]
    [InlineData(AnchorPresets.BottomStretch, 0.2f, 0.3f, 0.4f, 0.5f)]
    public void SetAnchorSetsTheOffsetAndThePresetsAnchors(AnchorPresets preset, float minX, float minY, float maxX, float maxY)
    {
        var rect = (RectTransform)new GameObject("Box", typeof(RectTransform)).transform;
        // These starting anchors match the expected values of the BottomStretch row, which shows
        // that this preset leaves the anchors as they were and only sets the offset.
        rect.SetAnchors(new Vector2(0.2f, 0.3f), new Vector2(0.4f, 0.5f));

        rect.SetAnchor(preset, 12, -7);

        Assert.Equal((new Vector2(12f, -7f), new Vector2(minX, minY), new Vector2(maxX, maxY)), (rect.anchoredPosition, rect.anchorMin, rect.anchorMax));
    }

    [Fact]
    public void AClickReportsTheClickAndOpensTheStorePageOfTheGameOnShow()
    {
        var states = new List<AdState>();
        var clicked = new List<SelfAd?>();
        var view = SdkSelfAds.CreateSelfAdBanner(SdkSelfAds.BannerPosition.CENTER, SdkSelfAds.BannerSize.Banner, Parent(), Vector3.One)!;
        // The first handler writes None whatever state it gets. One None in the result means that
        // Show reports the impression within the call, and that the second Show replaces the
        // handler, so the later click does not reach the first one.
        view.Show(_ => states.Add(AdState.None), null, 10f, null);
        view.Show(states.Add, clicked.Add, 10f, () => SelfAdsMgr.Instance.GetSelfAd(null));
        sandbox.Run.Step();

        sandbox.Click(view.transform);

        Assert.Equal([AdState.None, AdState.OnAdDidRecordImpression, AdState.OnAdClick], states);
        Assert.Equal("com.example.one", Assert.Single(clicked)?.Pacakge);
    }

    [Fact]
    public void AViewWithNothingToShowKeepsItsContentAndAClickOpensNoStorePage()
    {
        // Overwrites the catalogue from the constructor. This works because the manager has not
        // been used yet in this test and reads the file when it is first asked for.
        sandbox.WriteLocalCatalogue(Catalogue.Xml(null));
        var states = new List<AdState>();
        var view = SelfAdsMgr.Instance.ShowSelfAdBanner(states.Add, SdkSelfAds.BannerPosition.TOP, SdkSelfAds.BannerSize.Banner, Parent(), Vector3.One, null, 10f)!;
        sandbox.Run.Step();

        sandbox.Click(view.transform);

        Assert.Null(view.transform.Find("ImgIcon")!.GetComponent<Image>()!.sprite);
        Assert.Equal("", view.transform.Find("TxtName")!.GetComponent<Text>()!.text);
        // The impression and the click are reported even without a game; only the store page is
        // left out.
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClick], states);
        Assert.Empty(sandbox.Launcher.Opened);
    }

    [Fact]
    public void TheManagersViewsSendTheirEventsAndOpenTheStore()
    {
        var mgr = SelfAdsMgr.Instance;
        var banner = mgr.ShowSelfAdBanner(null, SdkSelfAds.BannerPosition.TOP, SdkSelfAds.BannerSize.Banner, Parent(), Vector3.One, null, 10f)!;
        var icon = mgr.ShowSelfAdIcon(AnchorPresets.BottomLeft, new Vector2(80f, 80f), Parent(), Vector3.One, null, 10f)!;
        sandbox.Run.Step();

        sandbox.Click(banner.transform);
        sandbox.Click(icon.transform);

        Assert.Equal([StorePage("com.example.one"), StorePage("com.example.one")], sandbox.Launcher.Opened);
        // The filter removes the events that the manager sends while it initialises, which start
        // with InitSDK_.
        Assert.Equal(["SelfAds_ShowSelfAdBanner", "SelfAds_ShowSelfAdIcon", "SelfAds_ShowSelfAdBanner_Click", "SelfAds_ShowSelfAdIcon_Click"],
            SelfAdsSandbox.Events.Where(e => e.StartsWith("SelfAds_", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABannerSizeOutsideTheTwoIsRefused()
    {
        // The cast makes a value outside the enum. The call answers with null and a logged error
        // instead of throwing, so callers have to check the result.
        Assert.Null(SdkSelfAds.CreateSelfAdBanner(SdkSelfAds.BannerPosition.TOP, (SdkSelfAds.BannerSize)7, Parent(), Vector3.One));
        Assert.Contains(sandbox.Log.Errors, e => e.StartsWith("SelfAds: Banner size 7", StringComparison.Ordinal));
    }
}
