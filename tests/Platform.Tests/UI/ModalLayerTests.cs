/*
 * Checks that an open dialog takes the keys, pad and pointer away from the screen below it, and
 * gives them back when it closes. The constructor builds a screen with one button and a
 * KeyWatcher, and the tests put dialogs over it with Dialog. Buttons made through Listen add their
 * names to the shared clicks list, so that list shows which button answered and in what order.
 * Press feeds a key through the world's input and steps the runner, after which the tests compare
 * clicks and the watcher's count.
 */
using System.Numerics;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;
using InputFacade = Laneweave.Platform.Input.Input;

namespace Laneweave.Platform.Tests.UI;

public sealed class ModalLayerTests : IDisposable
{
    private static readonly Vector2 OnScreenButton = new(50, 25);
    /// <summary>
    /// The panel starts at (440, 260) and the confirm button at (180, 90) inside it, so the
    /// button's corner is at (620, 350) and this point falls on it. The screen's point at (50, 25)
    /// is outside the panel.
    /// </summary>
    private static readonly Vector2 OnDialogButton = new(650, 375);

    private readonly HeadlessRunner run = new();
    private readonly List<string> clicks = [];
    private readonly KeyWatcher keys;

    public ModalLayerTests()
    {
        var screen = UiBuilder.Canvas();
        Listen(UiBuilder.Button("screen", screen, 0, 0));
        keys = screen.AddComponent<KeyWatcher>();
    }

    public enum Key
    {
        Escape,
        Return,
        PadEast,
        PadStart,
        PadSouth,
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Escape, pad East and pad Start give the back answer, Return and pad South the confirm
    /// answer. The watcher's count must stay at zero, since a key that answers a dialog must not
    /// also act on the screen below.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, "no")]
    [InlineData(Key.PadEast, "no")]
    [InlineData(Key.PadStart, "no")]
    [InlineData(Key.Return, "yes")]
    [InlineData(Key.PadSouth, "yes")]
    public void KeysAnswerTheDialogAndNoScriptUnderItSeesThem(Key key, string answer)
    {
        Dialog(UiBuilder.Canvas(1, "DialogCanvas"), "dialog", back: "no", confirm: "yes");

        Press(key);

        Assert.Equal([answer], clicks);
        Assert.Equal(0, keys.downs);
    }

    [Fact]
    public void ThePointerReachesOnlyTheDialogEvenWhereItsPanelLeavesTheScreenUncovered()
    {
        Dialog(UiBuilder.Canvas(1, "DialogCanvas"), "dialog", back: "no", confirm: "yes");

        UiBuilder.Click(run, OnScreenButton);
        UiBuilder.Click(run, OnDialogButton);

        Assert.Equal(["yes"], clicks);
    }

    [Fact]
    public void OnlyTheTopmostOfStackedDialogsAnswersAndTheOneUnderItTakesOverWhenItCloses()
    {
        var canvas = UiBuilder.Canvas(1, "DialogCanvas");
        var lower = Dialog(canvas, "lower", back: "lower back", confirm: null);
        var upper = Dialog(canvas, "upper", back: "upper back", confirm: null);
        // Runs in addition to the recording listener, so the first Escape both logs the click and
        // hides the upper dialog. The lower one has no such listener, so it is still open and
        // topmost after the second Escape.
        upper.back[0].onClick.AddListener(() => upper.gameObject.SetActive(false));

        Press(Key.Escape);
        Press(Key.Escape);

        Assert.Equal(["upper back", "lower back"], clicks);
        Assert.Same(lower, run.World.UI.TopmostDialog);
    }

    [Fact]
    public void ADialogOnAHigherCanvasOwnsTheInputOverOneEarlierInTheTree()
    {
        Dialog(UiBuilder.Canvas(0, "Low"), "low", back: "low back", confirm: null);
        Dialog(UiBuilder.Canvas(9, "High"), "high", back: "high back", confirm: null);

        Press(Key.Escape);

        Assert.Equal(["high back"], clicks);
    }

    [Fact]
    public void EscapeOnADialogWithoutABackAnswerDoesNothingAndStillReachesNothingBelow()
    {
        // With no back button the layer is marked with a list holding null, which must count as no
        // answer and not fail.
        Dialog(UiBuilder.Canvas(1, "DialogCanvas"), "dialog", back: null, confirm: "yes");

        Press(Key.Escape);

        Assert.Empty(clicks);
        Assert.Equal(0, keys.downs);
    }

