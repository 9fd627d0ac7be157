/*
 * Measures where the pieces of the driving screen land at several window sizes and with each
 * control type. The layout test picks a type, switches on the pieces that come and go, resizes the
 * screen and steps the runner; Pieces then yields the screen rectangles, which must lie inside the
 * window and clear of each other. A second test checks the rule that chooses between matching
 * height and width.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose()
    {
        // The screen size is static, so it is set back here; otherwise the last size tried would
        // carry over into later tests.
        Screen.SetSize(1280, 720);
        f.Dispose();
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1920, 1080, 2)]
    [InlineData(1024, 768, 1)]
    [InlineData(2560, 1080, 0)]
    public void TheDrivingScreenPiecesStayOnScreenAndNeverOverlap(int width, int height, int controlType)
    {
        SetManager.Instance!.ControlType = controlType;
        PauseViewPresenter.Instance!.SetDefController();
        // Pieces skips inactive objects, so these three are switched on to test the fullest screen
        // a player can meet.
        f.Find("imgHighSpeed", f.Info).SetActive(true);
        f.Find("imgProp", f.Info).SetActive(true);
        f.Find(MirrorView.RawMirrorName).SetActive(true);
        Screen.SetSize(width, height);
        // The new size needs frames to reach the canvas and its children; rectangles read earlier
        // could still belong to the old size.
        f.Runner.StepFrames(2);

        var pieces = Pieces().ToList();
        // Guards the loops below, which would pass without checking anything if the panels were
        // empty or renamed.
        Assert.True(pieces.Count >= 14, $"only {pieces.Count} pieces found");
        foreach (var (name, rect) in pieces)
        {
            Assert.True(rect.x >= 0f && rect.y >= 0f && rect.xMax <= width && rect.yMax <= height, $"{name} {rect} leaves the {width}x{height} screen");
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                Assert.False(Overlap(pieces[i].Rect, pieces[j].Rect), $"{pieces[i].Name} overlaps {pieces[j].Name} at {width}x{height}");
            }
        }
    }

    /// <summary>
    /// The limit is 854/480, about 1.7792. 1280x720 is about 1.7778, just under it, and so matches
    /// the width. A height of 0 has no ratio and also gives 0.
    /// </summary>
    [Theory]
    [InlineData(854, 480, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1280, 720, 0f)]
    [InlineData(1024, 768, 0f)]
    [InlineData(800, 0, 0f)]
    public void ScreensAtLeastAsWideAs854By480MatchTheHeightOthersTheWidth(int width, int height, float match) =>
        Assert.Equal(match, ScreenFit.MatchFor(width, height));

    /// <summary>
    /// A control group is replaced by its own active children, so its buttons are compared and not
    /// the group's rectangle. The shop offer is left out of the comparison.
    /// </summary>
    private IEnumerable<(string Name, Rect Rect)> Pieces()
    {
        // The mirror is one of the info panel's pieces.
        foreach (var panel in new[] { f.Find("InfoPanel", f.Info), f.Find("ControlsPanel", f.Controls) })
        {
            foreach (var child in Children(panel.transform))
            {
                if (child.name is "wControll" or "aControll" or "gControll")
                {
                    foreach (var control in Children(child))
                    {
                        yield return (control.name, ((RectTransform)control).GetScreenRect());
                    }
                }
                else if (child.name != GameView.imgShopCar)
                {
                    yield return (child.name, ((RectTransform)child).GetScreenRect());
                }
            }
        }
    }

    /// <summary>
    /// Strict comparisons let two pieces share an edge without counting as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>
    /// Yields direct children alone, and judges them by activeSelf without looking at their
    /// parents.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform parent)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            if (parent.GetChild(i).gameObject.activeSelf)
            {
                yield return parent.GetChild(i);
            }
        }
    }
}
