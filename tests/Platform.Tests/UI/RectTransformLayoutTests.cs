/*
 * Verifies how anchors, pivot, offsets, canvas scaling and local scale turn into screen
 * rectangles. Tests create a runner, build elements with Place, and compare GetScreenRect through
 * AssertRect. Two coordinate systems meet here: anchored and world positions have y running up
 * from the bottom left, while screen rectangles have y running down from the top left. Most
 * expected numbers therefore include a flip against the screen height.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class RectTransformLayoutTests
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => screen rect (top-left origin) on 1280 x 720.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1280, 720) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(540, 310, 200, 100) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(10, 20), new(200, 100), new Rect(650, 240, 200, 100) },
        { new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new Rect(10, 20, 100, 50) },
        { new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), new Rect(1170, 660, 100, 50) },
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(-40, 80), new Rect(20, 0, 1240, 80) },
        { new(0.25f, 0), new(0.75f, 0.5f), new(0.5f, 0.5f), new(0, 30), new(20, 0), new Rect(310, 330, 660, 360) },
    };

    /// <summary>
    /// Third row traced: the centre anchor is (640, 360), and adding (10, 20) puts the bottom-left
    /// pivot at (650, 380). The top is then 380 + 100 = 480 from the bottom, or 720 - 480 = 240
    /// from the top. With split anchors sizeDelta adds to the anchored span: in the last row 0.25
    /// to 0.75 of 1280 is 640, plus 20 gives 660.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizePlaceTheRectangleInItsParent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 size, Rect expected)
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var rt = Place(canvas.transform, anchorMin, anchorMax, pivot, anchored, size);

        AssertRect(expected, rt.GetScreenRect());
    }

    [Fact]
    public void AChildIsLaidOutInItsParentsRectangle()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var panel = Place(canvas.transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        var leftHalf = Place(panel, new(0, 0), new(0.5f, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var corner = Place(panel, new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(50, 20));

        // The panel covers x 440 to 840 and y 260 to 460. The corner's top-right pivot sits 5
        // pixels inside, at (835, 265), so its left edge is 835 - 50 = 785.
        AssertRect(new Rect(440, 260, 200, 200), leftHalf.GetScreenRect());
        AssertRect(new Rect(785, 265, 50, 20), corner.GetScreenRect());
        Assert.Equal(new Vector2(200, 200), leftHalf.rect.size);
    }

    // screen, reference, match => scale factor
    [Theory]
    [InlineData(1280, 720, 1280, 720, 0f, 1f)]
    [InlineData(2560, 1440, 1280, 720, 0f, 2f)]
    [InlineData(1920, 720, 1280, 720, 0f, 1.5f)]
    [InlineData(1920, 720, 1280, 720, 1f, 1f)]
    [InlineData(1920, 720, 1280, 720, 0.5f, 1.2247449f)]
    [InlineData(720, 1280, 1280, 720, 1f, 1.7777778f)]
    public void TheScalerMatchesWidthOrHeightInLogSpace(int screenWidth, int screenHeight, float referenceWidth, float referenceHeight, float match, float expectedScale)
    {
        // For 1920 x 720 against 1280 x 720 the width ratio is 1.5 and the height ratio 1. A match
        // of 0.5 averages their logarithms, giving the square root of 1.5, about 1.2247; a plain
        // average would give 1.25.
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        Screen.SetSize(screenWidth, screenHeight);
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(referenceWidth, referenceHeight);
        scaler.matchWidthOrHeight = match;
        var rt = Place(canvas.transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 0), new(100, 40));

        Assert.Equal(expectedScale, canvas.GetComponent<Canvas>()!.scaleFactor, 4);
        Assert.Equal(new Vector2(screenWidth / expectedScale, screenHeight / expectedScale).X, ((RectTransform)canvas.transform).rect.width, 2);
        var size = new Vector2(100, 40) * expectedScale;
        // The element is centred on its anchor and pivot, so only the x offset is scaled and no y
        // flip is needed. At scale 1.5 on 1920 x 720 the centre is 960 + 15 = 975 and the
        // rectangle is (900, 330, 150, 60).
        var centre = new Vector2(screenWidth / 2f, screenHeight / 2f) + (new Vector2(10, 0) * expectedScale);
        AssertRect(new Rect(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y), rt.GetScreenRect());
        // Size is set through the static Screen, not through this test's runner, so it is put back
        // to the 1280 x 720 that the other expected rectangles rely on.
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void LocalScaleMultipliesTheSizeOfTheElementAndItsChildren()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var button = Place(canvas.transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        var label = Place(button, new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        button.localScale = new Vector3(1.5f, 1.5f, 1f);

        // Scaling works about the pivot, here the centre (640, 360): 200 x 100 becomes 300 x 150,
        // with its left edge at 640 - 150 = 490 and its top at 360 - 75 = 285. The stretched label
        // has no scale of its own and inherits the parent's.
        AssertRect(new Rect(490, 285, 300, 150), button.GetScreenRect());
        AssertRect(new Rect(490, 285, 300, 150), label.GetScreenRect());
    }

    [Fact]
    public void WorldPositionsUnderACanvasAreScreenPixelsAndMovesThroughThemMoveTheAnchoredPosition()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var rt = Place(canvas.transform, new(1, 1), new(1, 1), new(0.5f, 0.5f), new(-100, -50), new(80, 40));

        // The top-right anchor is (1280, 720), and adding (-100, -50) gives (1180, 670), measured
        // up from the bottom.
        Assert.Equal(new Vector3(1180, 670, 0), rt.position);

        rt.position += new Vector3(0, -100, 0);
        Assert.Equal(new Vector2(-100, -150), rt.anchoredPosition);

        rt.localPosition += new Vector3(30, 0, 0);
        // Reading after a step shows that layout keeps a position written through the transform
        // instead of restoring the earlier anchored one.
        run.Step();
        Assert.Equal(new Vector2(-70, -150), rt.anchoredPosition);
    }

    [Fact]
    public void AResizedScreenKeepsElementsAtTheirAnchors()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var topRight = Place(canvas.transform, new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50));
        run.Step();

        Screen.SetSize(1600, 900);
        run.Step();

        // The right edge stays 10 pixels inside the new width: 1600 - 10 - 100 = 1490. Only the
        // screen rectangle moves; the anchored position is unchanged.
        AssertRect(new Rect(1490, 10, 100, 50), topRight.GetScreenRect());
        Assert.Equal(new Vector2(-10, -10), topRight.anchoredPosition);
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void OffsetsAndStretchSetTheCornersRelativeToTheAnchors()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var rt = Place(canvas.transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 10), new(100, 100));

        rt.Stretch();
        rt.offsetMin = new Vector2(20, 10);
        rt.offsetMax = new Vector2(-20, -30);

        // With anchors on the parent's corners the edges are left 20, bottom 10, right 1260 and
        // top 690, which is 30 from the top of the screen. sizeDelta is offsetMax minus offsetMin,
        // hence (-40, -40).
        AssertRect(new Rect(20, 30, 1240, 680), rt.GetScreenRect());
        Assert.Equal(new Vector2(-40, -40), rt.sizeDelta);
        Assert.Equal(new Vector2(20, 10), rt.offsetMin);
        Assert.Equal(new Vector2(-20, -30), rt.offsetMax);
    }

    private static RectTransform Place(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 size)
    {
        var go = new GameObject("element", typeof(RectTransform));
        // Passing false keeps the local values instead of preserving a world position. The layout
        // values are all assigned afterwards, so nothing from the new object's defaults remains in
        // the result.
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.SetAnchors(anchorMin, anchorMax);
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = anchored;
        return rt;
    }

    /// <summary>
    /// Compares each side within 0.01 pixel, because scaled and divided float coordinates rarely
    /// match exactly.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