    [Fact]
    public void HeldKeysReadReleasedUnderADialogAndComeBackOnceItCloses()
    {
        var dialog = Dialog(UiBuilder.Canvas(1, "DialogCanvas"), "dialog", back: "no", confirm: null);
        // D, not an arrow: an arrow pressed in a dialog moves its focus and stays the dialog's until let go.
        run.World.Input.TiltEmulator = new TiltEmulator { RightKeys = [KeyCode.D] };
        // The key and the stick go down while the dialog is already open, so the game must read
        // them as released, and so must the tilt that D would produce.
        run.World.Input.SetKey(KeyCode.D, true);
        run.World.Input.SetGamepad(true, [0.9f], []);
        run.Step();
        Assert.False(InputFacade.GetKey(KeyCode.D));
        Assert.Equal(0f, InputFacade.GetGamepadAxis(GamepadAxis.LeftX));
        Assert.Equal(0f, InputFacade.acceleration.X);

        dialog.gameObject.SetActive(false);
        // Nothing is pressed again here: the same held key and stick have to show up by themselves
        // after one step without a dialog.
        run.Step();

        Assert.True(InputFacade.GetKey(KeyCode.D));
        Assert.Equal(0.9f, InputFacade.GetGamepadAxis(GamepadAxis.LeftX));
        Press(Key.Escape);
        Assert.Equal(1, keys.downs);
    }

    [Fact]
    public void EscapeWithADropdownListOpenOnADialogClosesTheListAloneAndItsRowsStillTakeThePointer()
    {
        var dialog = Dialog(UiBuilder.Canvas(1, "DialogCanvas"), "dialog", back: "no", confirm: null);
        var dropdown = UiBuilder.Element("camera", dialog.transform.GetChild(0).gameObject, 100, 140, 200, 40, typeof(Image), typeof(Dropdown)).GetComponent<Dropdown>()!;
        dropdown.AddOptions(["Behind", "Bumper"]);
        // The centre of the dropdown, whose corner is at (540, 400) once the panel's offset is
        // added and whose size is 200 by 40.
        var onControl = new Vector2(640, 420);

        UiBuilder.Click(run, onControl);
        Assert.True(dropdown.isListOpen);
        Press(Key.Escape);
        Assert.False(dropdown.isListOpen);
        Assert.Empty(clicks);

        UiBuilder.Click(run, onControl);
        // Two control heights below the centre is the second row of the open list, so the value
        // becomes index 1, "Bumper".
        UiBuilder.Click(run, onControl - new Vector2(0, 80));
        Assert.Equal(1, dropdown.value);
    }

    /// <summary>
    /// A null back or confirm leaves that button out. The full-screen layer carries no Image of its
    /// own; the panel is its first child, which the dropdown test relies on when it calls
    /// GetChild(0).
    /// </summary>
    private ModalLayer Dialog(GameObject canvas, string name, string? back, string? confirm)
    {
        // A panel in the middle of a transparent full-screen layer, as a dialog over a screen is built.
        var layer = UiBuilder.Element(name, canvas, 0, 0, 1280, 720);
        var panel = UiBuilder.Element(name + " panel", layer, 440, 260, 400, 200, typeof(Image));
        var backButton = back is null ? null : Listen(UiBuilder.Button(back, panel, 20, 20));
        var confirmButton = confirm is null ? null : Listen(UiBuilder.Button(confirm, panel, 180, 90));
        return ModalLayer.Mark(layer, [backButton], [confirmButton]);
    }

    private Button Listen(Button button)
    {
        button.onClick.AddListener(() => clicks.Add(button.name));
        return button;
    }

    /// <summary>
    /// Steps once with the key down and once with it up, so that a second Press of the same key
    /// counts as a new press.
    /// </summary>
    private void Press(Key key)
    {
        Set(key, true);
        run.Step();
        Set(key, false);
        run.Step();
    }

    private void Set(Key key, bool down)
    {
        var input = run.World.Input;
        switch (key)
        {
            case Key.Escape:
                input.SetKey(KeyCode.Escape, down);
                break;
            case Key.Return:
                input.SetKey(KeyCode.Return, down);
                break;
            default:
                // The pad takes the state of all its buttons at once, so the array runs up to
                // RightStick, the highest index used here, and holds false for each button but the
                // one asked for.
                var buttons = new bool[(int)GamepadButton.RightStick + 1];
                buttons[(int)(key switch { Key.PadEast => GamepadButton.East, Key.PadStart => GamepadButton.Start, _ => GamepadButton.South })] = down;
                input.SetGamepad(true, [], buttons);
                break;
        }
    }

    /// <summary>A screen's script that counts the Esc, Enter and pad presses it is given.</summary>
    private sealed class KeyWatcher : Behaviour
    {
        public int downs;

        protected override void Update()
        {
            // Joined with "or", so several presses in one frame add one to the count.
            if (InputFacade.GetKeyDown(KeyCode.Escape) || InputFacade.GetKeyDown(KeyCode.Return) || InputFacade.GetGamepadButtonDown(GamepadButton.East)
                || InputFacade.GetGamepadButtonDown(GamepadButton.South) || InputFacade.GetGamepadButtonDown(GamepadButton.Start))
            {
                downs++;
            }
        }
    }
}
