/*
 * Checks the dropdown by clicking at screen positions, as a user would, and by setting its value
 * from code. Build makes a canvas with one control of three options, and OnControl and Row give
 * the points to click. Listeners record each raised value in a list, so the tests catch missing
 * and repeated notifications alike. The runner must exist before Build is called.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class DropdownTests
{
    /// <summary>
    /// The control sits 40 above the centre of the screen at (640, 360).
    /// </summary>
    private static readonly Vector2 OnControl = new(640, 400);

    // The control spans y 380..420 (bottom-left origin); rows of 40 open below it.
    private static Vector2 Row(int index) => new(640, 380 - 20 - (40 * index));

    [Fact]
    public void ChoosingAnOptionSetsTheValueOnceRefreshesTheCaptionAndClosesTheList()
    {
        using var run = new HeadlessRunner();
        var (dropdown, caption) = Build();
        var raised = new List<int>();
        dropdown.onValueChanged.AddListener(raised.Add);

        UiBuilder.Click(run, OnControl);
        Assert.True(dropdown.isListOpen);
        // Row(2) is y = 380 - 20 - 80 = 280, the middle of the third row.
        Assert.Equal("Item 2: Cockpit", run.World.UI.HitTest(Row(2))?.name);

        UiBuilder.Click(run, Row(2));

        Assert.Equal([2], raised);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("Cockpit", caption.text);
        Assert.False(dropdown.isListOpen);
        // With the list closed, nothing is left to take a click where the row was.
        Assert.Null(run.World.UI.HitTest(Row(2)));
    }

    [Fact]
    public void ChoosingTheCurrentOptionOrClickingOutsideChangesNothing()
    {
        using var run = new HeadlessRunner();
        var (dropdown, _) = Build();
        var raised = new List<int>();
        dropdown.onValueChanged.AddListener(raised.Add);

        UiBuilder.Click(run, OnControl);
        // Option 0 is already selected, so this closes the list without raising an event.
        UiBuilder.Click(run, Row(0));
        UiBuilder.Click(run, OnControl);
        UiBuilder.Click(run, new Vector2(50, 650));

        Assert.Empty(raised);
        Assert.False(dropdown.isListOpen);
        Assert.Equal(0, dropdown.value);
    }

    [Fact]
    public void SettingTheValueClampsAndNotifiesOnlyOnChange()
    {
        using var run = new HeadlessRunner();
        var (dropdown, caption) = Build();
        var raised = new List<int>();
        dropdown.onValueChanged.AddListener(raised.Add);

        dropdown.value = 0;
        // Clamped to the last option, 2, which raises once; setting 2 again raises nothing.
        dropdown.value = 7;
        dropdown.value = 2;
        dropdown.SetValueWithoutNotify(1);
        // Clamped to 0. The silent change before it had moved the value to 1, so this is a change
        // and raises the second event.
        dropdown.value = -3;

        Assert.Equal([2, 0], raised);
        Assert.Equal("Behind", caption.text);
    }

    [Fact]
    public void TheListOpensAboveTheControlWhenThereIsNoRoomBelow()
    {
        using var run = new HeadlessRunner();
        var (dropdown, _) = Build();
        ((RectTransform)dropdown.transform).anchoredPosition = new Vector2(0, -320);
        // The control's centre is now at 360 - 320 = 40, so only 20 is left under it for a list
        // 120 high.
        UiBuilder.Click(run, new Vector2(640, 40));

        Assert.True(dropdown.isListOpen);
        // Above the control the list spans y 60 to 180 and still reads from the top down: the
        // first option is at 160 and the last at 80.
        Assert.Equal("Item 0: Behind", run.World.UI.HitTest(new Vector2(640, 160))?.name);
        Assert.Equal("Item 2: Cockpit", run.World.UI.HitTest(new Vector2(640, 80))?.name);
    }

    [Fact]
    public void ANonInteractableDropdownDoesNotOpen()
    {
        using var run = new HeadlessRunner();
        var (dropdown, _) = Build();
        dropdown.interactable = false;

        UiBuilder.Click(run, OnControl);

        Assert.False(dropdown.isListOpen);
    }

    /// <summary>
    /// Expects a live runner. The control is 200 by 40, and its caption is a child stretched over
    /// it.
    /// </summary>
    private static (Dropdown Dropdown, Text Caption) Build()
    {
        var canvas = UiBuilder.Canvas();
        var go = new GameObject("camera", typeof(RectTransform), typeof(Image), typeof(Dropdown));
        go.transform.SetParent(canvas.transform, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(200, 40);
        rt.anchoredPosition = new Vector2(0, 40);
        var label = new GameObject("Label", typeof(RectTransform), typeof(Text));
        label.transform.SetParent(go.transform, false);
        ((RectTransform)label.transform).Stretch();
        var dropdown = go.GetComponent<Dropdown>()!;
        // The dropdown writes the chosen option's text into this label, which is why tests can
        // read the caption.
        dropdown.captionText = label.GetComponent<Text>();
        dropdown.AddOptions(["Behind", "Bumper", "Cockpit"]);
        return (dropdown, dropdown.captionText!);
    }
}
