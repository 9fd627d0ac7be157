/*
 * Checks how driving keys, menu keys and gamepad buttons are bound, refused, stored, reset and
 * loaded, both by calling SetKeys directly and by working the key panel inside the pause dialog. A
 * bind call returns null when it accepts and the text of the refusal when it does not. Accepted
 * keys are stored in PlayerPrefs under KEY_ or MENUKEY_ followed by the action and the slot. Every
 * test has its own ScreensFixture, and Keys reads the SetKeys of the current SetManager, the same
 * object the key panel writes to. Where a test needs input, the Key helper changes one key and
 * runs one frame.
 */
using Laneweave.Platform;
using Laneweave.Platform.Input;

public sealed class KeyBindingTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows the SetManager that is current then rather than one
    /// captured when the test object was built.
    /// </summary>
    private static SetKeys Keys => SetManager.Instance!.keys;

    /// <summary>
    /// The second row shows that an action may not hold one key twice: Left already sits in slot 0
    /// of SteerLeft, so slot 1 is refused it. The last row crosses the two sections, because
    /// Backspace is a menu key, but one that also acts during a run.
    /// </summary>
    [Theory]
    [InlineData(SetKeyAction.Horn, 0, KeyCode.W, "W is already bound to Throttle")]
    [InlineData(SetKeyAction.SteerLeft, 1, KeyCode.LeftArrow, "Left is already bound to Steer left")]
    [InlineData(SetKeyAction.Boost, 1, KeyCode.Escape, "Escape is kept for the menus and the window")]
    [InlineData(SetKeyAction.Camera, 0, KeyCode.F11, "F11 is kept for the menus and the window")]
    [InlineData(SetKeyAction.Horn, 1, KeyCode.Backspace, "Backspace is already bound to Back, which pauses a run")]
    public void AKeyBoundElsewhereOrKeptForTheMenusIsRefusedAndNothingChanges(SetKeyAction action, int slot, KeyCode key, string refusal)
    {
        var before = Keys.Key(action, slot);

        Assert.Equal(refusal, Keys.BindKey(action, slot, key));

        Assert.Equal(before, Keys.Key(action, slot));
        // The fixture starts without this entry, so finding one here would mean that the refused
        // call had written it.
        Assert.False(PlayerPrefs.HasKey($"KEY_{action}_{slot}"));
    }

    /// <summary>
    /// The last row is a rule about Back in particular. Back pauses a run, so it may not share
    /// Space with Boost, whereas the reset test below binds the same Space to Confirm and is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(SetMenuAction.Confirm, 0, KeyCode.Escape, "Escape always goes back")]
    [InlineData(SetMenuAction.Left, 1, KeyCode.F11, "F11 is kept for the window")]
    [InlineData(SetMenuAction.Up, 0, KeyCode.LeftArrow, "Left is already bound to Browse left")]
    [InlineData(SetMenuAction.Plot, 1, KeyCode.Backspace, "Backspace is already bound to Back")]
    [InlineData(SetMenuAction.Back, 1, KeyCode.Space, "Space is already bound to Boost, and Back pauses a run")]
    public void AMenuKeyBoundToAnotherMenuActionKeptOrPausingADrivenKeyIsRefused(SetMenuAction action, int slot, KeyCode key, string refusal)
    {
        var before = Keys.MenuKey(action, slot);

        Assert.Equal(refusal, Keys.BindMenuKey(action, slot, key));

        Assert.Equal(before, Keys.MenuKey(action, slot));
        Assert.False(PlayerPrefs.HasKey($"MENUKEY_{action}_{slot}"));
    }

    [Fact]
    public void AMenuGamepadButtonIsRefusedLikeAKeyAndStartAlwaysGoesBack()
    {
        // Refusals name the button by its label and not by its enum member, so West reads as X and
        // RightBumper as RB.
        Assert.Equal("Start always goes back", Keys.BindMenuButton(SetMenuAction.Confirm, GamepadButton.Start));
        Assert.Equal("D-pad left is already bound to Browse left", Keys.BindMenuButton(SetMenuAction.Confirm, GamepadButton.DPadLeft));
        Assert.Equal("X is already bound to Horn, and Back pauses a run", Keys.BindMenuButton(SetMenuAction.Back, GamepadButton.West));
        // This accepted binding prepares the next line: once RB belongs to Confirm, Plot is
        // refused it with Confirm named as the holder.
        Assert.Null(Keys.BindMenuButton(SetMenuAction.Confirm, GamepadButton.RightBumper));
        Assert.Equal("RB is already bound to Confirm", Keys.BindMenuButton(SetMenuAction.Plot, GamepadButton.RightBumper));
    }

    /// <summary>
    /// The action travels as an int because the two sections use different enums, and menu tells
    /// which one to cast it to. The expected key is the slot's default, which is None for a slot
    /// that starts empty: Back slot 1 takes Q and goes back to None.
    /// </summary>
    [Theory]
    [InlineData(true, (int)SetMenuAction.Confirm, 0, KeyCode.Space, KeyCode.Return)]
    [InlineData(true, (int)SetMenuAction.Back, 1, KeyCode.Q, KeyCode.None)]
    [InlineData(true, (int)SetMenuAction.Plot, 0, KeyCode.O, KeyCode.P)]
    [InlineData(true, (int)SetMenuAction.Down, 0, KeyCode.S, KeyCode.DownArrow)]
    [InlineData(false, (int)SetKeyAction.Horn, 1, KeyCode.J, KeyCode.None)]
    [InlineData(false, (int)SetKeyAction.Brake, 0, KeyCode.K, KeyCode.DownArrow)]
    public void ResetToDefaultsRestoresEveryBindingOfBothSectionsAndForgetsTheStoredOnes(bool menu, int action, int slot, KeyCode key, KeyCode expected)
    {
        // Built from the enum name, so the row (false, Horn, 1) looks for KEY_Horn_1.
        var pref = menu ? $"MENUKEY_{(SetMenuAction)action}_{slot}" : $"KEY_{(SetKeyAction)action}_{slot}";
        Assert.Null(menu ? Keys.BindMenuKey((SetMenuAction)action, slot, key) : Keys.BindKey((SetKeyAction)action, slot, key));
        // Bound in every row, so that a single reset has to undo a gamepad button along with the
        // key.
        Assert.Null(Keys.BindMenuButton(SetMenuAction.Confirm, GamepadButton.RightBumper));
        Assert.True(PlayerPrefs.HasKey(pref));

        Keys.ResetToDefaults();

        Assert.Equal(expected, menu ? Keys.MenuKey((SetMenuAction)action, slot) : Keys.Key((SetKeyAction)action, slot));
        Assert.Equal(GamepadButton.South, Keys.MenuButton(SetMenuAction.Confirm));
        Assert.False(PlayerPrefs.HasKey(pref));
        // The UI navigation has its own list of keys, which must match exactly with no frame run
        // since the reset. A Space left over from the first row would fail here.
        Assert.Equal(new[] { KeyCode.Return }, f.Runner.World.UI.Navigation.Keys(Laneweave.Platform.UI.NavigationAction.Confirm));
    }

    /// <summary>
    /// Q takes slot 0 of Back, where Backspace was. Q therefore both opens and leaves the dialog,
    /// Backspace leaves it open, and Escape still closes it although it was never bound.
    /// </summary>
    [Fact]
    public void AReboundBackPausesAndLeavesTheDialogWhileEscStillAlwaysLeavesIt()
    {
        Assert.Null(Keys.BindMenuKey(SetMenuAction.Back, 0, KeyCode.Q));
        f.Runner.Step();

        Key(KeyCode.Q, true);
        Key(KeyCode.Q, false);
        Assert.True(f.Pause.IsShown);
        Key(KeyCode.Backspace, true);
        Key(KeyCode.Backspace, false);
        Assert.True(f.Pause.IsShown);
        Key(KeyCode.Q, true);
        Key(KeyCode.Q, false);
        Assert.False(f.Pause.IsShown);

        // Pauses again, so that Escape is tried on an open dialog.
        Key(KeyCode.Q, true);
        Key(KeyCode.Q, false);
        Key(KeyCode.Escape, true);
        Key(KeyCode.Escape, false);
        Assert.False(f.Pause.IsShown);
    }

    [Fact]
    public void TheMenusSectionOfTheDialogBindsAMenuKeyAndSaysWhyOneIsRefused()
    {
        f.Click("btnPause");
        f.Click("btnShowSet", f.Pause);
        f.Click("btnKeys", f.Pause);
        f.Click("btnKeysMenus", f.Pause);
        Assert.Equal(KeysPanel.MenuNote, f.TextOf("txtKeysMessage", f.Pause));

        // Slot 1 of Confirm. Pressing the button makes the panel take the next key, and a refusal
        // ends that wait, which is why the button is clicked again before Space is tried.
        f.Click("btnMenuKeyConfirm1", f.Pause);
        Key(KeyCode.RightArrow, true);
        Key(KeyCode.RightArrow, false);
        Assert.Equal("Right is already bound to Browse right", f.TextOf("txtKeysMessage", f.Pause));

        f.Click("btnMenuKeyConfirm1", f.Pause);
        Key(KeyCode.Space, true);
        Key(KeyCode.Space, false);

        Assert.Equal(KeyCode.Space, Keys.MenuKey(SetMenuAction.Confirm, 1));
        Assert.Equal("Space", f.TextOf("Label", f.Get<Laneweave.Platform.UI.Button>("btnMenuKeyConfirm1", f.Pause)));
        // The message lists both slots, so Enter shows that slot 0 was left alone.
        Assert.Equal("Confirm: Enter / Space", f.TextOf("txtKeysMessage", f.Pause));
        // Space is a Confirm key from now on, yet the press that bound it must not also close the
        // panel.
        Assert.True(f.Find("KeysPanel", f.Pause).activeSelf);
    }

    [Fact]
    public void AGamepadButtonBoundElsewhereOrKeptForTheMenusIsRefused()
    {
        // Driving buttons are bound without a slot, one for each action. South belongs to Boost,
        // East is reserved for the menus, and RB is free to replace the button of Throttle.
        Assert.Equal("A is already bound to Boost", Keys.BindButton(SetKeyAction.Horn, GamepadButton.South));
        Assert.Equal("B is kept for the menus", Keys.BindButton(SetKeyAction.Horn, GamepadButton.East));
        Assert.Null(Keys.BindButton(SetKeyAction.Throttle, GamepadButton.RightBumper));
        Assert.Equal(GamepadButton.RightBumper, Keys.Button(SetKeyAction.Throttle));
    }

    [Fact]
    public void ARebindingIsStoredDrivesTheCarAndTheSteerHintAndResetRestoresTheDefaults()
    {
        // Only slot 1 changes, from A to J, so the caption keeps its arrows and turns from "A D"
        // into "J D".
        Assert.Null(Keys.BindKey(SetKeyAction.SteerLeft, 1, KeyCode.J));
        Assert.Null(Keys.BindKey(SetKeyAction.Throttle, 0, KeyCode.I));
        f.Runner.Step();

        Assert.Equal((int)KeyCode.J, PlayerPrefs.GetInt("KEY_SteerLeft_1"));
        Assert.Equal("\u2190 \u2192 / J D TO STEER", f.TextOf("TiltCaption", f.Controls));
        Assert.Contains(KeyCode.J, f.Runner.World.Input.TiltEmulator!.LeftKeys);
        // The key is held between the two calls, so that motorInput can be read while it is down.
        Key(KeyCode.I, true);
        Assert.Equal(1f, f.Input.motorInput);
        Key(KeyCode.I, false);
        Key(KeyCode.UpArrow, true);
        Assert.Equal(0f, f.Input.motorInput);
        Key(KeyCode.UpArrow, false);

        Keys.ResetToDefaults();
        f.Runner.Step();

        Assert.Equal(KeyCode.UpArrow, Keys.Key(SetKeyAction.Throttle, 0));
        Assert.False(PlayerPrefs.HasKey("KEY_SteerLeft_1"));
        Assert.Equal("\u2190 \u2192 / A D TO STEER", f.TextOf("TiltCaption", f.Controls));
    }

    [Fact]
    public void ADamagedOrDoubledStoredBindingFallsBackWithAWarning()
    {
        // These values go straight into PlayerPrefs, past the checks of the bind calls, and must
        // be caught when a new SetKeys reads them. 9999 is no usable key, Space belongs to Boost,
        // Start and Escape are reserved, and W belongs to Throttle, which Back may not share.
        PlayerPrefs.SetInt("KEY_Horn_0", 9999);
        PlayerPrefs.SetInt("KEY_Camera_0", (int)KeyCode.Space);
        PlayerPrefs.SetInt("PAD_Boost", (int)GamepadButton.Start);
        PlayerPrefs.SetInt("MENUKEY_Back_1", (int)KeyCode.W);
        PlayerPrefs.SetInt("MENUKEY_Confirm_0", (int)KeyCode.Escape);

        var keys = new SetKeys();

        Assert.Equal(KeyCode.H, keys.Key(SetKeyAction.Horn, 0));
        Assert.Equal(KeyCode.None, keys.Key(SetKeyAction.Camera, 0));
        Assert.Equal(GamepadButton.South, keys.Button(SetKeyAction.Boost));
        // None is also the default of this slot, while Horn, Boost and Confirm return to H, South
        // and Return.
        Assert.Equal(KeyCode.None, keys.MenuKey(SetMenuAction.Back, 1));
        Assert.Equal(KeyCode.Return, keys.MenuKey(SetMenuAction.Confirm, 0));
        // Five bad entries give five warnings, so a fallback that stays silent or reports twice
        // fails the test.
        Assert.Equal(5, f.Sandbox.Logs.Warnings.Count(w => w.Contains("Progress:", StringComparison.Ordinal)));
    }

    [Fact]
    public void InsideThePauseDialogAPressedBindingTakesTheNextKeyAndSaysWhyOneIsRefused()
    {
        f.Click("btnPause");
        f.Click("btnShowSet", f.Pause);
        f.Click("btnKeys", f.Pause);
        f.Runner.Step();

        // Escape during the wait only ends it: the binding stays H and the panel stays open,
        // although Escape would otherwise go back.
        f.Click("btnKeyHorn0", f.Pause);
        Key(KeyCode.Escape, true);
        Key(KeyCode.Escape, false);
        Assert.True(f.Find("KeysPanel", f.Pause).activeSelf);
        Assert.Equal("H", f.TextOf("Label", f.Get<Laneweave.Platform.UI.Button>("btnKeyHorn0", f.Pause)));

        f.Click("btnKeyHorn0", f.Pause);
        Key(KeyCode.Space, true);
        Key(KeyCode.Space, false);
        Assert.Equal("Space is already bound to Boost", f.TextOf("txtKeysMessage", f.Pause));

        // The wait ended with the refusal, so it has to be started again. B is free and is taken.
        f.Click("btnKeyHorn0", f.Pause);
        Key(KeyCode.B, true);
        Key(KeyCode.B, false);

        Assert.Equal(KeyCode.B, Keys.Key(SetKeyAction.Horn, 0));
        Assert.Equal("B", f.TextOf("Label", f.Get<Laneweave.Platform.UI.Button>("btnKeyHorn0", f.Pause)));
        Assert.True(f.Pause.IsShown);
    }

    /// <summary>
    /// A tap takes two calls, true and then false, so the press and the release fall in separate
    /// frames.
    /// </summary>
    private void Key(KeyCode key, bool down)
    {
        f.Runner.World.Input.SetKey(key, down);
        f.Runner.Step();
    }
}
