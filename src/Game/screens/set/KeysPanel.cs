using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

/// <summary>
/// The key bindings dialog over a settings panel: one row a driving action with its two keys and
/// its gamepad button. Pressing one waits for the next key (or button) and binds it; a refused one
/// says why below; Esc gives up the wait. "Reset to defaults" restores every binding.
/// </summary>
public sealed class KeysPanel : Behaviour
{
    public const string Title = "KEYS";
    public const string ResetText = "Reset to defaults";
    public const string StickNote = "The left stick and the triggers always steer, accelerate and brake.";
    private const float RowHeight = 54f;
    private static readonly Vector2 CardSize = new(820f, 620f);

    private static readonly KeyCode[] AllKeys = [.. Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None)];
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>The binding buttons: [action, slot], slot <see cref="SetKeys.KeySlots"/> being the gamepad.</summary>
    public Button[,] bindings = new Button[SetKeys.Actions.Length, SetKeys.KeySlots + 1];

    public Text? message;
    public ModalLayer? layer;
    public Button? done;

    private (SetKeyAction Action, int Slot)? waiting;

    /// <summary>True while a binding waits for its key or button.</summary>
    public bool isWaiting => waiting is not null;

    /// <summary>Builds the hidden dialog under <paramref name="dialog"/>, so it draws above that panel.</summary>
    public static KeysPanel Build(Transform dialog)
    {
        var overlay = Ui.Box(dialog, "KeysPanel", Ui.Centre, Vector2.Zero, Vector2.Zero, Palette.Dim);
        overlay.rectTransform!.Stretch();
        var panel = overlay.gameObject.AddComponent<KeysPanel>();
        var card = Ui.Box(overlay.transform, "KeysCard", Ui.Centre, Vector2.Zero, CardSize, Palette.PanelSolid, UiSprites.Rounded(CardSize.X, CardSize.Y, 24f));
        card.rectTransform!.pivot = Ui.Centre;
        var c = card.transform;
        Ui.Label(c, "Title", Title, 36, Ui.TopCentre, new Vector2(0f, -22f), new Vector2(440f, 46f), TextAnchor.MiddleCenter, Color.white);
        var headers = new[] { "KEY", "OTHER KEY", "GAMEPAD" };
        for (var h = 0; h < headers.Length; h++)
        {
            Ui.Label(c, "Header" + h, headers[h], 14, Ui.TopLeft, new Vector2(240f + (h * 190f), -78f), new Vector2(176f, 20f), TextAnchor.MiddleCenter, Palette.Muted);
        }

        foreach (var action in SetKeys.Actions)
        {
            var y = -104f - ((int)action * RowHeight);
            Ui.Label(c, action + "Caption", SetKeys.ActionName(action), 20, Ui.TopLeft, new Vector2(36f, y), new Vector2(200f, 46f), TextAnchor.MiddleLeft, Palette.Muted, false);
            for (var slot = 0; slot <= SetKeys.KeySlots; slot++)
            {
                var button = Ui.Button(c, $"btnKey{action}{slot}", Ui.TopLeft, new Vector2(240f + (slot * 190f), y), new Vector2(176f, 46f), Palette.Neutral, "-", 18, UiSprites.Rounded(176f, 46f, 12f));
                var (a, s) = (action, slot);
                button.onClick.AddListener(() => panel.Wait(a, s));
                panel.bindings[(int)action, slot] = button;
            }
        }

        panel.message = Ui.Label(c, "txtKeysMessage", "", 18, Ui.BottomCentre, new Vector2(0f, 96f), new Vector2(740f, 30f), TextAnchor.MiddleCenter, Palette.Accent, false);
        var reset = Ui.Button(c, "btnResetKeys", Ui.BottomLeft, new Vector2(36f, 24f), new Vector2(260f, 54f), Palette.Neutral, ResetText, 20, UiSprites.Rounded(260f, 54f, 16f));
        reset.onClick.AddListener(panel.Reset);
        panel.done = Ui.Button(c, "btnKeysDone", Ui.BottomRight, new Vector2(-36f, 24f), new Vector2(200f, 54f), Palette.Action, "DONE", 24, UiSprites.Rounded(200f, 54f, 16f));
        panel.done.onClick.AddListener(() => overlay.gameObject.SetActive(false));
        panel.layer = ModalLayer.Mark(overlay.gameObject, [panel.done], [panel.done]);
        overlay.gameObject.SetActive(false);
        return panel;
    }

    public void Open()
    {
        gameObject.SetActive(true);
        Show(null);
    }

    /// <summary>Waits for the next key (a key slot) or gamepad button (the last slot) of the action.</summary>
    public void Wait(SetKeyAction action, int slot)
    {
        Show(null);
        waiting = (action, slot);
        bindings[(int)action, slot].GetComponentInChildren<Text>()!.text = "...";
        WriteMessage(slot == SetKeys.KeySlots ? $"Press a gamepad button for {SetKeys.ActionName(action)} (B or Esc to cancel)" : $"Press a key for {SetKeys.ActionName(action)} (Esc to cancel)");
        // While waiting, Esc and Enter are keys to take, not the dialog's answers.
        if (layer is { } l)
        {
            l.back = [];
            l.confirm = [];
        }
    }

    public void Reset()
    {
        SetManager.Instance?.keys.ResetToDefaults();
        Show("Every key is back to its default");
    }

    protected override void Update()
    {
        if (waiting is not { } w || SetManager.Instance?.keys is not { } keys)
        {
            return;
        }

        var input = World.Current.Input;
        if (input.GetKeyDown(KeyCode.Escape) || (w.Slot == SetKeys.KeySlots && input.GetGamepadButtonDown(GamepadButton.East)))
        {
            Show(null);
            return;
        }

        if (w.Slot == SetKeys.KeySlots)
        {
            foreach (var button in AllButtons)
            {
                if (input.GetGamepadButtonDown(button))
                {
                    Show(keys.BindButton(w.Action, button) ?? $"{SetKeys.ActionName(w.Action)}: {SetKeys.ButtonName(button)}");
                    return;
                }
            }

            return;
        }

        foreach (var key in AllKeys)
        {
            if (input.GetKeyDown(key))
            {
                Show(keys.BindKey(w.Action, w.Slot, key) ?? $"{SetKeys.ActionName(w.Action)}: {keys.KeysText(w.Action)}");
                return;
            }
        }
    }

    protected override void OnDisable() => Show(null);

    /// <summary>Ends any wait, writes every binding and the message.</summary>
    private void Show(string? text)
    {
        waiting = null;
        if (layer is { } l && done is not null)
        {
            l.back = [done];
            l.confirm = [done];
        }

        if (SetManager.Instance?.keys is { } keys)
        {
            foreach (var action in SetKeys.Actions)
            {
                for (var slot = 0; slot < SetKeys.KeySlots; slot++)
                {
                    Label(action, slot, SetKeys.KeyName(keys.Key(action, slot)));
                }

                Label(action, SetKeys.KeySlots, SetKeys.ButtonName(keys.Button(action)));
            }
        }

        WriteMessage(text ?? StickNote);
    }

    private void Label(SetKeyAction action, int slot, string text)
    {
        if (bindings[(int)action, slot]?.GetComponentInChildren<Text>() is { } label)
        {
            label.text = text;
        }
    }

    private void WriteMessage(string text)
    {
        if (message is not null)
        {
            message.text = text;
        }
    }
}
