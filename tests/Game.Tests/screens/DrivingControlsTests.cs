/*
 * Checks how on-screen buttons and keys become the input values of a run, and how the control
 * type, a gamepad and the pause change the driving screen. Two data tables pair a button or key
 * with a word that InputOf translates into a check on the fixture's input object. UseControlType
 * goes first where the outcome depends on the control group, while Key changes a key and steps one
 * frame.
 */
using Laneweave.Platform.Input;

public sealed class DrivingControlsTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Columns are control type, button and InputOf word. The type has to match the button because
    /// one group is active at a time: 0 shows gControll, 1 aControll and 2 wControll.
    /// </summary>
    public static TheoryData<int, string, string> HoldControls => new()
    {
        { 1, "btnThrottleA", "motor" },
        { 0, "btnThrottleG", "motor" },
        { 2, "btnThrottleW", "motor" },
        { 1, "btnBrakeA", "brake" },
        { 0, "btnBrakeG", "brake" },
        { 2, "btnBrakeW", "brake" },
        { 1, "btnSteerLeft", "left" },
        { 1, "btnSteerRight", "right" },
    };

    [Theory]
    [MemberData(nameof(HoldControls))]
    public void AHeldControlHoldsItsInputUntilThePointerLifts(int controlType, string button, string input)
    {
        UseControlType(controlType);

        f.Hold(button, true);
        // Checked before and after a frame: the press sets the input at once, and the frame update
        // must not clear it while the pointer is down.
        Assert.True(InputOf(input));
        f.Runner.Step();
        Assert.True(InputOf(input));
        f.Hold(button, false);
        Assert.False(InputOf(input));
    }

    [Fact]
    public void TheControlTypeShowsItsOwnGroupAndSetsTheWheelFlag()
    {
        foreach (var (type, shown) in new[] { (0, "gControll"), (1, "aControll"), (2, "wControll") })
        {
            UseControlType(type);
            Assert.Equal(type == 2, f.Car.wheelControl);
            // All three groups are checked for each type, so one left active by the previous type
            // is caught.
            foreach (var group in new[] { "gControll", "aControll", "wControll" })
            {
                Assert.Equal(group == shown, f.Find(group).activeSelf);
            }
        }

        // Type 7 has no group of its own; the wheel group, active since type 2, must stay shown.
        UseControlType(7);
        Assert.True(f.Find("wControll").activeSelf);
    }

    [Fact]
    public void TheTiltHintNamesTheSteerKeysOrTheStickOfAConnectedGamepad()
    {
        UseControlType(0);
        f.Runner.Step();
        Assert.Equal("\u2190 \u2192 / A D TO STEER", f.TextOf("TiltCaption", f.Controls));

        // Connected with nothing pressed, so the connection alone must switch the caption, and
        // disconnecting must switch it back.
        f.Runner.World.Input.SetGamepad(true, [], []);
        f.Runner.Step();
        Assert.Equal("LEFT STICK TO STEER", f.TextOf("TiltCaption", f.Controls));

        f.Runner.World.Input.SetGamepad(false, [], []);
        f.Runner.Step();
        Assert.Equal("\u2190 \u2192 / A D TO STEER", f.TextOf("TiltCaption", f.Controls));
    }

    [Fact]
    public void BoostHeldSetsTheRunFlagAndReleaseClearsIt()
    {
        // Sets a known amount of fuel, so the result does not depend on what the fixture's car
        // starts with.
        f.Car.Fuel = 10f;

        f.Hold("btnFull", true);
        Assert.True(f.Run.useFull);
        f.Hold("btnFull", false);
        Assert.False(f.Run.useFull);
    }

    [Fact]
    public void PauseHidesTheControlsSilencesTheRunAndOpensThePauseScreen()
    {
        f.Click("btnPause");

        Assert.False(f.Controls.IsShown);
        Assert.True(f.Pause.IsShown);
        Assert.False(f.Play.countDown!.enabled);
        Assert.Equal(GameState.PAUSE, f.Run.GameState);
        // Contains runs over a sequence of messages here, so one of them must equal the whole
        // text; a partial match is not enough.
        Assert.Contains("QMR++GamePause", f.Sandbox.Logs.Lines.Select(l => l.Message));
    }

    public static TheoryData<KeyCode, string> Keys => new()
    {
        { KeyCode.UpArrow, "motor" },
        { KeyCode.W, "motor" },
        { KeyCode.DownArrow, "brake" },
        { KeyCode.S, "brake" },
        { KeyCode.LeftArrow, "left" },
        { KeyCode.A, "left" },
        { KeyCode.RightArrow, "right" },
        { KeyCode.D, "right" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void AKeyHeldIsTheControlHeldAndLettingGoReleasesIt(KeyCode key, string input)
    {
        UseControlType(1);

        Key(key, true);
        Assert.True(InputOf(input));
        // Key has already stepped once, so this is a second frame of holding without a new key
        // event.
        f.Runner.Step();
        Assert.True(InputOf(input));
        Key(key, false);
        Assert.False(InputOf(input));
    }

    [Fact]
    public void EscapePausesAndResumes()
    {
        Key(KeyCode.Escape, true);
        Key(KeyCode.Escape, false);
        Assert.True(f.Pause.IsShown);

        Key(KeyCode.Escape, true);
        Key(KeyCode.Escape, false);
        Assert.False(f.Pause.IsShown);
        Assert.True(f.Controls.IsShown);
        Assert.Equal(GameState.PLAY, f.Run.GameState);
    }

    [Fact]
    public void AKeyReleasedWhilePausedStillReleasesItsControl()
    {
        UseControlType(1);
        Key(KeyCode.UpArrow, true);
        f.Click("btnPause");

        // The release arrives while the controls are hidden. If it were dropped, motorInput would
        // stay at 1 and the throttle would still be on after resuming.
        Key(KeyCode.UpArrow, false);

        Assert.Equal(0f, f.Input.motorInput);
    }

    /// <summary>
    /// The type is stored before SetDefController applies it, and the step lets the screen settle
    /// before a test looks up its buttons.
    /// </summary>
    private void UseControlType(int type)
    {
        SetManager.Instance!.ControlType = type;
        PauseViewPresenter.Instance!.SetDefController();
        f.Runner.Step();
    }

    private void Key(KeyCode key, bool down)
    {
        f.Runner.World.Input.SetKey(key, down);
        f.Runner.Step();
    }

    /// <summary>
    /// Motor and brake count as held only at exactly 1. An unknown word throws, so a typo in a
    /// table fails the test instead of reading as not held.
    /// </summary>
    private bool InputOf(string input) => input switch
    {
        "motor" => f.Input.motorInput == 1f,
        "brake" => f.Input.handBrake == 1,
        "left" => f.Input.left,
        "right" => f.Input.right,
        _ => throw new ArgumentOutOfRangeException(nameof(input)),
    };
}
