/*
 * Walks through the pause dialog and its settings with keys or the D-pad and checks where the
 * focus goes, what Confirm presses and how far Back leaves. Tests list NavigationActions, Of turns
 * each into a key and a gamepad button, and Press plays it as a press and a release. Each list is
 * a path from the place where the focus starts, so adding or moving a control in the dialog means
 * that the paths must be counted again.
 */
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

public sealed class SettingsFocusTests : IDisposable
{
    /// <summary>
    /// Length of the state array for SetGamepad. Press uses the enum value as the index, so the
    /// value of a button it presses must lie below this count.
    /// </summary>
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// These match the default bindings, so they hold only while a test does not rebind the menus.
    /// Back is the last arm.
    /// </summary>
    private static (KeyCode Key, GamepadButton Button) Of(NavigationAction action) => action switch
    {
        NavigationAction.Up => (KeyCode.UpArrow, GamepadButton.DPadUp),
        NavigationAction.Down => (KeyCode.DownArrow, GamepadButton.DPadDown),
        NavigationAction.Left => (KeyCode.LeftArrow, GamepadButton.DPadLeft),
        NavigationAction.Right => (KeyCode.RightArrow, GamepadButton.DPadRight),
        NavigationAction.Confirm => (KeyCode.Return, GamepadButton.South),
        _ => (KeyCode.Escape, GamepadButton.Start),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeysOrTheDpadOpenADropdownMoveAlongItsListPickAndGiveTheFocusBack(bool gamepad)
    {
        OpenPauseSettings();
        var camera = f.Get<Dropdown>("DropCamera", f.Pause);
        // Two steps down the open list, so the list needs at least two entries below the current
        // one.
        var picked = camera.value + 2;

        // The first Down only gives the focus to the first control, so the third one reaches the
        // camera dropdown.
        Press(gamepad, NavigationAction.Down, NavigationAction.Down, NavigationAction.Down, NavigationAction.Confirm);
        Assert.True(camera.isListOpen);
        Press(gamepad, NavigationAction.Down, NavigationAction.Down, NavigationAction.Confirm);

        Assert.False(camera.isListOpen);
        Assert.Equal(picked, camera.value);
        Assert.Equal(picked, SetManager.Instance!.CameraType);
        // Down reaches DropControl only if the focus went back to the camera dropdown after the
        // pick. The first Back then closes just the open list, and it takes another to leave the
        // settings.
        Press(gamepad, NavigationAction.Down, NavigationAction.Confirm, NavigationAction.Back);
        Assert.False(f.Get<Dropdown>("DropControl", f.Pause).isListOpen);
        Assert.True(f.Find(PauseView.imgSet, f.Pause).activeSelf);
        Press(gamepad, NavigationAction.Back);
        Assert.False(f.Find(PauseView.imgSet, f.Pause).activeSelf);
    }

    [Fact]
    public void EnterPressesTheFocusedControlRatherThanTheDialogsMainButtonAndTheFocusCrossesColumns()
    {
        OpenPauseSettings();

        // Confirm goes to the focused mute control. Had it gone to the dialog's main button, the
        // settings would have closed.
        Press(false, NavigationAction.Down, NavigationAction.Confirm);
        Assert.True(SetManager.Instance!.SoundMute);
        Assert.True(f.Find(PauseView.imgSet, f.Pause).activeSelf);

        // Right enters the other column, and Down reaches the window size. Confirm opens its list,
        // Down moves from entry 0 to 1, and Confirm picks it.
        Press(false, NavigationAction.Right, NavigationAction.Down, NavigationAction.Confirm, NavigationAction.Down, NavigationAction.Confirm);
        Assert.Equal(1, SetManager.Instance.set.WindowSize);
    }

    [Fact]
    public void InTheKeysDialogEnterOnABindingWaitsForTheNextKeyInsteadOfBindingItself()
    {
        OpenPauseSettings();
        f.Click("btnKeys", f.Pause);
        var keys = f.Get<KeysPanel>("KeysPanel", f.Pause);

        // Down takes the DRIVING tab, then the first binding under it.
        Press(false, NavigationAction.Down, NavigationAction.Down, NavigationAction.Right, NavigationAction.Confirm);
        // The Enter that started the wait must not be taken as the new key, so the panel is still
        // waiting and slot 1 is still A.
        Assert.True(keys.isWaiting);
        Assert.Equal(KeyCode.A, SetManager.Instance!.keys.Key(SetKeyAction.SteerLeft, 1));
        // During the wait Down is a candidate key and does not move the focus. Brake holds it, so
        // it is refused and the wait ends.
        Press(false, NavigationAction.Down);

        Assert.Equal(KeyCode.A, SetManager.Instance.keys.Key(SetKeyAction.SteerLeft, 1));
        Assert.Equal("Down is already bound to Brake", f.TextOf("txtKeysMessage", f.Pause));
        Assert.False(keys.isWaiting);
    }

    [Fact]
    public void FromThePauseScreenTheKeysReachTheSettingsAndBackWhileEnterAloneStillResumes()
    {
        f.Click("btnPause");
        Press(false, NavigationAction.Down, NavigationAction.Down, NavigationAction.Right, NavigationAction.Confirm);
        Assert.True(f.Find(PauseView.imgSet, f.Pause).activeSelf);

        Press(false, NavigationAction.Back);
        Assert.False(f.Find(PauseView.imgSet, f.Pause).activeSelf);
        Assert.True(f.Pause.IsShown);
        // Opened and closed by pointer this time. Enter with no arrow key before it must then
        // resume the run.
        f.Click("btnShowSet", f.Pause);
        f.Click("btnCloseSet", f.Pause);
        Press(false, NavigationAction.Confirm);
        Assert.False(f.Pause.IsShown);
    }

    private void OpenPauseSettings()
    {
        f.Click("btnPause");
        f.Click("btnShowSet", f.Pause);
        f.Runner.Step();
    }

    private void Press(bool gamepad, params NavigationAction[] actions)
    {
        var input = f.Runner.World.Input;
        foreach (var action in actions)
        {
            var (key, button) = Of(action);
            if (gamepad)
            {
                var buttons = new bool[ButtonCount];
                buttons[(int)button] = true;
                // The axes are all zero, so nothing but the button can move the focus.
                input.SetGamepad(true, new float[6], buttons);
                f.Runner.Step();
                input.SetGamepad(true, new float[6], new bool[ButtonCount]);
            }
            else
            {
                input.SetKey(key, true);
                f.Runner.Step();
                input.SetKey(key, false);
            }

            // Runs a frame with the control released. Without it, three Downs in a row would look
            // like one long hold.
            f.Runner.Step();
        }
    }
}
