/*
 * Exercises ScrollRect with masks and grids through dragging, gliding, the wheel, normalized
 * positions, scrolling into view and cloning. Most tests create a runner and then call MapList,
 * which returns the scroll view, its content and the tiles; they feed input, step, and read the
 * content's anchoredPosition. That position is 0 at the start of the list and falls to -Travel at
 * its end. Pointer coordinates have y running up, while screen and clip rectangles have y running
 * down.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

/// <summary>The map list: fifty tiles in two rows in a 400 x 200 window at (100, 100), scrolling sideways.</summary>
public sealed class ScrollViewTests
{
    /// <summary>
    /// How far the content can move: 25 columns of 100 plus 24 gaps of 10 make 2740, less the
    /// 400-wide window, leaving 2340.
    /// </summary>
    private const float Travel = (25 * 100) + (24 * 10) - 400;

    [Fact]
    public void FiftyTilesInTwoRowsFollowADragGlideOnAfterItAndNoneIsPicked()
    {
        using var run = new HeadlessRunner();
        var (scroll, content, tiles) = MapList();
        var picked = 0;
        tiles.ForEach(t => t.GetComponent<Button>()!.onClick.AddListener(() => picked++));
        run.Step();
        // The window's bottom is 100 and its height 200, so its top lies at 720 - 300 = 420. The
        // second tile is below the first, not beside it: 420 + 90 + 20 = 530.
        Assert.Equal(new Rect(100, 420, 100, 90), tiles[0].GetScreenRect());
        Assert.Equal(new Rect(100, 530, 100, 90), tiles[1].GetScreenRect());

        var input = run.World.Input;
        foreach (var x in new[] { 450f, 400f, 300f, 200f, 150f })
        {
            input.SetPointer(new Vector2(x, 250), true);
            run.Step();
        }

        // The content follows the pointer one to one, 150 - 450 = -300, with nothing lost to the
        // drag threshold.
        Assert.Equal(-300f, content.anchoredPosition.X, 2);
        input.SetPointer(new Vector2(150, 250), false);
        run.Step();
        // Two samples separate gliding from resting: after 0.3 seconds the list must be over 20
        // pixels past the release point and must still move further, and after 5 more its velocity
        // must be exactly zero.
        run.RunFor(0.3f);
        var glided = content.anchoredPosition.X;
        run.RunFor(5f);

        Assert.Equal(0, picked);
        Assert.True(glided < -320f, $"glided to {glided}");
        Assert.True(content.anchoredPosition.X < glided);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.X, -Travel, 0f);
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic, true)]
    [InlineData(ScrollRect.MovementType.Clamped, false)]
    public void PulledPastItsStartTheContentStretchesAndSpringsBackOrStopsAtTheEdge(ScrollRect.MovementType type, bool stretches)
    {
        using var run = new HeadlessRunner();
        var (scroll, content, _) = MapList();
        scroll.movementType = type;
        var input = run.World.Input;

        // Pulls 200 pixels to the right while the list is already at its start, so the whole
        // movement is out of range.
        foreach (var x in new[] { 150f, 250f, 350f })
        {
            input.SetPointer(new Vector2(x, 250), true);
            run.Step();
        }

        var pulled = content.anchoredPosition.X;
        input.SetPointer(new Vector2(350, 250), false);
        run.RunFor(2f);

        if (stretches)
        {
            // The content moves past its edge, but by less than the pointer's 200 pixels, since an
            // elastic edge resists the pull.
            Assert.InRange(pulled, 20f, 150f);
        }
        else
        {
            Assert.Equal(0f, pulled);
        }

        Assert.Equal(0f, content.anchoredPosition.X, 1);
    }

    /// <summary>
    /// One notch moves 40 units, so -3 gives -120. Either wheel axis drives the sideways list, and
    /// a positive notch on the two axes goes in opposite directions. The 1 on the vertical axis
    /// would move before the start, so the content stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, -40f)]
    [InlineData(-3f, 0f, -120f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 2f, -80f)]
    public void TheWheelScrollsASidewaysListAndStopsAtItsEnds(float notchesY, float notchesX, float expectedX)
    {
        using var run = new HeadlessRunner();
        var (_, content, _) = MapList();
        var input = run.World.Input;
        // The pointer rests over the window, unpressed, before the notches arrive, so that the
        // wheel has a list to act on.
        input.SetPointer(new Vector2(300, 250), false);
        run.Step();

        input.AddMouseScroll(new Vector2(notchesX, notchesY));
        run.Step();

        Assert.Equal(expectedX, content.anchoredPosition.X, 2);
    }

    [Fact]
    public void NormalizedPositionRunsFromTheFirstTileToTheLast()
    {
        using var run = new HeadlessRunner();
        var (scroll, content, _) = MapList();
        // This step settles the list before the listener is attached, so the recorded changes come
        // from the assignments below.
        run.Step();
        var changes = new List<Vector2>();
        scroll.onValueChanged.AddListener(changes.Add);

        scroll.horizontalNormalizedPosition = 1f;
        Assert.Equal(-Travel, content.anchoredPosition.X, 2);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
        scroll.normalizedPosition = new Vector2(0.5f, 0f);
        Assert.Equal(-Travel / 2f, content.anchoredPosition.X, 2);
        run.Step();

        // Two assignments before one step produce a single notification carrying the final value,
        // so listeners don't see the intermediate 1.
        Assert.Equal(0.5f, Assert.Single(changes).X, 3);
    }

    /// <summary>
    /// Tile 10 is in column 5 and spans 550 to 650, so its right edge reaches the 400-wide window
    /// at -250, or -260 with a margin of 10. Tile 49 ends at 2740, giving exactly -2340. Tile 0 is
    /// already visible and causes no movement.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, true, -250f)]
    [InlineData(10, 10f, true, -260f)]
    [InlineData(49, 0f, false, -Travel)]
    [InlineData(0, 0f, true, 0f)]
    public void ScrollingATileIntoViewMovesTheLeastWayAndNeverPastTheEnds(int tile, float margin, bool instant, float expectedX)
    {
        using var run = new HeadlessRunner();
        var (scroll, content, tiles) = MapList();
        run.Step();

        scroll.ScrollIntoView(tiles[tile], margin, instant);
        if (!instant)
        {
            // Without instant the call itself moves nothing; the scrolling happens over the
            // following steps.
            Assert.Equal(0f, content.anchoredPosition.X);
            run.RunFor(1.5f);
        }

        Assert.Equal(expectedX, content.anchoredPosition.X, 1);
    }

    [Fact]
    public void TheMaskClipsDrawingAndHitsToTheWindow()
    {
        using var run = new HeadlessRunner();
        var (_, _, tiles) = MapList();
        run.Step();
        var window = new Rect(100, 420, 400, 200);

        // Columns start at 0, 110, 220 and 330 within the window, and the next one at 440 is
        // beyond its 400 width. Tiles wholly outside produce no draw commands.
        var commands = UiBuilder.Draw(run).Where(c => c.Clipped).ToList();

        // Four columns of two rows show, the fourth in part.
        Assert.Equal(8, commands.Count);
        Assert.All(commands, c => Assert.Equal(window, c.ClipRect));
        // Tile 6 is the upper one in column 3 and spans screen x 430 to 530. The point at 450 is
        // inside the window, but 520 lies past its right edge at 500, so the mask must reject a
        // hit that the tile's own rectangle would accept.
        Assert.Same(tiles[6].gameObject, run.World.UI.HitTest(new Vector2(450, 250))?.gameObject);
        Assert.Null(run.World.UI.HitTest(new Vector2(520, 250)));
    }

    [Fact]
    public void AVerticalReelFollowsADragUpAndSpringsBackFromItsEnd()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var window = UiBuilder.Element("reel", canvas, 600, 100, 120, 300, typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        var content = (RectTransform)UiBuilder.Element("pictures", window, 0, 0, 120, 100, typeof(GridLayoutGroup)).transform;
        content.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.Zero;
        var grid = content.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(120, 100);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        // The content starts 100 tall and is resized by the grid to hold eight pictures of 100,
        // making 800. Less the 300-tall window that leaves 500 of travel.
        grid.fitContent = true;
        for (var i = 0; i < 8; i++)
        {
            UiBuilder.Element($"prize{i}", content.gameObject, 0, 0, 10, 10, typeof(Image));
        }

        var scroll = window.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.horizontal = false;
        var input = run.World.Input;

        foreach (var y in new[] { 150f, 250f, 350f })
        {
            input.SetPointer(new Vector2(660, y), true);
            run.Step();
        }

        Assert.Equal(200f, content.anchoredPosition.Y, 2);
        // Vertical normalized positions run from 1 at the top to 0 at the bottom, so 0 puts the
        // content at its full 500.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(500f, content.anchoredPosition.Y, 2);
        // The pointer is still held at y 350 from the first loop, so repeating that value adds no
        // movement. The move to 390 then pulls 40 pixels past the end.
        foreach (var y in new[] { 350f, 390f })
        {
            input.SetPointer(new Vector2(660, y), true);
            run.Step();
        }

        input.SetPointer(new Vector2(660, 390), false);
        run.RunFor(2f);

        Assert.Equal(500f, content.anchoredPosition.Y, 1);
        Assert.Equal(0f, content.anchoredPosition.X);
    }

    [Fact]
    public void ACopyOfTheListScrollsItsOwnContent()
    {
        using var run = new HeadlessRunner();
        var (scroll, content, _) = MapList();
        var copy = EngineObject.Instantiate(scroll.gameObject, scroll.transform.parent).GetComponent<ScrollRect>()!;
        scroll.gameObject.SetActive(false);
        run.Step();

        copy.horizontalNormalizedPosition = 1f;
        run.Step();

        // A clone must refer to its own cloned content. If it kept the source's reference,
        // scrolling the copy would move the hidden original, which the last assertion rules out.
        Assert.NotSame(content, copy.content);
        Assert.Same(copy.transform, copy.content!.parent);
        Assert.Equal(-Travel, copy.content.anchoredPosition.X, 2);
        Assert.Equal(0f, content.anchoredPosition.X);
    }

    private static (ScrollRect Scroll, RectTransform Content, List<RectTransform> Tiles) MapList()
    {
        var canvas = UiBuilder.Canvas();
        var window = UiBuilder.Element("mapScroll", canvas, 100, 100, 400, 200, typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        window.GetComponent<Image>()!.color = Color.clear;
        var contentGo = UiBuilder.Element("mapContatiner", window, 0, 0, 100, 200, typeof(GridLayoutGroup));
        var content = (RectTransform)contentGo.transform;
        // Anchor and pivot both sit at the window's top left, so growing the content to the right
        // leaves anchoredPosition at zero until it is scrolled.
        content.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.Zero;
        var grid = contentGo.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(100, 90);
        grid.spacing = new Vector2(10, 20);
        // Filling along the vertical axis with two fixed rows puts even indices in the upper row
        // and odd ones in the lower. Tile i is therefore in column i / 2, and the button positions
        // passed below are replaced by the grid.
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 2;
        grid.fitContent = true;
        var tiles = new List<RectTransform>();
        for (var i = 0; i < 50; i++)
        {
            tiles.Add((RectTransform)UiBuilder.Button($"btnMap{i}", contentGo, 0, 0).transform);
        }

        var scroll = window.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.vertical = false;
        return (scroll, content, tiles);
    }
}
