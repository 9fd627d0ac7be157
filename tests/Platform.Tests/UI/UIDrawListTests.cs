/*
 * Checks the draw commands that the UI builds for images: their order, alpha, fill, texture part
 * and rotation, and that an unchanged UI builds them without allocating. Most tests make a small
 * tree, call UiBuilder.Draw and compare the commands with values worked out by hand. Elements are
 * placed from the bottom-left, while the expected rectangles count y down from the top, so the 200
 * x 100 image from FilledImage, placed at y 320, is expected at y 300.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class UIDrawListTests
{
    [Fact]
    public void CanvasesDrawBySortingOrderThenDepthFirstSkippingWhatIsHidden()
    {
        using var run = new HeadlessRunner();
        // Created first but sorted last, so creation order alone cannot pass the test.
        var top = UiBuilder.Canvas(2, "Top");
        Img(0.1f, top);
        var bottom = UiBuilder.Canvas(-1, "Bottom");
        var panel = Img(0.2f, bottom);
        Img(0.3f, panel);
        Img(0.4f, bottom).SetActive(false);
        Img(0.5f, bottom).GetComponent<Image>()!.enabled = false;
        Img(0.6f, bottom);
        var off = UiBuilder.Canvas(0, "Off");
        Img(0.7f, off);
        off.GetComponent<Canvas>()!.enabled = false;

        // Bottom (-1) comes first: the panel 0.2, its child 0.3, then the sibling 0.6. The
        // inactive 0.4, the disabled 0.5 and the disabled canvas's 0.7 drop out, and Top (2) ends
        // with 0.1.
        Assert.Equal([0.2f, 0.3f, 0.6f, 0.1f], UiBuilder.Draw(run).Select(c => c.Color.r));
    }

    [Fact]
    public void CanvasGroupsMultiplyTheAlphaOfTheirSubtree()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var outer = UiBuilder.Element("outer", canvas, 0, 0, 100, 100, typeof(CanvasGroup));
        outer.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var inner = UiBuilder.Element("inner", outer, 0, 0, 100, 100, typeof(CanvasGroup), typeof(Image));
        inner.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        inner.GetComponent<Image>()!.color = new Color(1, 1, 1, 0.8f);

        // Both groups and the image's own colour multiply: 0.5 x 0.5 x 0.8 = 0.2.
        Assert.Equal(0.2f, Assert.Single(UiBuilder.Draw(run)).Color.a, 5);
    }

    /// <summary>
    /// Each case keeps a quarter of the 200 x 100 image. Horizontal origin 1 keeps the right end, x
    /// = 100 + 150 = 250 with u from 0.75; vertical origin 0 keeps the bottom, y = 300 + 75 = 375
    /// with v from 0.75, as v also runs downwards.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 100f, 300f, 50f, 100f, 0f, 0f, 0.25f, 1f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 250f, 300f, 50f, 100f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(Image.FillMethod.Vertical, 0, 100f, 375f, 200f, 25f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(Image.FillMethod.Vertical, 1, 100f, 300f, 200f, 25f, 0f, 0f, 1f, 0.25f)]
    public void BarFillsArriveCutInRectangleAndUv(Image.FillMethod method, int origin, float x, float y, float width, float height, float u, float v, float uWidth, float vHeight)
    {
        using var run = new HeadlessRunner();
        FilledImage(method, origin, 0.25f);

        var quad = Assert.Single(UiBuilder.Draw(run));

        Assert.Equal(new Rect(x, y, width, height), quad.Rect);
        Assert.Equal(new Rect(u, v, uWidth, vHeight), quad.Uv);
        // The cut is already in the rectangle and UV, so a host that applied a fill as well would
        // cut twice.
        Assert.False(quad.Fill.Filled);
    }

    [Fact]
    public void RadialFillsHandTheSweepToTheHostAndEmptyFillsDrawNothing()
    {
        using var run = new HeadlessRunner();
        var image = FilledImage(Image.FillMethod.Radial360, 2, 0.6f);

        var quad = Assert.Single(UiBuilder.Draw(run));
        Assert.Equal(new UIFill(true, Image.FillMethod.Radial360, 0.6f, 2, true), quad.Fill);
        // A sweep cannot be expressed as a smaller rectangle, so the full one is passed along with
        // the fill data.
        Assert.Equal(new Rect(100, 300, 200, 100), quad.Rect);

        image.fillAmount = 0f;
        Assert.Empty(UiBuilder.Draw(run));
    }

    [Fact]
    public void ASpriteDrawsItsPartOfTheTextureAndCanKeepItsProportions()
    {
        using var run = new HeadlessRunner();
        var texture = new Texture2D(4, 2, new byte[4 * 2 * 4], "atlas");
        var image = FilledImage(Image.FillMethod.Horizontal, 0, 1f);
        image.type = Image.Type.Simple;
        image.sprite = Sprite.Create(texture, new Rect(2, 0, 2, 1), "icon");
        ((RectTransform)image.transform).sizeDelta = new Vector2(100, 100);
        image.preserveAspect = true;

        var quad = Assert.Single(UiBuilder.Draw(run));

        Assert.Same(texture, quad.Texture);
        // The sprite covers the right half of the 4 texels and one of the 2 rows, giving u 2 / 4
        // and both sizes 0.5.
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 0.5f), quad.Uv);
        // A 2:1 sprite in a 100 x 100 box shrinks to 100 x 50 and is centred, 25 below the box's
        // top at 300.
        Assert.Equal(new Rect(100, 325, 100, 50), quad.Rect);
    }

    [Theory]
    [InlineData(90f, -90f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 90f)]
    public void AHalfTurnedImageReportsItsTurnAndKeepsItsRectangle(float degrees, float expected)
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var arrow = UiBuilder.Element("imgArrow", canvas, 0, 0, 80, 40, typeof(Image));
        ((RectTransform)arrow.transform).pivot = new Vector2(0.5f, 0.5f);
        ((RectTransform)arrow.transform).anchoredPosition = new Vector2(640, 360);
        arrow.transform.localEulerAngles = new Vector3(0, 0, degrees);

        var quad = Assert.Single(UiBuilder.Draw(run));

        // Folds the difference into -180 up to 180, so equal turns written differently match: -270
        // against 90 differs by -360, which folds to 0.
        var turn = (((quad.Rotation - expected) % 360f) + 540f) % 360f - 180f;
        Assert.Equal(0f, turn, 3);
        // The rectangle is the unturned one, 80 x 40 about (640, 360), even for quarter turns;
        // rounding removes the small float error that turning may leave.
        Assert.Equal(new Rect(600, 340, 80, 40), Round(quad.Rect));
    }

    [Fact]
    public void ASpinnerTurnedAboutItsCentreKeepsItsRectangleAndReportsTheTurn()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var spinner = UiBuilder.Element("imgLoading", canvas, 600, 320, 80, 40, typeof(Image));
        ((RectTransform)spinner.transform).pivot = new Vector2(0.5f, 0.5f);
        ((RectTransform)spinner.transform).anchoredPosition = new Vector2(640, 360);
        spinner.transform.localEulerAngles = new Vector3(0, 0, 90);

        var quad = Assert.Single(UiBuilder.Draw(run));

        Assert.Equal(-90f, quad.Rotation, 3);
        Assert.Equal(600f, quad.Rect.x, 3);
        Assert.Equal(340f, quad.Rect.y, 3);
        Assert.Equal(80f, quad.Rect.width, 3);
        Assert.Equal(40f, quad.Rect.height, 3);
    }

    [Fact]
    public void AnUnchangedUiAllocatesNothingPerFrameOnceWarm()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button("btnPause", canvas, 100, 100);
        var label = UiBuilder.Element("txtSpeed", button.gameObject, 0, 0, 100, 50, typeof(Text)).GetComponent<Text>()!;
        label.text = "<color=#ffcc00>88</color> km/h and a longer line that wraps";
        var group = UiBuilder.Element("group", canvas, 300, 300, 200, 200, typeof(CanvasGroup), typeof(Image));
        UiBuilder.Element("fill", group, 0, 0, 50, 50, typeof(Image)).GetComponent<Image>()!.type = Image.Type.Filled;
        var commands = new List<UIDrawCommand>(64);
        // Hovers over the middle of the button without pressing, so pointer processing has a
        // target in each frame.
        run.World.Input.SetPointer(new Vector2(150, 125), false);
        // These warm-up frames let caches and the reused command list reach their size before
        // counting starts.
        for (var i = 0; i < 5; i++)
        {
            run.World.UI.ProcessPointer();
            run.World.UI.BuildDrawList(commands);
        }

        // Counts this thread only, so allocations by tests running on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            run.World.UI.ProcessPointer();
            run.World.UI.BuildDrawList(commands);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.x, 3), MathF.Round(r.y, 3), MathF.Round(r.width, 3), MathF.Round(r.height, 3));

    private static Image FilledImage(Image.FillMethod method, int origin, float amount)
    {
        var canvas = UiBuilder.Canvas();
        var image = UiBuilder.Element("imgFull", canvas, 100, 720 - 300 - 100, 200, 100, typeof(Image)).GetComponent<Image>()!;
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        return image;
    }

    /// <summary>An image told apart by the red channel of its colour.</summary>
    private static GameObject Img(float red, GameObject parent)
    {
        var go = UiBuilder.Element($"img{red}", parent, 0, 0, 10, 10, typeof(Image));
        go.GetComponent<Image>()!.color = new Color(red, 0, 0);
        return go;
    }
}
