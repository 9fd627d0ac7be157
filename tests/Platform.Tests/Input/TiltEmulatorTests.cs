/*
 * Checks the acceleration vector that scripts read when a TiltEmulator derives it from arrow keys,
 * A and D or a gamepad's left stick. Emulated installs the emulator on the world's InputState, and
 * each step or RunFor then moves the tilt towards what is held. One test leaves the emulator out
 * to pin down the resting value.
 */
using System.Numerics;
using Laneweave.Platform.Input;
using InputFacade = Laneweave.Platform.Input.Input;

namespace Laneweave.Platform.Tests.Input;

public sealed class TiltEmulatorTests
{
    /// <summary>
    /// Reaching 0.5 in 0.15 s means 1/6 for each step of 0.05 s. The fourth value in each direction
    /// shows that the tilt stops at 0.5 and at 0 instead of running past.
    /// </summary>
    [Fact]
    public void HoldingRightRampsTheTiltToHalfAGInAbout0Point15SecondsAndBackWhenReleased()
    {
        using var run = new HeadlessRunner();
        var input = Emulated(run);
        var xs = new List<float>();

        input.SetKey(KeyCode.RightArrow, true);
        for (var i = 0; i < 4; i++)
        {
            run.Step(0.05f);
            xs.Add(InputFacade.acceleration.X);
        }

        input.SetKey(KeyCode.RightArrow, false);
        for (var i = 0; i < 4; i++)
        {
            run.Step(0.05f);
            xs.Add(InputFacade.acceleration.X);
        }

        Assert.Equal(new[] { 1 / 6f, 2 / 6f, 0.5f, 0.5f, 2 / 6f, 1 / 6f, 0f, 0f }, xs, new ToleranceComparer(1e-4f));
        Assert.Equal(-0.8f, InputFacade.acceleration.Y);
    }

    [Fact]
    public void TheTiltSaysItComesFromTheKeysWhileTheyLeanItAndNotOnceAStickDoes()
    {
        using var run = new HeadlessRunner();
        var input = Emulated(run);
        var seen = new List<bool>();

        input.SetKey(KeyCode.D, true);
        run.RunFor(0.3f);
        seen.Add(InputFacade.tiltFromKeys);
        input.SetKey(KeyCode.D, false);
        // One step after the release the tilt is still on its way back, at about 1/3, so it still
        // counts as coming from the keys.
        run.Step(0.05f);
        seen.Add(InputFacade.tiltFromKeys);
        // More than the 0.15 s the return takes, so the tilt is level before the stick is moved.
        run.RunFor(0.5f);
        seen.Add(InputFacade.tiltFromKeys);
        input.SetGamepad(true, [0.8f, 0f], []);
        run.Step(0.05f);
        seen.Add(InputFacade.tiltFromKeys);

        Assert.Equal([true, true, false, false], seen);
    }

    /// <summary>
    /// The stick values fit a dead zone of 0.15 with the rest stretched to full range: (0.575 -
    /// 0.15) / 0.85 = 0.5, and half of the 0.5 maximum is 0.25. In the last case a left key beats a
    /// stick pushed fully right.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, null, -0.5f)]
    [InlineData(KeyCode.D, null, 0.5f)]
    [InlineData(KeyCode.None, 0.1f, 0f)]
    [InlineData(KeyCode.None, 1f, 0.5f)]
    [InlineData(KeyCode.None, -0.575f, -0.25f)]
    [InlineData(KeyCode.LeftArrow, 1f, -0.5f)]
    public void TiltFollowsAAndDOrTheLeftStickPastItsDeadZoneAndKeysWin(KeyCode key, float? stick, float expectedX)
    {
        using var run = new HeadlessRunner();
        var input = Emulated(run);
        // KeyCode.None is in neither key list of the emulator, so those cases test the stick
        // alone.
        input.SetKey(key, true);
        if (stick is { } x)
        {
            input.SetGamepad(true, [x, 0f], []);
        }

        // Long enough for the ramp to finish, so the final tilt is compared and not a value on the
        // way.
        run.RunFor(0.5f);

        Assert.Equal(expectedX, InputFacade.acceleration.X, 4);
    }

    [Fact]
    public void WithoutAnEmulatorTheDeviceRestsUprightWhateverIsHeld()
    {
        using var run = new HeadlessRunner();
        run.World.Input.SetKey(KeyCode.RightArrow, true);
        run.World.Input.SetGamepad(true, [1f, 0f], []);

        run.RunFor(0.5f);

        Assert.Equal(new Vector3(0f, -0.8f, -0.2f), InputFacade.acceleration);
        Assert.False(InputFacade.tiltFromKeys);
    }

    /// <summary>
    /// Must run before the first step of a test, since without an emulator held keys do not tilt
    /// the device.
    /// </summary>
    private static InputState Emulated(HeadlessRunner run)
    {
        run.World.Input.TiltEmulator = new TiltEmulator { LeftKeys = [KeyCode.LeftArrow, KeyCode.A], RightKeys = [KeyCode.RightArrow, KeyCode.D] };
        return run.World.Input;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must therefore share a hash code; a
        /// constant is a simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
