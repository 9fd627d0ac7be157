using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// One section of the key bindings: two keys and one gamepad button (or none) an action, stored under
/// key prefix + action + "_" + slot and pad prefix + action. Read back, an unknown or reserved stored
/// value gives the action its default, with a warning, and a key bound twice keeps its first binding.
/// </summary>
internal sealed class SetBindingTable
{
    public const int KeySlots = 2;
    public const int NoButton = -1;

    private readonly string keyPrefix;
    private readonly string padPrefix;
    private readonly string[] names;
    private readonly (KeyCode First, KeyCode Second, int Button)[] defaults;
    private readonly KeyCode[] reservedKeys;
    private readonly GamepadButton[] reservedButtons;
    private readonly KeyCode[,] keys;
    private readonly int[] buttons;

    public SetBindingTable(string keyPrefix, string padPrefix, string[] names, (KeyCode, KeyCode, int)[] defaults, KeyCode[] reservedKeys, GamepadButton[] reservedButtons)
    {
        this.keyPrefix = keyPrefix;
        this.padPrefix = padPrefix;
        this.names = names;
        this.defaults = defaults;
        this.reservedKeys = reservedKeys;
        this.reservedButtons = reservedButtons;
        keys = new KeyCode[defaults.Length, KeySlots];
        buttons = new int[defaults.Length];
        Load();
    }

    public KeyCode Key(int action, int slot) => keys[action, slot];

    public GamepadButton? Button(int action) => buttons[action] == NoButton ? null : (GamepadButton)buttons[action];

    /// <summary>The keys bound to the action, without empty slots.</summary>
    public KeyCode[] KeysOf(int action) => [.. Enumerable.Range(0, KeySlots).Select(s => keys[action, s]).Where(k => k != KeyCode.None)];

    /// <summary>The action a key is bound to, or -1.</summary>
    public int ActionOfKey(KeyCode key)
    {
        for (var a = 0; a < defaults.Length; a++)
        {
            for (var s = 0; s < KeySlots; s++)
            {
                if (keys[a, s] == key)
                {
                    return a;
                }
            }
        }

        return -1;
    }

    /// <summary>The action a gamepad button is bound to, or -1.</summary>
    public int ActionOfButton(GamepadButton button) => Array.IndexOf(buttons, (int)button);

    public void SetKey(int action, int slot, KeyCode key)
    {
        keys[action, slot] = key;
        PlayerPrefs.SetInt(KeyPref(action, slot), (int)key);
    }

    /// <summary>Empties a key slot and the button of an action for this run only; the stored values stay as they are.</summary>
    public void Drop(int action, int slot) => keys[action, slot] = KeyCode.None;

    public void DropButton(int action) => buttons[action] = NoButton;

    public void SetButton(int action, GamepadButton button)
    {
        buttons[action] = (int)button;
        PlayerPrefs.SetInt(PadPref(action), (int)button);
    }

    /// <summary>Forgets every stored binding of the section and takes the defaults.</summary>
    public void ResetToDefaults()
    {
        for (var a = 0; a < defaults.Length; a++)
        {
            PlayerPrefs.DeleteKey(PadPref(a));
            for (var slot = 0; slot < KeySlots; slot++)
            {
                PlayerPrefs.DeleteKey(KeyPref(a, slot));
            }
        }

        Load();
    }

    /// <summary>True while a key or the gamepad button of the action is held.</summary>
    public bool Held(int action, InputState input)
    {
        for (var slot = 0; slot < KeySlots; slot++)
        {
            if (keys[action, slot] != KeyCode.None && input.GetKey(keys[action, slot]))
            {
                return true;
            }
        }

        return buttons[action] != NoButton && input.IsGamepadConnected && input.GetGamepadButton((GamepadButton)buttons[action]);
    }

    /// <summary>True when a key or the gamepad button of the action went down this frame.</summary>
    public bool Down(int action, InputState input)
    {
        for (var slot = 0; slot < KeySlots; slot++)
        {
            if (keys[action, slot] != KeyCode.None && input.GetKeyDown(keys[action, slot]))
            {
                return true;
            }
        }

        return buttons[action] != NoButton && input.GetGamepadButtonDown((GamepadButton)buttons[action]);
    }

    private string KeyPref(int action, int slot) => $"{keyPrefix}{names[action]}_{slot}";

    private string PadPref(int action) => padPrefix + names[action];

    private void Load()
    {
        for (var a = 0; a < defaults.Length; a++)
        {
            var (first, second, button) = defaults[a];
            keys[a, 0] = ReadKey(KeyPref(a, 0), first);
            keys[a, 1] = ReadKey(KeyPref(a, 1), second);
            var stored = PlayerPrefs.GetInt(PadPref(a), button);
            buttons[a] = stored == NoButton || (Enum.IsDefined((GamepadButton)stored) && !reservedButtons.Contains((GamepadButton)stored)) ? stored : Warn(PadPref(a), stored, button);
        }

        DropRepeats();
    }

    private KeyCode ReadKey(string pref, KeyCode fallback)
    {
        var stored = PlayerPrefs.GetInt(pref, (int)fallback);
        return Enum.IsDefined((KeyCode)stored) && !reservedKeys.Contains((KeyCode)stored) ? (KeyCode)stored : (KeyCode)Warn(pref, stored, (int)fallback);
    }

    private static int Warn(string pref, int stored, int fallback)
    {
        Log.Warning($"Progress: {pref} = {stored} is no usable binding; using {fallback}");
        return fallback;
    }

    // A hand-edited file may bind one key twice: the later binding is dropped, so one press never means two actions.
    private void DropRepeats()
    {
        var seenKeys = new HashSet<KeyCode>();
        var seenButtons = new HashSet<int>();
        for (var a = 0; a < defaults.Length; a++)
        {
            for (var s = 0; s < KeySlots; s++)
            {
                if (keys[a, s] != KeyCode.None && !seenKeys.Add(keys[a, s]))
                {
                    Log.Warning($"Progress: {keys[a, s]} is bound twice; {names[a]} loses it");
                    keys[a, s] = KeyCode.None;
                }
            }

            if (buttons[a] != NoButton && !seenButtons.Add(buttons[a]))
            {
                buttons[a] = NoButton;
            }
        }
    }
}
