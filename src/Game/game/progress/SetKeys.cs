using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

/// <summary>
/// The keys (two an action) and the gamepad button (one, or none) of every driving action, stored
/// under "KEY_" + action + "_" + slot and "PAD_" + action, and of every menu action, under "MENUKEY_"
/// and "MENUPAD_". A key or button already bound to another action of its section is refused with a
/// message, and so is one kept for the menus and the window (driving: Esc, Enter, F11, gamepad B and
/// Start; menus: Esc and Start, which always go back, and F11). Back also pauses a run, so its keys
/// and the driving keys keep apart. The stick and the triggers always steer and work the pedals.
/// </summary>
public sealed class SetKeys
{
    public const int KeySlots = SetBindingTable.KeySlots;
    public const int NoButton = SetBindingTable.NoButton;

    public static readonly KeyCode[] ReservedKeys = [KeyCode.Escape, KeyCode.Return, KeyCode.F11];
    public static readonly GamepadButton[] ReservedButtons = [GamepadButton.East, GamepadButton.Start];
    public static readonly KeyCode[] MenuReservedKeys = [.. NavigationKeys.AlwaysBackKeys, KeyCode.F11];
    public static readonly GamepadButton[] MenuReservedButtons = NavigationKeys.AlwaysBackButtons;

    public static readonly SetKeyAction[] Actions = Enum.GetValues<SetKeyAction>();
    public static readonly SetMenuAction[] MenuActions = Enum.GetValues<SetMenuAction>();

    private static readonly (KeyCode, KeyCode, int)[] Defaults =
    [
        (KeyCode.LeftArrow, KeyCode.A, NoButton),
        (KeyCode.RightArrow, KeyCode.D, NoButton),
        (KeyCode.UpArrow, KeyCode.W, NoButton),
        (KeyCode.DownArrow, KeyCode.S, NoButton),
        (KeyCode.Space, KeyCode.None, (int)GamepadButton.South),
        (KeyCode.H, KeyCode.None, (int)GamepadButton.West),
        (KeyCode.C, KeyCode.None, (int)GamepadButton.North),
    ];

    private static readonly (KeyCode, KeyCode, int)[] MenuDefaults =
    [
        (KeyCode.LeftArrow, KeyCode.None, (int)GamepadButton.DPadLeft),
        (KeyCode.RightArrow, KeyCode.None, (int)GamepadButton.DPadRight),
        (KeyCode.UpArrow, KeyCode.None, (int)GamepadButton.DPadUp),
        (KeyCode.DownArrow, KeyCode.None, (int)GamepadButton.DPadDown),
        (KeyCode.Return, KeyCode.None, (int)GamepadButton.South),
        (KeyCode.Backspace, KeyCode.None, (int)GamepadButton.East),
        (KeyCode.P, KeyCode.None, (int)GamepadButton.North),
    ];

    private const int Back = (int)SetMenuAction.Back;

    private readonly SetBindingTable driving = new("KEY_", "PAD_", Enum.GetNames<SetKeyAction>(), Defaults, ReservedKeys, ReservedButtons);
    private readonly SetBindingTable menu = new("MENUKEY_", "MENUPAD_", Enum.GetNames<SetMenuAction>(), MenuDefaults, MenuReservedKeys, MenuReservedButtons);

    public SetKeys()
    {
        KeepBackApart();
        Apply();
    }

    /// <summary>Grows at every change, so what shows the keys knows to write them again.</summary>
    public int version { get; private set; }

    public KeyCode Key(SetKeyAction action, int slot) => driving.Key((int)action, slot);

    /// <summary>The gamepad button of the action, or null.</summary>
    public GamepadButton? Button(SetKeyAction action) => driving.Button((int)action);

    public KeyCode MenuKey(SetMenuAction action, int slot) => menu.Key((int)action, slot);

    public GamepadButton? MenuButton(SetMenuAction action) => menu.Button((int)action);

    /// <summary>True while a key or the gamepad button of the action is held.</summary>
    public bool Held(SetKeyAction action) => !World.Current.Input.DialogOwnsInput && driving.Held((int)action, World.Current.Input);

    /// <summary>True when a key or button of the menu action went down this frame, unless a dialog owns the input.</summary>
    public static bool MenuDown(SetMenuAction action) => !World.Current.Input.DialogOwnsInput && MenuDown(action, World.Current.Input);

