/*
 * Checks how tilt, arrow buttons, steering wheel, keys and gamepad stick end up as the one
 * steerInput, from -1 for full left to 1 for full right. SwitchController picks the control type
 * first; then a test feeds the sandbox's input state, the adapter's fields or the wheel's pointer
 * handlers and steps frames, since the steering is worked out during a step. Most of the expected
 * values are times or angles, because smoothing, ramps and spring-back are what is being tested.
 * Seconds, Stick and At are the shared helpers.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

public sealed class InputSystemTests
{
    [Fact]
    public void EachControlTypeShowsOnlyItsOwnGroupOfControls()
    {
        using var fixture = new VehicleFixture();
        var input = fixture.Input;
        input.gControll = new GameObject("Tilt");
        input.aControll = new GameObject("Arrows");
        input.wControll = new GameObject("Wheel");

        foreach (var (type, shown) in new[] { (0, input.gControll), (1, input.aControll), (2, input.wControll) })
        {
            input.SwitchController(type);
            // The flags must match the type one for one: type 1 gives false, true, false.
            Assert.Equal([type == 0, type == 1, type == 2], [input.accelInput, input.arrowInput, input.sWheelControl]);
            foreach (var group in new[] { input.gControll, input.aControll, input.wControll })
            {
                Assert.Equal(ReferenceEquals(group, shown), group.activeSelf);
            }
        }
    }

    [Fact]
    public void TiltingATenthOfAGSidewaysGivesFullSteerAfterTheSmoothing()
    {
        using var fixture = new VehicleFixture();
        fixture.Input.SwitchController(InputSystem.Tilt);
        var pad = fixture.Sandbox.Runner.World.Input;

        // The stick stands in for the tilt: pushed fully over, it reads as 0.1 on curAc.X, which
        // is already enough for full steer.
        Stick(pad, 1f);
        fixture.Step(3);
        var early = fixture.Input.steerInput;
        fixture.Drive(1f);

        // After three frames, 0.05 seconds, the steer must have begun to move but not arrived,
        // which shows the smoothing at work.
        Assert.InRange(early, 0.01f, 0.9f);
        Assert.Equal(1f, fixture.Input.steerInput);
        Assert.Equal(0.1f, fixture.Input.curAc.X, 0.0001f);
        Stick(pad, -1f);
        // From full right to full left is twice the way from the centre, so this gets longer than
        // the first push.
        fixture.Drive(1.5f);
        Assert.Equal(-1f, fixture.Input.steerInput);
    }

    /// <summary>Seconds to full steer after the press and back to centre after the release.</summary>
    [Theory]
    [InlineData(true, 0.05f, 0.2f)]
    [InlineData(false, 0.1f, 1.5f)]
    public void TheSteerKeysLeanCrisplyWhileTheStickKeepsTheTiltSmoothing(bool keys, float toFull, float toCentre)
    {
        using var fixture = new VehicleFixture();
        fixture.Input.SwitchController(InputSystem.Tilt);
        var input = fixture.Sandbox.Runner.World.Input;
        void Hold(bool down)
        {
            if (keys)
            {
                input.SetKey(KeyCode.RightArrow, down);
            }
            else
            {
                Stick(input, down ? 1f : 0f);
            }
        }

        Hold(true);
        var full = Seconds(fixture, () => fixture.Input.steerInput >= 0.999f);
        // The input is held on for half a second so that the way back is timed from a settled full
        // steer.
        fixture.Drive(0.5f);
        Hold(false);
        var centre = Seconds(fixture, () => MathF.Abs(fixture.Input.steerInput) <= 0.01f);

        // The same two numbers are upper limits for the keys and lower limits for the stick: keys
        // must be centred within 0.2 seconds, the stick no sooner than 1.5.
        if (keys)
        {
            Assert.True(full <= toFull && centre <= toCentre, $"keys: full after {full:0.00} s, centre after {centre:0.00} s");
        }
        else
        {
            // The stick is a tilt like a phone's: it still eases in and out as before.
            Assert.True(full >= toFull && centre >= toCentre, $"stick: full after {full:0.00} s, centre after {centre:0.00} s");
        }
    }

    /// <summary>
    /// Counts the frames until the condition holds, testing it before each step, so a condition
    /// already met gives 0 and three frames give 0.05. After 600 frames it gives up and returns 10
    /// seconds instead of looping on.
    /// </summary>
    private static float Seconds(VehicleFixture fixture, Func<bool> reached)
    {
        var frames = 0;
        while (!reached() && frames < 600)
        {
            fixture.Step();
            frames++;
        }

        return frames / 60f;
    }

    private static void Stick(InputState input, float x)
    {
        // The arrays are as long as their enums so that the enum values can serve as indexes. All
        // other axes stay at 0 and all buttons up.
        var axes = new float[Enum.GetValues<GamepadAxis>().Length];
        axes[(int)GamepadAxis.LeftX] = x;
        input.SetGamepad(true, axes, new bool[Enum.GetValues<GamepadButton>().Length]);
    }

    [Fact]
    public void AHeldArrowButtonJumpsToNoOppositeSteerAndRampsToFullInAFifthOfASecond()
    {
        using var fixture = new VehicleFixture();
        // Starting from right steer with the left button held shows both parts: the first frame
        // drops the 0.8 to 0, and the next 0.2 seconds run from there to -1.
        fixture.Input.steerInput = 0.8f;
        fixture.Input.left = true;

        fixture.Step();
        Assert.Equal(0f, fixture.Input.steerInput);
        fixture.Drive(0.2f);
        Assert.Equal(-1f, fixture.Input.steerInput, 0.0001f);

        fixture.Input.left = false;
        fixture.Drive(1f);
        // The steer may still be a trace to the left, but must not swing past the centre to the
        // right.
        Assert.InRange(fixture.Input.steerInput, -0.01f, 0f);
    }

    [Fact]
    public void DraggingTheWheelClockwiseSteersRightUpToItsLockAndReleasedItSpringsBack()
    {
        using var fixture = new VehicleFixture();
        var wheel = new GameObject("Wheel").AddComponent<SteeringWheel>();
        wheel.transform.position = new Vector3(200f, 200f, 0f);
        fixture.Input.steeringWheel = wheel;
        fixture.Input.SwitchController(InputSystem.Wheel);
        var pointer = new PointerEventData();

        // From the top of the wheel a quarter turn clockwise to its right side.
        wheel.OnPointerDown(At(pointer, 200f, 300f));
        // The points lie about 100 units from the centre at 200, 200 and 45 degrees apart: this
        // one is 71 right and 71 up.
        wheel.OnDrag(At(pointer, 271f, 271f));
        wheel.OnDrag(At(pointer, 300f, 200f));
        fixture.Step();
        Assert.Equal(90f, wheel.wheelAngle, 0.5f);
        // Steer is the wheel's angle over its lock of 200 degrees, so a quarter turn gives 0.45.
        Assert.Equal(90f / 200f, fixture.Input.steerInput, 0.01f);

        // On round the bottom and up the left side: the lock stops it at 200 degrees.
        foreach (var (x, y) in new[] { (271f, 129f), (200f, 100f), (129f, 129f), (100f, 200f), (129f, 271f) })
        {
            // These five moves would add 225 degrees to the 90 already there, 315 in all, so the
            // lock has to cut in on the way.
            wheel.OnDrag(At(pointer, x, y));
        }

        Assert.Equal(200f, wheel.wheelAngle);
        wheel.OnPointerUp(pointer);
        fixture.Drive(0.5f);
        // The spring turns the wheel back 200 degrees a second: 100 are left after half a second
        // and none after a full one. The tolerance of 4 is a little more than one frame's 3.3
        // degrees.
        Assert.Equal(100f, wheel.wheelAngle, 4f);
        fixture.Drive(0.6f);
        Assert.Equal(0f, wheel.wheelAngle);
    }

    [Fact]
    public void ThePointerDragsTheWheelOnTheCanvasAroundItsOwnCentre()
    {
        using var fixture = new VehicleFixture();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var go = new GameObject("Wheel", typeof(RectTransform), typeof(Image), typeof(SteeringWheel));
        go.transform.SetParent(canvas.transform, false);
        var rect = (RectTransform)go.transform;
        // Anchored to the canvas's zero corner, the wheel has its centre at 300, 200 in pointer
        // coordinates. It reaches 100 units each way, so the path below, about 90 from the centre,
        // stays on it.
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.sizeDelta = new Vector2(200f, 200f);
        rect.anchoredPosition = new Vector2(300f, 200f);
        var wheel = go.GetComponent<SteeringWheel>()!;
        fixture.Input.steeringWheel = wheel;
        fixture.Input.SwitchController(InputSystem.Wheel);
        var input = fixture.Sandbox.Runner.World.Input;

        // Pressed at the top of the wheel and dragged round to its left side: a quarter turn anticlockwise.
        foreach (var (x, y, down) in new[] { (300f, 290f, true), (240f, 270f, true), (215f, 230f, true), (210f, 200f, true) })
        {
            input.SetPointer(new Vector2(x, y), down);
            // One step for each point, so that the press and each move are handled in turn instead
            // of only the last position being seen.
            fixture.Step();
        }

        Assert.Equal(-90f, wheel.wheelAngle, 1f);
        Assert.True(fixture.Input.steerInput < -0.4f);
        input.SetPointer(new Vector2(210f, 200f), false);
        fixture.Drive(0.6f);
        Assert.Equal(0f, wheel.wheelAngle);
    }

    [Theory]
    [InlineData(KeyCode.None, KeyCode.A)]
    [InlineData(KeyCode.J, KeyCode.J)]
    public void InWheelModeTheSteerKeysTurnTheWheelToFullLockAndBackInAQuarterSecond(KeyCode rebound, KeyCode pressed)
    {
        using var fixture = new VehicleFixture();
        if (rebound != KeyCode.None)
        {
            // BindKey returns null when the key was accepted. The row without a rebound key tests
            // the default, A, and the other one shows that the wheel follows a changed binding.
            Assert.Null(SetManager.Instance!.keys.BindKey(SetKeyAction.SteerLeft, 1, rebound));
        }

        var wheel = new GameObject("Wheel").AddComponent<SteeringWheel>();
        fixture.Input.steeringWheel = wheel;
        fixture.Input.SwitchController(InputSystem.Wheel);
        var keys = fixture.Sandbox.Runner.World.Input;

        keys.SetKey(pressed, true);
        fixture.Drive(0.3f);
        Assert.Equal(-1f, fixture.Input.steerInput);

        keys.SetKey(pressed, false);
        fixture.Drive(0.3f);
        Assert.Equal(0f, fixture.Input.steerInput);
    }

    /// <summary>
    /// Moves the one event object and returns it, so a position is good only until the next call.
    /// </summary>
    private static PointerEventData At(PointerEventData data, float x, float y)
    {
        data.position = new Vector2(x, y);
        return data;
    }
}
