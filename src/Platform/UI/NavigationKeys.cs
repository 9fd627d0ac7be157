using Laneweave.Platform.Input;

namespace Laneweave.Platform.UI;

/// <summary>
/// The keys and gamepad buttons of each <see cref="NavigationAction"/>: the dialogs, the sliders and
/// the focus read them, and the game may rebind them. Esc and gamepad Start always go back, whatever
/// is bound, so no binding can shut a player inside a dialog.
/// </summary>
public sealed class NavigationKeys
{
    public static readonly KeyCode[] AlwaysBackKeys = [KeyCode.Escape];
    public static readonly GamepadButton[] AlwaysBackButtons = [GamepadButton.Start];

    private static readonly (KeyCode Key, GamepadButton Button)[] Defaults =
    [
        (KeyCode.LeftArrow, GamepadButton.DPadLeft),
        (KeyCode.RightArrow, GamepadButton.DPadRight),
        (KeyCode.UpArrow, GamepadButton.DPadUp),
        (KeyCode.DownArrow, GamepadButton.DPadDown),
        (KeyCode.Return, GamepadButton.South),
        (KeyCode.Backspace, GamepadButton.East),
    ];

    private readonly KeyCode[][] keys = new KeyCode[Defaults.Length][];
    private readonly GamepadButton[][] buttons = new GamepadButton[Defaults.Length][];

    public NavigationKeys() => ResetToDefaults();

    public void ResetToDefaults()
    {
        for (var i = 0; i < Defaults.Length; i++)
        {
            keys[i] = [Defaults[i].Key];
            buttons[i] = [Defaults[i].Button];
        }
    }

    /// <summary>Gives <paramref name="action"/> these keys and buttons in place of the ones it had.</summary>
    public void Bind(NavigationAction action, KeyCode[] boundKeys, GamepadButton[] boundButtons)
    {
        keys[(int)action] = [.. boundKeys.Where(k => k != KeyCode.None)];
        buttons[(int)action] = [.. boundButtons];
    }

    public IReadOnlyList<KeyCode> Keys(NavigationAction action) => keys[(int)action];

    public IReadOnlyList<GamepadButton> Buttons(NavigationAction action) => buttons[(int)action];

    /// <summary>True when a key or button of the action went down this frame.</summary>
    public bool Down(InputState input, NavigationAction action) =>
        Any(input, keys[(int)action], buttons[(int)action], true)
        || (action == NavigationAction.Back && Any(input, AlwaysBackKeys, AlwaysBackButtons, true));

    /// <summary>True while a key or button of the action is held.</summary>
    public bool Held(InputState input, NavigationAction action) =>
        Any(input, keys[(int)action], buttons[(int)action], false)
        || (action == NavigationAction.Back && Any(input, AlwaysBackKeys, AlwaysBackButtons, false));

    private static bool Any(InputState input, KeyCode[] keyList, GamepadButton[] buttonList, bool down)
    {
        foreach (var key in keyList)
        {
            if (down ? input.GetKeyDown(key) : input.GetKey(key))
            {
                return true;
            }
        }

        foreach (var button in buttonList)
        {
            if (down ? input.GetGamepadButtonDown(button) : input.GetGamepadButton(button))
            {
                return true;
            }
        }

        return false;
    }
}