    /// <summary>The same read from the devices even under a dialog, for a dialog's own further keys.</summary>
    public static bool MenuDown(SetMenuAction action, InputState input)
    {
        if (action != SetMenuAction.Plot)
        {
            return World.Current.UI.Navigation.Down(input, (NavigationAction)action);
        }

        if (SetManager.Instance?.keys is { } keys)
        {
            return keys.menu.Down((int)action, input);
        }

        var (first, _, button) = MenuDefaults[(int)action];
        return input.GetKeyDown(first) || input.GetGamepadButtonDown((GamepadButton)button);
    }

    /// <summary>Binds a key to a slot of the driving action; null when done, else why it was refused (nothing changes then).</summary>
    public string? BindKey(SetKeyAction action, int slot, KeyCode key)
    {
        if (key == KeyCode.None || Key(action, slot) == key)
        {
            return null;
        }

        var refusal = ReservedKeys.Contains(key) ? $"{KeyName(key)} is kept for the menus and the window"
            : driving.ActionOfKey(key) is var other and >= 0 ? $"{KeyName(key)} is already bound to {ActionName((SetKeyAction)other)}"
            : menu.ActionOfKey(key) == Back ? $"{KeyName(key)} is already bound to Back, which pauses a run"
            : null;
        if (refusal is null)
        {
            driving.SetKey((int)action, slot, key);
            Changed();
        }

        return refusal;
    }

    /// <summary>Binds a gamepad button to the driving action; null when done, else why it was refused.</summary>
    public string? BindButton(SetKeyAction action, GamepadButton button)
    {
        if (Button(action) == button)
        {
            return null;
        }

        var refusal = ReservedButtons.Contains(button) ? $"{ButtonName(button)} is kept for the menus"
            : driving.ActionOfButton(button) is var other and >= 0 ? $"{ButtonName(button)} is already bound to {ActionName((SetKeyAction)other)}"
            : menu.ActionOfButton(button) == Back ? $"{ButtonName(button)} is already bound to Back, which pauses a run"
            : null;
        if (refusal is null)
        {
            driving.SetButton((int)action, button);
            Changed();
        }

        return refusal;
    }

    /// <summary>Binds a key to a slot of the menu action; null when done, else why it was refused.</summary>
    public string? BindMenuKey(SetMenuAction action, int slot, KeyCode key)
    {
        if (key == KeyCode.None || MenuKey(action, slot) == key)
        {
            return null;
        }

        var refusal = NavigationKeys.AlwaysBackKeys.Contains(key) ? $"{KeyName(key)} always goes back"
            : MenuReservedKeys.Contains(key) ? $"{KeyName(key)} is kept for the window"
            : menu.ActionOfKey(key) is var other and >= 0 ? $"{KeyName(key)} is already bound to {MenuActionName((SetMenuAction)other)}"
            : (int)action == Back && driving.ActionOfKey(key) is var driven and >= 0 ? $"{KeyName(key)} is already bound to {ActionName((SetKeyAction)driven)}, and Back pauses a run"
            : null;
        if (refusal is null)
        {
            menu.SetKey((int)action, slot, key);
            Changed();
        }

        return refusal;
    }

    /// <summary>Binds a gamepad button to the menu action; null when done, else why it was refused.</summary>
    public string? BindMenuButton(SetMenuAction action, GamepadButton button)
    {
        if (MenuButton(action) == button)
        {
            return null;
        }

        var refusal = MenuReservedButtons.Contains(button) ? $"{ButtonName(button)} always goes back"
            : menu.ActionOfButton(button) is var other and >= 0 ? $"{ButtonName(button)} is already bound to {MenuActionName((SetMenuAction)other)}"
            : (int)action == Back && driving.ActionOfButton(button) is var driven and >= 0 ? $"{ButtonName(button)} is already bound to {ActionName((SetKeyAction)driven)}, and Back pauses a run"
            : null;
        if (refusal is null)
        {
            menu.SetButton((int)action, button);
            Changed();
        }

        return refusal;
    }

    /// <summary>Every driving and menu binding back to its default.</summary>
    public void ResetToDefaults()
    {
        driving.ResetToDefaults();
        menu.ResetToDefaults();
        Changed();
    }

