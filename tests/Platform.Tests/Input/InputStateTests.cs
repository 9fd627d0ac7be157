/*
 * Checks how input reported by a host becomes what scripts read in a frame. Tests write keys,
 * pointer, gamepad or touches to the world's InputState, then Step the runner, and the static
 * InputFacade shows the result for that frame. A report has to come before the step that should
 * show it.
 */
using System.Numerics;
using Laneweave.Platform.Input;
using InputFacade = Laneweave.Platform.Input.Input;

namespace Laneweave.Platform.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void KeyDownHoldsForTheFirstFrameOnlyAndUpFollowsTheRelease()
    {
        using var run = new HeadlessRunner();
        var input = run.World.Input;
        // One string per frame, in the order held, down, up, anyKeyDown.
        var seen = new List<string>();

        void Frame()
        {
            run.Step();
            seen.Add($"{InputFacade.GetKey(KeyCode.Space)}/{InputFacade.GetKeyDown(KeyCode.Space)}/{InputFacade.GetKeyUp(KeyCode.Space)}/{InputFacade.anyKeyDown}");
        }

        input.SetKey(KeyCode.Space, true);
        Frame();
        Frame();
        input.SetKey(KeyCode.Space, false);
        Frame();
        Frame();

        Assert.Equal(["True/True/False/True", "True/False/False/False", "False/False/True/False", "False/False/False/False"], seen);
    }

    /// <summary>
    /// Both changes arrive before a single step, so the state ends where it began. The press is
    /// shown in the first frame and the release is held back for the second.
    /// </summary>
    [Fact]
    public void ATapPressedAndReleasedBetweenTwoFramesIsStillSeen()
    {
        using var run = new HeadlessRunner();
        var input = run.World.Input;

        input.SetKey(KeyCode.H, true);
        input.SetKey(KeyCode.H, false);
        input.SetPointer(new Vector2(10, 20), true);
        input.SetPointer(new Vector2(10, 20), false);
        run.Step();
        Assert.True(InputFacade.GetKeyDown(KeyCode.H));
        Assert.True(InputFacade.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(10, 20, 0), InputFacade.mousePosition);

        run.Step();
        Assert.True(InputFacade.GetKeyUp(KeyCode.H));
        Assert.True(InputFacade.GetMouseButtonUp(0));
        Assert.False(InputFacade.GetMouseButton(0));
    }

    [Fact]
    public void GamepadAxesAndButtonsReadAsSetAndClearWhenItDisconnects()
    {
        using var run = new HeadlessRunner();
        var input = run.World.Input;
        // The sixth axis value is the one read as RightTrigger, and the first button as South.
        input.SetGamepad(true, [0f, 0f, 0f, 0f, 0f, 0.7f], [true]);
        run.Step();
        Assert.True(InputFacade.isGamepadConnected);
        Assert.Equal(0.7f, InputFacade.GetGamepadAxis(GamepadAxis.RightTrigger));
        Assert.True(InputFacade.GetGamepadButtonDown(GamepadButton.South));

        // The values passed are deliberately not at rest: once disconnected, axes must read 0 and
        // buttons released whatever is reported with it.
        input.SetGamepad(false, [1f, 1f, 1f, 1f, 1f, 1f], [true]);
        run.Step();
        Assert.False(InputFacade.isGamepadConnected);
        Assert.Equal(0f, InputFacade.GetGamepadAxis(GamepadAxis.RightTrigger));
        Assert.False(InputFacade.GetGamepadButton(GamepadButton.South));
    }

    /// <summary>
    /// Phases come from comparing the fingers of two frames by id: a new id has Began, the same
    /// position is Stationary, a changed one Moved.
    /// </summary>
    [Fact]
    public void TouchPhasesFollowEachFingerFromFrameToFrame()
    {
        using var run = new HeadlessRunner();
        var input = run.World.Input;
        var phases = new List<string>();

        void Frame(params (int, Vector2)[] fingers)
        {
            input.SetTouches(fingers);
            run.Step();
            phases.Add(string.Join(",", Enumerable.Range(0, InputFacade.touchCount).Select(i => InputFacade.GetTouch(i)).Select(t => $"{t.fingerId}{t.phase}")));
        }

        Frame((3, new Vector2(10, 10)));
        Frame((3, new Vector2(10, 10)), (4, new Vector2(50, 50)));
        // Finger 3 is missing from the report but still listed for one more frame as Ended, after
        // the fingers that are down.
        Frame((4, new Vector2(60, 50)));
        Frame();
        Frame();

        Assert.Equal(["3Began", "3Stationary,4Began", "4Moved,3Ended", "4Ended", ""], phases);
        // The last frame has no touches, so even index 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => InputFacade.GetTouch(0));
    }
}
