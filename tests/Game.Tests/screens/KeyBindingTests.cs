using Laneweave.Platform;
using Laneweave.Platform.Input;

public sealed class KeyBindingTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    private static SetKeys Keys => SetManager.Instance!.keys;

    [Theory]
    [InlineData(SetKeyAction.Horn, 0, KeyCode.W, "W is already bound to Throttle")]
    [InlineData(SetKeyAction.SteerLeft, 1, KeyCode.LeftArrow, "Left is already bound to Steer left")]
    [InlineData(SetKeyAction.Boost, 1, KeyCode.Escape, "Escape is kept for the menus and the window")]
    [InlineData(SetKeyAction.Camera, 0, KeyCode.F11, "F11 is kept for the menus and the window")]
    public void AKeyBoundElsewhereOrKeptForTheMenusIsRefusedAndNothingChanges(SetKeyAction action, int slot, KeyCode key, string refusal)
    {
        var before = Keys.Key(action, slot);

        Assert.Equal(refusal, Keys.BindKey(action, slot, key));

        Assert.Equal(before, Keys.Key(action, slot));
        Assert.False(PlayerPrefs.HasKey($"KEY_{action}_{slot}"));
    }

    [Fact]
    public void AGamepadButtonBoundElsewhereOrKeptForTheMenusIsRefused()
    {
        Assert.Equal("A is already bound to Boost", Keys.BindButton(SetKeyAction.Horn, GamepadButton.South));
        Assert.Equal("B is kept for the menus", Keys.BindButton(SetKeyAction.Horn, GamepadButton.East));
        Assert.Null(Keys.BindButton(SetKeyAction.Throttle, GamepadButton.RightBumper));
        Assert.Equal(GamepadButton.RightBumper, Keys.Button(SetKeyAction.Throttle));
    }

    [Fact]
    public void ARebindingIsStoredDrivesTheCarAndTheSteerHintAndResetRestoresTheDefaults()
    {
        Assert.Null(Keys.BindKey(SetKeyAction.SteerLeft, 1, KeyCode.J));
        Assert.Null(Keys.BindKey(SetKeyAction.Throttle, 0, KeyCode.I));
        f.Runner.Step();

        Assert.Equal((int)KeyCode.J, PlayerPrefs.GetInt("KEY_SteerLeft_1"));
        Assert.Equal("\u2190 \u2192 / J D TO STEER", f.TextOf("TiltCaption", f.Controls));
        Assert.Contains(KeyCode.J, f.Runner.World.Input.TiltEmulator!.LeftKeys);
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
        PlayerPrefs.SetInt("KEY_Horn_0", 9999);
        PlayerPrefs.SetInt("KEY_Camera_0", (int)KeyCode.Space);
        PlayerPrefs.SetInt("PAD_Boost", (int)GamepadButton.Start);

        var keys = new SetKeys();

        Assert.Equal(KeyCode.H, keys.Key(SetKeyAction.Horn, 0));
        Assert.Equal(KeyCode.None, keys.Key(SetKeyAction.Camera, 0));
        Assert.Equal(GamepadButton.South, keys.Button(SetKeyAction.Boost));
        Assert.Equal(3, f.Sandbox.Logs.Warnings.Count(w => w.Contains("Progress:", StringComparison.Ordinal)));
    }

    [Fact]
    public void InsideThePauseDialogAPressedBindingTakesTheNextKeyAndSaysWhyOneIsRefused()
    {
        f.Click("btnPause");
        f.Click("btnShowSet", f.Pause);
        f.Click("btnKeys", f.Pause);
        f.Runner.Step();

        f.Click("btnKeyHorn0", f.Pause);
        Key(KeyCode.Escape, true);
        Key(KeyCode.Escape, false);
        Assert.True(f.Find("KeysPanel", f.Pause).activeSelf);
        Assert.Equal("H", f.TextOf("Label", f.Get<Laneweave.Platform.UI.Button>("btnKeyHorn0", f.Pause)));

        f.Click("btnKeyHorn0", f.Pause);
        Key(KeyCode.Space, true);
        Key(KeyCode.Space, false);
        Assert.Equal("Space is already bound to Boost", f.TextOf("txtKeysMessage", f.Pause));

        f.Click("btnKeyHorn0", f.Pause);
        Key(KeyCode.B, true);
        Key(KeyCode.B, false);

        Assert.Equal(KeyCode.B, Keys.Key(SetKeyAction.Horn, 0));
        Assert.Equal("B", f.TextOf("Label", f.Get<Laneweave.Platform.UI.Button>("btnKeyHorn0", f.Pause)));
        Assert.True(f.Pause.IsShown);
    }

    private void Key(KeyCode key, bool down)
    {
        f.Runner.World.Input.SetKey(key, down);
        f.Runner.Step();
    }
}
