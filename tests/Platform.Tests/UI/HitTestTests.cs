/*
 * Checks which object the UI reports under a point, and that a hit on a disabled button still
 * keeps the click from what lies beneath. Tests stack buttons at the same place, change one
 * property, and then ask World.UI.HitTest for the name found or send a click through UiBuilder.
 * HitTest is called straight after the change, with no step or draw between, so it has to answer
 * from the current state of the objects.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Lies inside a button placed at (100, 100), which is where these tests put their buttons.
    /// </summary>
    private static readonly Vector2 Middle = new(150, 125);

    public enum TopChange
    {
        None,
        RaycastTargetOff,
        Inactive,
        GraphicDisabled,
        GroupLetsHitsThrough,
        CanvasDisabled,
    }

    /// <summary>
    /// The upper canvas has sorting order 1, so its button wins until the change takes it out of
    /// the running. The last two changes are made on the canvas object and not on the button, so
    /// they also check that the state of a parent counts.
    /// </summary>
    [Theory]
    [InlineData(TopChange.None, "top")]
    [InlineData(TopChange.RaycastTargetOff, "bottom")]
    [InlineData(TopChange.Inactive, "bottom")]
    [InlineData(TopChange.GraphicDisabled, "bottom")]
    [InlineData(TopChange.GroupLetsHitsThrough, "bottom")]
    [InlineData(TopChange.CanvasDisabled, "bottom")]
    public void TheTopmostGraphicThatTakesThePointerIsHit(TopChange change, string expected)
    {
        using var run = new HeadlessRunner();
        var lower = UiBuilder.Canvas();
        UiBuilder.Button("bottom", lower, 100, 100);
        var upper = UiBuilder.Canvas(1, "Upper");
        var top = UiBuilder.Button("top", upper, 100, 100);
        switch (change)
        {
            case TopChange.RaycastTargetOff:
                top.GetComponent<Image>()!.raycastTarget = false;
                break;
            case TopChange.Inactive:
                top.gameObject.SetActive(false);
                break;
            case TopChange.GraphicDisabled:
                top.GetComponent<Image>()!.enabled = false;
                break;
            case TopChange.GroupLetsHitsThrough:
                upper.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case TopChange.CanvasDisabled:
                upper.GetComponent<Canvas>()!.enabled = false;
                break;
        }

        Assert.Equal(expected, run.World.UI.HitTest(Middle)?.name);
    }

    [Fact]
    public void SortingOrderBeatsHierarchyAndLaterSiblingsDrawOverEarlierOnes()
    {
        using var run = new HeadlessRunner();
        var high = UiBuilder.Canvas(5, "High");
        UiBuilder.Button("first", high, 100, 100);
        UiBuilder.Button("second", high, 100, 100);
        // Created last but with the lowest order, so a search that went by creation order alone
        // would wrongly return its button.
        var low = UiBuilder.Canvas(0, "Low");
        UiBuilder.Button("created later, sorted lower", low, 100, 100);

        Assert.Equal("second", run.World.UI.HitTest(Middle)?.name);
    }

    [Fact]
    public void TextsLetThePointerThroughToTheirButtonAndEmptySpaceHitsNothing()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button("btnPlay", canvas, 100, 100);
        // Covers the whole area around the test point and leaves raycastTarget at its default, so
        // the button is found only if a text does not take hits by default.
        var label = UiBuilder.Element("label", button.gameObject, 0, 0, 100, 50, typeof(Text));
        label.GetComponent<Text>()!.text = "PLAY";

        Assert.Equal("btnPlay", run.World.UI.HitTest(Middle)?.name);
        Assert.Null(run.World.UI.HitTest(new Vector2(10, 10)));
    }

    [Fact]
    public void ANonInteractableButtonOnTopTakesTheHitAndSwallowsTheClick()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var below = UiBuilder.Button("below", canvas, 100, 100);
        var greyed = UiBuilder.Button("greyed", canvas, 100, 100);
        greyed.interactable = false;
        var clicks = new List<string>();
        below.onClick.AddListener(() => clicks.Add("below"));
        greyed.onClick.AddListener(() => clicks.Add("greyed"));

        UiBuilder.Click(run, Middle);

        // The greyed button is still what the pointer finds, which is why the button below hears
        // nothing although it could be clicked.
        Assert.Equal("greyed", run.World.UI.HitTest(Middle)?.name);
        Assert.Empty(clicks);

        greyed.interactable = true;
        UiBuilder.Click(run, Middle);
        Assert.Equal(["greyed"], clicks);
    }

    [Fact]
    public void ANonInteractableCanvasGroupDisablesTheButtonsBelowIt()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var panel = UiBuilder.Element("panel", canvas, 0, 0, 400, 400, typeof(CanvasGroup));
        var button = UiBuilder.Button("btnOk", panel, 100, 100);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        panel.GetComponent<CanvasGroup>()!.interactable = false;

        UiBuilder.Click(run, Middle);

        Assert.Equal(0, clicks);
        // The button's own interactable flag was not touched, so IsInteractable has to take the
        // group on its parent into account.
        Assert.False(button.IsInteractable());
    }
}
