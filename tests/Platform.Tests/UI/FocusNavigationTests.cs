/*
 * Drives keyboard, gamepad and stick input through a HeadlessRunner and checks where the UI focus
 * goes, what it presses and which keys still reach scripts. The constructor builds a screen with a
 * row of buttons and a Watcher; Play turns a string such as "Tab Right Enter" into presses and
 * steps frames for each. Tests then compare the focused object, the names in clicks and the inputs
 * in watcher.seen. Dialog tests add a second canvas above the screen and check that focus returns
 * when the dialog is switched off.
 */
using System.Numerics;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;
using InputFacade = Laneweave.Platform.Input.Input;

namespace Laneweave.Platform.Tests.UI;

public sealed class FocusNavigationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the buttons are
    /// created.
    /// </summary>
    private readonly HeadlessRunner run = new();
    private readonly List<string> clicks = [];
    private readonly GameObject screen;
    private readonly Watcher watcher;

    public FocusNavigationTests()
    {
        // Three buttons along the top of the screen and a fourth, disabled, at the end of the row.
        screen = UiBuilder.Canvas();
        foreach (var (name, x) in new[] { ("a", 100f), ("b", 300f), ("c", 500f), ("off", 700f) })
        {
            Listen(UiBuilder.Button(name, screen, x, 600));
        }

        // It stays in the row but must be skipped, so moving right from "c" wraps round to "a".
        Find("off").interactable = false;
        watcher = screen.AddComponent<Watcher>();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The first move only shows the focus on "a" and does not step past it, so "PadRight PadRight"
    /// ends on "b". Moves wrap at both ends: "Tab Left" goes from "a" to "c". Enter with nothing
    /// focused presses nothing and gives no focus.
    /// </summary>
    [Theory]
    [InlineData("Tab", "a", "")]
    [InlineData("Tab Right Right", "c", "")]
    [InlineData("Tab Right Right Right", "a", "")]
    [InlineData("Tab Left", "c", "")]
    [InlineData("Tab Tab Tab Tab", "a", "")]
    [InlineData("Tab ShiftTab", "c", "")]
    [InlineData("PadRight PadRight", "b", "")]
    [InlineData("PadRB PadRB PadLB PadLB", "c", "")]
    [InlineData("StickRight StickRight", "b", "")]
    [InlineData("StickHeld", "c", "")]
    [InlineData("Tab Right Enter", "b", "b")]
    [InlineData("Tab Space", "a", "a")]
    [InlineData("PadDown PadA", "a", "a")]
    [InlineData("Enter", null, "")]
    public void KeysAndTheGamepadMoveTheFocusInScreenOrderAndPressIt(string presses, string? focused, string pressed)
    {
        Play(presses);

        Assert.Equal(focused, run.World.UI.Focused?.name);
        Assert.Equal(pressed, string.Join(" ", clicks));
    }

    [Fact]
    public void TheFocusStaysInTheTopmostDialogAndGoesBackToItsOpenerWhenItCloses()
    {
        Play("Tab Right");
        var dialog = UiBuilder.Element("dialog", UiBuilder.Canvas(1, "DialogCanvas"), 440, 260, 400, 200, typeof(Image));
        var no = Listen(UiBuilder.Button("no", dialog, 20, 20));
        var yes = Listen(UiBuilder.Button("yes", dialog, 180, 20));
        ModalLayer.Mark(dialog, [no], [yes]);
        // The UI takes the new dialog into account during a step, so its focus is read only
        // afterwards.
        run.Step();
        Assert.Equal("yes", run.World.UI.Focused?.name);

        // Six moves are more than enough to wrap round two buttons, so a focus that could leave
        // the dialog would put another name in the set.
        var seen = new HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            Play(i % 2 == 0 ? "Tab" : "Right");
            seen.Add(run.World.UI.Focused!.name);
        }

        Assert.Equal(["no", "yes"], seen.Order());
        dialog.SetActive(false);
        run.Step();
        Assert.Equal("b", run.World.UI.Focused?.name);
    }

    [Fact]
    public void KeysTheFocusTakesReachNoScriptWhileArrowsTheScreenKeepsDoAndTheStickStandsForTheDpadThere()
    {
        // Left and right now belong to the screen's script, so they must not move the focus.
        FocusScope.Mark(screen, FocusArrows.KeepLeftRight);

        Play("Tab Enter Right StickLeft");

        Assert.Equal("a", run.World.UI.Focused?.name);
        Assert.Equal("a", string.Join(" ", clicks));
        // Tab and Enter are missing because the focus used them. The stick push arrives as a d-pad
        // press, so the script needs no stick handling of its own.
        Assert.Equal(["Right", "DPadLeft"], watcher.seen);
    }

    [Fact]
    public void ADialogsFirstFocusTakesTheFirstKeyBeforeItsEnterAnswerAndTheScreensFocusComesBackWhenItCloses()
    {
        Play("Tab Right");
        // Moving the pointer hides the ring, so the dialog opens without a visible focus.
        run.World.Input.SetPointer(new Vector2(5, 5), false);
        run.Step();
        var dialog = UiBuilder.Element("dialog", UiBuilder.Canvas(1, "DialogCanvas"), 440, 260, 400, 200, typeof(Image));
        var no = Listen(UiBuilder.Button("no", dialog, 20, 20));
        var yes = Listen(UiBuilder.Button("yes", dialog, 180, 20));
        ModalLayer.Mark(dialog, [], [yes]).firstFocus = no;
        run.Step();

        // Down only brings up the ring on the dialog's firstFocus, "no"; Enter then presses that
        // button rather than "yes".
        Play("Down Enter");

        Assert.Equal("no", run.World.UI.Focused?.name);
        Assert.Equal("no", clicks.Single());
        dialog.SetActive(false);
        run.Step();
        // The screen's focus is restored even though its ring was hidden when the dialog opened.
        Assert.Equal("b", run.World.UI.Focused?.name);
    }

    [Fact]
    public void ThePointerTakesTheRingAwayAndAScreenWithItsScopeSwitchedOffTakesNoFocus()
    {
        Play("Tab");
        // The ring adds to what is drawn, so a smaller count later shows that it is really gone.
        var withRing = UiBuilder.Draw(run).Count;
        run.World.Input.SetPointer(new Vector2(5, 5), false);
        run.Step();
        Assert.False(run.World.UI.FocusShown);
        Assert.True(UiBuilder.Draw(run).Count < withRing);

        FocusScope.Mark(screen).enabled = false;
        Play("Tab Enter");
        Assert.Null(run.World.UI.Focused);
        Assert.Empty(clicks);
        // With the scope off, both keys pass through to the script. The Tab from the start of the
        // test is absent, since the focus took that one.
        Assert.Equal(["Tab", "Return"], watcher.seen);
    }

    /// <summary>
    /// Looks up a button by name and fails with a null reference if it is missing.
    /// </summary>
    private Button Find(string name) => screen.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    private Button Listen(Button button)
    {
        button.onClick.AddListener(() => clicks.Add(button.name));
        return button;
    }

    /// <summary>
    /// Takes presses separated by single spaces. Each one is held and then released over separate
    /// steps, so that a repeated name counts as a new press.
    /// </summary>
    private void Play(string presses)
    {
        var input = run.World.Input;
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "ShiftTab":
                    // Shift stays down for both steps of the Tab and is let go only afterwards.
                    input.SetKey(KeyCode.LeftShift, true);
                    Tap(KeyCode.Tab);
                    input.SetKey(KeyCode.LeftShift, false);
                    break;
                case "StickRight" or "StickLeft":
                    // The first axis is left and right; the empty arrays that follow put the stick
                    // back at rest.
                    input.SetGamepad(true, [press == "StickRight" ? 0.9f : -0.9f], []);
                    run.Step();
                    input.SetGamepad(true, [], []);
                    run.Step();
                    break;
                case "StickHeld":
                    // Flicked (the ring shows), held past the repeat delay (a step), and past one repeat (another).
                    input.SetGamepad(true, [0.9f], []);
                    run.StepFrames(3, UISystem.StickRepeatDelay + 0.01f);
                    input.SetGamepad(true, [], []);
                    run.Step();
                    break;
                case var pad when pad.StartsWith("Pad", StringComparison.Ordinal):
                    var button = pad switch
                    {
                        "PadA" => GamepadButton.South,
                        "PadRB" => GamepadButton.RightBumper,
                        "PadLB" => GamepadButton.LeftBumper,
                        _ => Enum.Parse<GamepadButton>("DPad" + pad[3..]),
                    };
                    // Buttons are indexed by their enum value, so the array is just long enough to
                    // reach this one.
                    var buttons = new bool[(int)button + 1];
                    buttons[(int)button] = true;
                    input.SetGamepad(true, [], buttons);
                    run.Step();
                    input.SetGamepad(true, [], []);
                    run.Step();
                    break;
                // Names without a short form here, such as "Tab" and "Space", must match a KeyCode
                // exactly or the parse throws.
                default:
                    Tap(press switch
                    {
                        "Enter" => KeyCode.Return,
                        "Right" => KeyCode.RightArrow,
                        "Left" => KeyCode.LeftArrow,
                        "Down" => KeyCode.DownArrow,
                        _ => Enum.Parse<KeyCode>(press),
                    });
                    break;
            }
        }
    }

    /// <summary>
    /// The second step lets the UI and scripts see the key up; without it, the next tap of the same
    /// key would look like one long hold.
    /// </summary>
    private void Tap(KeyCode key)
    {
        run.World.Input.SetKey(key, true);
        run.Step();
        run.World.Input.SetKey(key, false);
        run.Step();
    }

    /// <summary>What a screen's own script sees of the keys the focus might take.</summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> seen = [];

        /// <summary>
        /// Logs a press only in the frame it starts and only if the focus has not taken it. Enter
        /// is logged as "Return", the enum's name, while the right arrow is shortened to "Right".
        /// </summary>
        protected override void Update()
        {
            foreach (var key in new[] { KeyCode.Tab, KeyCode.Return, KeyCode.Space, KeyCode.RightArrow, KeyCode.LeftArrow })
            {
                if (InputFacade.GetKeyDown(key))
                {
                    seen.Add(key == KeyCode.RightArrow ? "Right" : key.ToString());
                }
            }

            foreach (var pad in new[] { GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.South })
            {
                if (InputFacade.GetGamepadButtonDown(pad))
                {
                    seen.Add(pad.ToString());
                }
            }
        }
    }
}
