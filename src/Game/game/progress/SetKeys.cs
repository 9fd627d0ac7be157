using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// The keys (two a driving action) and the gamepad button (one, or none) of every driving action,
/// stored under "KEY_" + action + "_" + slot and "PAD_" + action. A key or button already bound to
/// another action, or kept for the menus and the window (Esc, Enter, F11; gamepad B and Start), is
/// refused with a message. The stick and the triggers always steer and work the pedals as well.
/// </summary>
public sealed class SetKeys
{
    public const int KeySlots = 2;
    public const int NoButton = -1;

    public static readonly KeyCode[] ReservedKeys = [KeyCode.Escape, KeyCode.Return, KeyCode.F11];
    public static readonly GamepadButton[] ReservedButtons = [GamepadButton.East, GamepadButton.Start];

    public static readonly SetKeyAction[] Actions = Enum.GetValues<SetKeyAction>();

    private static readonly (KeyCode First, KeyCode Second, int Button)[] Defaults =
    [
        (KeyCode.LeftArrow, KeyCode.A, NoButton),
        (KeyCode.RightArrow, KeyCode.D, NoButton),
        (KeyCode.UpArrow, KeyCode.W, NoButton),
        (KeyCode.DownArrow, KeyCode.S, NoButton),
        (KeyCode.Space, KeyCode.None, (int)GamepadButton.South),
        (KeyCode.H, KeyCode.None, (int)GamepadButton.West),
        (KeyCode.C, KeyCode.None, (int)GamepadButton.North),
    ];

    private readonly KeyCode[,] keys = new KeyCode[Defaults.Length, KeySlots];
    private readonly int[] buttons = new int[Defaults.Length];

    public SetKeys()
    {
        Load();
        ApplyTilt();
    }

    /// <summary>Grows at every change, so what shows the keys knows to write them again.</summary>
    public int version { get; private set; }

    public KeyCode Key(SetKeyAction action, int slot) => keys[(int)action, slot];

    /// <summary>The gamepad button of the action, or null.</summary>
    public GamepadButton? Button(SetKeyAction action) => buttons[(int)action] == NoButton ? null : (GamepadButton)buttons[(int)action];

    /// <summary>True while a key or the gamepad button of the action is held.</summary>
    public bool Held(SetKeyAction action)
    {
        var a = (int)action;
        for (var slot = 0; slot < KeySlots; slot++)
        {
            if (keys[a, slot] != KeyCode.None && Input.GetKey(keys[a, slot]))
            {
                return true;
            }
        }

        return buttons[a] != NoButton && Input.isGamepadConnected && Input.GetGamepadButton((GamepadButton)buttons[a]);
    }

    /// <summary>Binds a key to a slot of the action; null when done, else why it was refused (nothing changes then).</summary>
    public string? BindKey(SetKeyAction action, int slot, KeyCode key)
    {
        if (key == KeyCode.None || keys[(int)action, slot] == key)
        {
            return null;
        }

        if (ReservedKeys.Contains(key))
        {
            return $"{KeyName(key)} is kept for the menus and the window";
        }

        foreach (var other in Actions)
        {
            for (var s = 0; s < KeySlots; s++)
            {
                if (keys[(int)other, s] == key)
                {
                    return $"{KeyName(key)} is already bound to {ActionName(other)}";
                }
            }
        }

        keys[(int)action, slot] = key;
        PlayerPrefs.SetInt(KeyPref(action, slot), (int)key);
        Changed();
        return null;
    }

    /// <summary>Binds a gamepad button to the action; null when done, else why it was refused.</summary>
    public string? BindButton(SetKeyAction action, GamepadButton button)
    {
        if (buttons[(int)action] == (int)button)
        {
            return null;
        }

        if (ReservedButtons.Contains(button))
        {
            return $"{ButtonName(button)} is kept for the menus";
        }

        foreach (var other in Actions)
        {
            if (buttons[(int)other] == (int)button)
            {
                return $"{ButtonName(button)} is already bound to {ActionName(other)}";
            }
        }

        buttons[(int)action] = (int)button;
        PlayerPrefs.SetInt(ButtonPref(action), (int)button);
        Changed();
        return null;
    }

