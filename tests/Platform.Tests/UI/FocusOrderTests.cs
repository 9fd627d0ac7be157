/*
 * Checks which control gets the focus after a directional or a Next/Previous move, given screen
 * rectangles with y growing downwards. The theory runs FocusOrder.Step over two fixed layouts, and
 * the other tests cover sorting, an empty list and a lost focus. Answers are indices into the
 * arrays, so reordering a layout changes the expected numbers.
 */
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class FocusOrderTests
{
    // A main menu: a big button, a smaller one under it, a row of five along the bottom; and a
    // choice of two halves under a wide link, as the privacy question lays them out.
    private static readonly Rect[] Menu =
    [
        new(450, 320, 380, 100),
        new(490, 443, 300, 58),
        new(87, 657, 146, 50),
        new(407, 657, 146, 50),
        new(567, 657, 146, 50),
        new(727, 657, 146, 50),
        new(1047, 657, 146, 50),
    ];

    private static readonly Rect[] Choice =
    [
        new(270, 404, 740, 24),
        new(345, 461, 290, 50),
        new(645, 461, 290, 50),
        new(480, 546, 320, 64),
    ];

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the cases name a layout here and the
    /// test looks up its array.
    /// </summary>
    public enum Layout
    {
        Menu,
        Choice,
    }

    /// <summary>
    /// In Choice, control 3 is centred on x = 640 and the halves on 490 and 790, both 150 away, so
    /// Up settles the tie on the lower index, 1. In Menu, 6 Right wraps to 2, while 0 Right stays
    /// put.
    /// </summary>
    [Theory]
    [InlineData(Layout.Menu, 0, FocusMove.Down, 1)]
    [InlineData(Layout.Menu, 1, FocusMove.Down, 4)]
    [InlineData(Layout.Menu, 4, FocusMove.Left, 3)]
    [InlineData(Layout.Menu, 4, FocusMove.Up, 1)]
    [InlineData(Layout.Menu, 2, FocusMove.Up, 0)]
    [InlineData(Layout.Menu, 6, FocusMove.Right, 2)]
    [InlineData(Layout.Menu, 2, FocusMove.Left, 6)]
    [InlineData(Layout.Menu, 0, FocusMove.Right, 0)]
    [InlineData(Layout.Menu, 6, FocusMove.Down, 0)]
    [InlineData(Layout.Menu, 0, FocusMove.Up, 6)]
    [InlineData(Layout.Menu, 6, FocusMove.Next, 0)]
    [InlineData(Layout.Menu, 0, FocusMove.Previous, 6)]
    [InlineData(Layout.Menu, 1, FocusMove.Next, 2)]
    [InlineData(Layout.Choice, 1, FocusMove.Right, 2)]
    [InlineData(Layout.Choice, 3, FocusMove.Up, 1)]
    [InlineData(Layout.Choice, 2, FocusMove.Up, 0)]
    [InlineData(Layout.Choice, 0, FocusMove.Down, 1)]
    public void TheFocusStepsToTheControlAPlayerLooksAt(Layout layout, int from, FocusMove move, int expected)
    {
        var rects = layout == Layout.Menu ? Menu : Choice;

        Assert.Equal(expected, FocusOrder.Step(rects, from, move));
    }

    [Fact]
    public void ReadingOrderTakesControlsLevelWithEachOtherAsOneRowLeftToRight()
    {
        // Listed out of order, the bottom row slightly ragged.
        Rect[] rects = [new(600, 662, 100, 40), new(100, 300, 100, 40), new(50, 655, 100, 50), new(900, 300, 100, 40)];
        var order = new List<int>();

        FocusOrder.Sort(rects, order);

        // Tops of 655 and 662 still count as one row, so x decides there: 50 (index 2) comes
        // before 600 (index 0).
        Assert.Equal([1, 3, 2, 0], order);
    }

    [Fact]
    public void WithNoControlsThereIsNowhereToGoAndALostFocusStartsAtTheFirst()
    {
        Assert.Equal(-1, FocusOrder.Step([], 0, FocusMove.Next));
        Assert.Equal(0, FocusOrder.Step(Menu, -1, FocusMove.Down));
    }
}
