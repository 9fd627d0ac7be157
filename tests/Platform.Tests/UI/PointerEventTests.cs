/*
 * Checks how pointer positions and presses turn into enter, exit, down, up, drag and click events,
 * and how a button's tint follows its state. The tests set the pointer on the world's input, or
 * let UiBuilder do it, and step the runner so that the events are raised. EventRecorder writes to
 * a shared static log as "name:event", and the tests compare that log in full, so the order of
 * events is part of what is checked.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class PointerEventTests
{
    private static readonly Vector2 OnA = new(150, 125);
    private static readonly Vector2 OnB = new(450, 125);
    private static readonly Vector2 Nowhere = new(900, 600);

    /// <summary>
    /// The log is static and outlives a test, while the test class is created anew for each one, so
    /// clearing here keeps earlier events out of the comparison.
    /// </summary>
    public PointerEventTests() => EventRecorder.Log.Clear();

    [Theory]
    [InlineData("A", "A", 1)]
    [InlineData("A", "B", 0)]
    [InlineData("A", "nowhere", 0)]
    [InlineData("nowhere", "A", 0)]
    [InlineData("B", "A", 0)]
    public void AClickNeedsPressAndReleaseOnTheSameButton(string pressOn, string releaseOn, int expectedClicksOnA)
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var a = UiBuilder.Button("A", canvas, 100, 100);
        var b = UiBuilder.Button("B", canvas, 400, 100);
        var clicks = new List<string>();
        a.onClick.AddListener(() => clicks.Add("A"));
        b.onClick.AddListener(() => clicks.Add("B"));

        UiBuilder.Drag(run, At(pressOn), At(releaseOn));

        Assert.Equal(expectedClicksOnA, clicks.Count(c => c == "A"));
        // Holds for all the cases, since none of them both presses and releases on B.
        Assert.DoesNotContain("B", clicks);
    }

    [Fact]
    public void APressDraggedOffItsControlGetsExitThenUpAndNoClick()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        UiBuilder.Element("pedal", canvas, 100, 100, 100, 50, typeof(Image), typeof(EventRecorder));

        UiBuilder.Drag(run, OnA, Nowhere);

        // The drag figure is the horizontal movement, 900 - 150 = 750. The exit comes before the
        // drag begins, and up comes before end.
        Assert.Equal(["pedal:enter", "pedal:down", "pedal:exit", "pedal:begin", "pedal:drag 750", "pedal:up", "pedal:end"], EventRecorder.Log);
    }

    [Fact]
    public void HoveringRaisesEnterAndExitOnceAcrossAControlAndItsChildren()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var card = UiBuilder.Element("card", canvas, 100, 100, 200, 100, typeof(Image), typeof(EventRecorder));
        UiBuilder.Element("icon", card, 0, 0, 50, 50, typeof(Image));
        var input = run.World.Input;

        // The pointer goes from outside onto the icon, then to the bare card, back to the icon and
        // out again. Moving between a child and its parent must not count as leaving the card.
        foreach (var point in new Vector2[] { Nowhere, new(110, 110), new(250, 150), new(110, 110), Nowhere })
        {
            input.SetPointer(point, false);
            run.Step();
        }

        Assert.Equal(["card:enter", "card:exit"], EventRecorder.Log);
    }

    [Fact]
    public void DraggingSendsBeginDragAndEndToThePressedControlPastASmallThreshold()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        UiBuilder.Element("wheel", canvas, 100, 100, 100, 100, typeof(Image), typeof(EventRecorder));
        var input = run.World.Input;
        var start = new Vector2(150, 150);

        input.SetPointer(start, true);
        run.Step();
        // Two units of movement are too few to start a drag, so this step logs nothing.
        input.SetPointer(start + new Vector2(2, 0), true);
        run.Step();
        input.SetPointer(start + new Vector2(12, 0), true);
        run.Step();
        input.SetPointer(new Vector2(700, 150), true);
        run.Step();
        input.SetPointer(new Vector2(700, 150), false);
        run.Step();

        // Each drag reports the movement since the previous step: 162 - 152 = 10, without the 2
        // before the threshold, then 700 - 162 = 538. The wheel ends at x = 200, so the exit
        // appears with the second move.
        Assert.Equal(["wheel:enter", "wheel:down", "wheel:begin", "wheel:drag 10", "wheel:exit", "wheel:drag 538", "wheel:up", "wheel:end"], EventRecorder.Log);
    }

    [Fact]
    public void TheNearestHandlerAboveTheHitGraphicGetsTheEvent()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var outer = UiBuilder.Element("outer", canvas, 0, 0, 600, 400, typeof(EventRecorder));
        var inner = UiBuilder.Element("inner", outer, 100, 100, 100, 50, typeof(EventRecorder));
        UiBuilder.Element("art", inner, 0, 0, 100, 50, typeof(Image));
        var input = run.World.Input;

        input.SetPointer(OnA, true);
        run.Step();

        // The image hit has no recorder. Enter reaches both ancestors, the outer one first, while
        // down stops at the nearest one.
        Assert.Equal(["outer:enter", "inner:enter", "inner:down"], EventRecorder.Log);
    }

    [Fact]
    public void APressedButtonIsTintedDarkerOnlyWhileThePointerIsOnItAndADisabledOneGrey()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button("btnGo", canvas, 100, 100);
        button.GetComponent<Image>()!.color = new Color(1f, 0.5f, 0.5f);
        var input = run.World.Input;

        input.SetPointer(OnA, true);
        run.Step();
        // The press multiplies the image's own colour by 0.8, so 1 and 0.5 become 0.8 and 0.4.
        Assert.Equal(new Color(0.8f, 0.4f, 0.4f), UiBuilder.Draw(run)[0].Color);

        input.SetPointer(Nowhere, true);
        run.Step();
        Assert.Equal(new Color(1f, 0.5f, 0.5f), UiBuilder.Draw(run)[0].Color);

        input.SetPointer(Nowhere, false);
        button.interactable = false;
        run.Step();
        Assert.Equal(new Color(1f, 0.5f, 0.5f) * Selectable.DisabledTint, UiBuilder.Draw(run)[0].Color);

        // Switching off the button component removes the tint even though interactable is still
        // false, and it shows in the next draw without a step.
        button.enabled = false;
        Assert.Equal(new Color(1f, 0.5f, 0.5f), UiBuilder.Draw(run)[0].Color);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOtherListenersStillRun()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button("btnBroken", canvas, 100, 100);
        var reached = false;
        // Added first, so the second listener is reached only if the exception is caught around
        // each listener.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => reached = true);

        UiBuilder.Click(run, OnA);

        Assert.True(reached);
        Assert.Contains(log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    private static Vector2 At(string where) => where switch
    {
        "A" => OnA,
        "B" => OnB,
        _ => Nowhere,
    };
}