    public void ResetToDefaults()
    {
        foreach (var action in Actions)
        {
            PlayerPrefs.DeleteKey(ButtonPref(action));
            for (var slot = 0; slot < KeySlots; slot++)
            {
                PlayerPrefs.DeleteKey(KeyPref(action, slot));
            }
        }

        Load();
        Changed();
    }

    /// <summary>The keys of an action as the screens write them: "Left / A", or "-" with none.</summary>
    public string KeysText(SetKeyAction action)
    {
        var names = Enumerable.Range(0, KeySlots).Select(s => Key(action, s)).Where(k => k != KeyCode.None).Select(KeyName).ToList();
        return names.Count == 0 ? "-" : string.Join(" / ", names);
    }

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

    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.None => "-",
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

    private static string KeyPref(SetKeyAction action, int slot) => $"KEY_{action}_{slot}";

    private static string ButtonPref(SetKeyAction action) => $"PAD_{action}";

    /// <summary>Reads every binding; an unknown, reserved or twice-bound stored value gives the action its default, with a warning.</summary>
    private void Load()
    {
        for (var a = 0; a < Defaults.Length; a++)
        {
            var action = (SetKeyAction)a;
            var (first, second, button) = Defaults[a];
            keys[a, 0] = ReadKey(KeyPref(action, 0), first);
            keys[a, 1] = ReadKey(KeyPref(action, 1), second);
            var stored = PlayerPrefs.GetInt(ButtonPref(action), button);
            buttons[a] = stored == NoButton || (Enum.IsDefined((GamepadButton)stored) && !ReservedButtons.Contains((GamepadButton)stored)) ? stored : Warn(ButtonPref(action), stored, button);
        }

        DropRepeats();
    }

    private static KeyCode ReadKey(string pref, KeyCode fallback)
    {
        var stored = PlayerPrefs.GetInt(pref, (int)fallback);
        return Enum.IsDefined((KeyCode)stored) && !ReservedKeys.Contains((KeyCode)stored) ? (KeyCode)stored : (KeyCode)Warn(pref, stored, (int)fallback);
    }

    private static int Warn(string pref, int stored, int fallback)
    {
        Log.Warning($"Progress: {pref} = {stored} is no usable binding; using {fallback}");
        return fallback;
    }

    // A hand-edited file may bind one key twice: the later binding is dropped, so one press never drives two actions.
    private void DropRepeats()
    {
        var seenKeys = new HashSet<KeyCode>();
        var seenButtons = new HashSet<int>();
        for (var a = 0; a < Defaults.Length; a++)
        {
            for (var s = 0; s < KeySlots; s++)
            {
                if (keys[a, s] != KeyCode.None && !seenKeys.Add(keys[a, s]))
                {
                    Log.Warning($"Progress: {keys[a, s]} is bound twice; {ActionName((SetKeyAction)a)} loses it");
                    keys[a, s] = KeyCode.None;
                }
            }

            if (buttons[a] != NoButton && !seenButtons.Add(buttons[a]))
            {
                buttons[a] = NoButton;
            }
        }
    }

    private void Changed()
    {
        PlayerPrefs.Save();
        version++;
        ApplyTilt();
    }

    /// <summary>The steering keys also tilt the emulated device acceleration, for the tilt control type.</summary>
    private void ApplyTilt()
    {
        var tilt = World.Current.Input.TiltEmulator ??= new TiltEmulator();
        tilt.LeftKeys = [.. Enumerable.Range(0, KeySlots).Select(s => Key(SetKeyAction.SteerLeft, s)).Where(k => k != KeyCode.None)];
        tilt.RightKeys = [.. Enumerable.Range(0, KeySlots).Select(s => Key(SetKeyAction.SteerRight, s)).Where(k => k != KeyCode.None)];
    }
}