    /// <summary>The keys of an action as the screens write them: "Left / A", or "-" with none.</summary>
    public string KeysText(SetKeyAction action) => Text(driving.KeysOf((int)action));

    public string MenuKeysText(SetMenuAction action) => Text(menu.KeysOf((int)action));

    /// <summary>The steering hint of the driving screen with the default keys.</summary>
    public const string DefaultSteerHint = "\u2190 \u2192 / A D TO STEER";

    /// <summary>The steering hint of the driving screen, naming the bound keys: "← → / A D TO STEER".</summary>
    public string SteerHint()
    {
        var pairs = Enumerable.Range(0, KeySlots)
            .Select(s => (Key(SetKeyAction.SteerLeft, s), Key(SetKeyAction.SteerRight, s)))
            .Where(p => p.Item1 != KeyCode.None && p.Item2 != KeyCode.None)
            .Select(p => $"{HintName(p.Item1)} {HintName(p.Item2)}")
            .ToList();
        return pairs.Count == 0 ? "TILT TO STEER" : string.Join(" / ", pairs).ToUpperInvariant() + " TO STEER";
    }

    private static string Text(KeyCode[] keys) => keys.Length == 0 ? "-" : string.Join(" / ", keys.Select(KeyName));

    private static string HintName(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => "\u2190",
        KeyCode.RightArrow => "\u2192",
        KeyCode.UpArrow => "\u2191",
        KeyCode.DownArrow => "\u2193",
        _ => KeyName(key),
    };

    public static string ActionName(SetKeyAction action) => action switch
    {
        SetKeyAction.SteerLeft => "Steer left",
        SetKeyAction.SteerRight => "Steer right",
        SetKeyAction.Throttle => "Throttle",
        SetKeyAction.Brake => "Brake",
        SetKeyAction.Boost => "Boost",
        SetKeyAction.Horn => "Horn",
        _ => "Camera",
    };

    public static string MenuActionName(SetMenuAction action) => action switch
    {
        SetMenuAction.Left => "Browse left",
        SetMenuAction.Right => "Browse right",
        SetMenuAction.Up => "Browse up",
        SetMenuAction.Down => "Browse down",
        SetMenuAction.Confirm => "Confirm",
        SetMenuAction.Back => "Back",
        _ => "Run plot",
    };

    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        KeyCode.Return => "Enter",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "L-Shift",
        KeyCode.RightShift => "R-Shift",
        KeyCode.LeftControl => "L-Ctrl",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    public static string ButtonName(GamepadButton? button) => button switch
    {
        null => "-",
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        GamepadButton.LeftStick => "L-stick",
        GamepadButton.RightStick => "R-stick",
        _ => button.Value.ToString(),
    };

    // A hand-edited file may give Back a driving key: one press would then drive and pause the run.
    private void KeepBackApart()
    {
        for (var slot = 0; slot < KeySlots; slot++)
        {
            if (menu.Key(Back, slot) is var key and not KeyCode.None && driving.ActionOfKey(key) >= 0)
            {
                Log.Warning($"Progress: {key} is bound to Back and to driving; Back loses it");
                menu.Drop(Back, slot);
            }
        }

        if (menu.Button(Back) is { } button && driving.ActionOfButton(button) >= 0)
        {
            Log.Warning($"Progress: {button} is bound to Back and to driving; Back loses it");
            menu.DropButton(Back);
        }
    }

    private void Changed()
    {
        PlayerPrefs.Save();
        version++;
        Apply();
    }

    /// <summary>
    /// The steering keys also tilt the emulated device acceleration, for the tilt control type; the
    /// menu bindings go to the dialogs, sliders and focus of the UI.
    /// </summary>
    private void Apply()
    {
        var world = World.Current;
        var tilt = world.Input.TiltEmulator ??= new TiltEmulator();
        tilt.LeftKeys = driving.KeysOf((int)SetKeyAction.SteerLeft);
        tilt.RightKeys = driving.KeysOf((int)SetKeyAction.SteerRight);
        for (var a = 0; a <= (int)NavigationAction.Back; a++)
        {
            world.UI.Navigation.Bind((NavigationAction)a, menu.KeysOf(a), menu.Button(a) is { } button ? [button] : []);
        }
    }
}
