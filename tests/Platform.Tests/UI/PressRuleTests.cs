/*
 * Pins down when a pointer press becomes a click, a drag or a hold. Each test creates a
 * HeadlessRunner, builds controls on a canvas, and feeds pointer, key or touch states followed by
 * a step, because input is only acted on when the world steps. Results are read from click
 * counters, from isPressed, or from the event order that EventRecorder writes to its shared log.
 */
using System.Numerics;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class PressRuleTests
{
    /// <summary>
    /// The log is static, while xUnit constructs this class anew for each test case, so clearing it
    /// here keeps one case's events out of the next one's expected list.
    /// </summary>
    public PressRuleTests() => EventRecorder.Log.Clear();

    /// <summary>
    /// The tile spans x 100 to 300, so even the 40-pixel move from 150 to 190 is released on it.
    /// The missing click therefore comes from the distance moved, not from leaving the control.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(3f, 1)]
    [InlineData(40f, 0)]
    public void APressThatMovedPastAFewPixelsIsADragAndDoesNotClickEvenReleasedOnItsControl(float moved, int expectedClicks)
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var tile = UiBuilder.Button("btnMap", canvas, 100, 100, 200, 200);
        var clicks = 0;
        tile.onClick.AddListener(() => clicks++);

        UiBuilder.Drag(run, new Vector2(150, 150), new Vector2(150 + moved, 150));

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void APressDraggedAwayAndBackToWhereItStartedStillDoesNotClick()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var tile = UiBuilder.Button("btnMap", canvas, 100, 100, 200, 200);
        var clicks = 0;
        tile.onClick.AddListener(() => clicks++);
        var input = run.World.Input;

        // Start and release are both at x 150, so comparing only those two points would report a
        // click. The 50-pixel excursion in the second step has to be remembered until release.
        foreach (var (x, down) in new[] { (150f, true), (200f, true), (150f, true), (150f, false) })
        {
            input.SetPointer(new Vector2(x, 150), down);
            run.Step();
        }

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheDragThresholdCountsReferencePixelsOfAScaledCanvas()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(640, 360);
        // At scale 2 this button covers screen pixels 100 to 300 on both axes, so the press at 150
        // and the release at 158 both land on it.
        var tile = UiBuilder.Button("btnMap", canvas, 50, 50, 100, 100);
        var clicks = 0;
        tile.onClick.AddListener(() => clicks++);

        // 8 screen pixels are 4 reference pixels at twice the reference size: a jitter, not a drag.
        UiBuilder.Drag(run, new Vector2(150, 150), new Vector2(158, 150));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void KeysPressedAndReleasedNeverCancelAHeldPointerPress()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var pedal = UiBuilder.Element("pedal", canvas, 100, 100, 100, 100, typeof(Image), typeof(Button), typeof(EventRecorder)).GetComponent<Button>()!;
        var input = run.World.Input;
        var held = new List<bool>();

        input.SetPointer(new Vector2(150, 150), true);
        // The pointer state is set once and stays down across all ten steps; only keys change.
        // Sampling after both key down and key up catches a press dropped by either edge.
        foreach (var key in new[] { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Space, KeyCode.Escape, KeyCode.Return })
        {
            input.SetKey(key, true);
            run.Step();
            held.Add(pedal.isPressed);
            input.SetKey(key, false);
            run.Step();
            held.Add(pedal.isPressed);
        }

        Assert.All(held, Assert.True);
        Assert.Equal(["pedal:enter", "pedal:down"], EventRecorder.Log);
        input.SetPointer(new Vector2(150, 150), false);
        run.Step();
        Assert.False(pedal.isPressed);
        Assert.Equal(["pedal:enter", "pedal:down", "pedal:up", "pedal:click"], EventRecorder.Log);
    }

    [Fact]
    public void TheMouseAndEachFingerKeepTheirOwnControlFromDownToUp()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var wheel = UiBuilder.Element("wheel", canvas, 0, 0, 300, 300, typeof(Image), typeof(Button), typeof(EventRecorder)).GetComponent<Button>()!;
        var pedal = UiBuilder.Element("pedal", canvas, 1000, 0, 200, 200, typeof(Image), typeof(Button), typeof(EventRecorder)).GetComponent<Button>()!;
        var input = run.World.Input;

        input.SetPointer(new Vector2(150, 150), true);
        run.Step();
        // The finger lands in the same step as the mouse's first move, so both pointers are active
        // at once. Its touch state persists through the following steps until the empty list lifts
        // it.
        input.SetTouches([(3, new Vector2(1100, 100))]);
        input.SetPointer(new Vector2(200, 150), true);
        run.Step();
        input.SetPointer(new Vector2(260, 150), true);
        run.Step();
        Assert.True(wheel.isPressed);
        Assert.True(pedal.isPressed);

        input.SetPointer(new Vector2(260, 150), false);
        run.Step();
        Assert.False(wheel.isPressed);
        Assert.True(pedal.isPressed);
        input.SetTouches([]);
        run.Step();

        Assert.False(pedal.isPressed);
        // Drag values are per-step movement: 150 to 200 gives 50, then 200 to 260 gives 60, not a
        // total of 110. The wheel gets no click because it was dragged, while the unmoved finger
        // does click. Lifting the finger also ends its hover, hence pedal:exit; the mouse still
        // rests on the wheel, so no wheel:exit appears.
        Assert.Equal(
            ["wheel:enter", "wheel:down", "wheel:begin", "wheel:drag 50", "pedal:enter", "pedal:down", "wheel:drag 60", "wheel:up", "wheel:end", "pedal:up", "pedal:click", "pedal:exit"],
            EventRecorder.Log);
    }

    [Fact]
    public void AHoldSlidOffItsControlStaysPressedUntilThePointerLifts()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var pedal = UiBuilder.Button("btnThrottle", canvas, 100, 100);
        var input = run.World.Input;
        var held = new List<bool>();

        // Each held position is repeated for a second step, so the press must survive both the
        // slide to x 600 and resting there. Only the last entry, with the pointer up, clears it.
        foreach (var (x, down) in new[] { (150f, true), (150f, true), (600f, true), (600f, true), (600f, false) })
        {
            input.SetPointer(new Vector2(x, 120), down);
            run.Step();
            held.Add(pedal.isPressed);
        }

        Assert.Equal([true, true, true, true, false], held);
    }
}
