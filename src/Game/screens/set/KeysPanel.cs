using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

/// <summary>
/// The key bindings dialog over a settings panel, in two sections: DRIVING (one row a driving action)
/// and MENUS (one row a menu action), each row with its two keys and its gamepad button. Pressing one
/// waits for the next key (or button) and binds it; a refused one says why below; Esc gives up the
/// wait. "Reset to defaults" restores every binding of both sections.
/// </summary>
public sealed class KeysPanel : Behaviour
{
    public const string Title = "KEYS";
    public const string ResetText = "Reset to defaults";
    public const string StickNote = "The left stick and the triggers always steer, accelerate and brake.";
    public const string MenuNote = "Esc and Start always go back, and the mouse always works.";
    private const float RowHeight = 52f;
    private const float RowsTop = -150f;
    private static readonly Vector2 CardSize = new(820f, 680f);
    private static readonly Vector2 KeySize = new(176f, 44f);

    private static readonly KeyCode[] AllKeys = [.. Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None)];
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>The driving bindings: [action, slot], slot <see cref="SetKeys.KeySlots"/> being the gamepad.</summary>
    public Button[,] bindings = new Button[SetKeys.Actions.Length, SetKeys.KeySlots + 1];

    /// <summary>The menu bindings, laid out as the driving ones.</summary>
    public Button[,] menuBindings = new Button[SetKeys.MenuActions.Length, SetKeys.KeySlots + 1];

    public Text? message;
    public ModalLayer? layer;
    public FocusScope? focus;
    public Button? done;
    public GameObject? drivingGrid;
    public GameObject? menuGrid;
    public Button? drivingTab;
    public Button? menuTab;

    private (bool Menu, int Action, int Slot)? waiting;

    // The frame a wait began: the Enter that pressed the binding is not the key to bind.
    private int waitFrame = -1;

    /// <summary>True while a binding waits for its key or button.</summary>
    public bool isWaiting => waiting is not null;

    /// <summary>True while the MENUS section is shown.</summary>
    public bool showsMenus => menuGrid is { activeSelf: true };

    /// <summary>Builds the hidden dialog under <paramref name="dialog"/>, so it draws above that panel.</summary>
    public static KeysPanel Build(Transform dialog)
    {
        var overlay = Ui.Box(dialog, "KeysPanel", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        overlay.rectTransform!.Stretch();
        var panel = overlay.gameObject.AddComponent<KeysPanel>();
        var card = Ui.Box(overlay.transform, "KeysCard", Place.Centre(at: Vector2.Zero, size: CardSize), Palette.PanelSolid, UiSprites.Rounded(CardSize.X, CardSize.Y, 24f));
        card.rectTransform!.pivot = Ui.Centre;
        var c = card.transform;
        Ui.Label(c, "Title", Title, fontSize: 36, Place.TopCentre(at: new(0f, -22f), size: new(440f, 46f)), TextAnchor.MiddleCenter, Color.white);
        panel.drivingTab = Ui.Button(c, "btnKeysDriving", Place.TopCentre(at: new(-105f, -78f), size: new(200f, 40f)), Palette.Action, "DRIVING", labelSize: 18, UiSprites.Rounded(200f, 40f, 12f));
        panel.menuTab = Ui.Button(c, "btnKeysMenus", Place.TopCentre(at: new(105f, -78f), size: new(200f, 40f)), Palette.Neutral, "MENUS", labelSize: 18, UiSprites.Rounded(200f, 40f, 12f));
        panel.drivingTab.onClick.AddListener(() => panel.ShowSection(false));
        panel.menuTab.onClick.AddListener(() => panel.ShowSection(true));
        var headers = new[] { "KEY", "OTHER KEY", "GAMEPAD" };
        for (var h = 0; h < headers.Length; h++)
        {
            Ui.Label(c, "Header" + h, headers[h], fontSize: 14, Place.TopLeft(at: new(240f + (h * 190f), -128f), size: new(KeySize.X, 20f)), TextAnchor.MiddleCenter, Palette.Muted);
        }

        panel.drivingGrid = Grid(panel, c, "DrivingGrid", "btnKey", [.. SetKeys.Actions.Select(SetKeys.ActionName)], panel.bindings, false);
        panel.menuGrid = Grid(panel, c, "MenuGrid", "btnMenuKey", [.. SetKeys.MenuActions.Select(SetKeys.MenuActionName)], panel.menuBindings, true);
        panel.menuGrid.SetActive(false);

        panel.message = Ui.Label(c, "txtKeysMessage", "", fontSize: 18, Place.BottomCentre(at: new(0f, 96f), size: new(740f, 30f)), TextAnchor.MiddleCenter, Palette.Accent, bold: false);
        var reset = Ui.Button(c, "btnResetKeys", Place.BottomLeft(at: new(36f, 24f), size: new(260f, 54f)), Palette.Neutral, ResetText, labelSize: 20, UiSprites.Rounded(260f, 54f, 16f));
        reset.onClick.AddListener(panel.Reset);
        panel.done = Ui.Button(c, "btnKeysDone", Place.BottomRight(at: new(-36f, 24f), size: new(200f, 54f)), Palette.Action, "DONE", labelSize: 24, UiSprites.Rounded(200f, 54f, 16f));
        panel.done.onClick.AddListener(() => overlay.gameObject.SetActive(false));
        panel.layer = ModalLayer.Mark(overlay.gameObject, [panel.done], [panel.done]);
        panel.layer.firstFocus = panel.drivingTab;
        panel.focus = FocusScope.Mark(overlay.gameObject);
        overlay.gameObject.SetActive(false);
        return panel;
    }

    public void Open()
    {
        gameObject.SetActive(true);
        ShowSection(false);
    }

    /// <summary>Shows the MENUS section (true) or the DRIVING one.</summary>
    public void ShowSection(bool menus)
    {
        drivingGrid?.SetActive(!menus);
        menuGrid?.SetActive(menus);
        Tab(drivingTab, !menus);
        Tab(menuTab, menus);
        Show(null);
    }

    /// <summary>Waits for the next key (a key slot) or gamepad button (the last slot) of the driving action.</summary>
    public void Wait(SetKeyAction action, int slot) => Wait(false, (int)action, slot);

    /// <summary>Waits for the next key or gamepad button of the menu action.</summary>
    public void Wait(SetMenuAction action, int slot) => Wait(true, (int)action, slot);

    public void Reset()
    {
        SetManager.Instance?.keys.ResetToDefaults();
        Show("Every key is back to its default");
    }

    protected override void Update()
    {
        if (waiting is not { } w || SetManager.Instance?.keys is not { } keys || waitFrame == Time.frameCount)
        {
            return;
        }

        var input = World.Current.Input;
        var pad = w.Slot == SetKeys.KeySlots;
        // Esc gives up a key's wait; a button's wait gives up on a button the section keeps, B included while driving.
        var cancels = w.Menu ? SetKeys.MenuReservedButtons : SetKeys.ReservedButtons;
        if (input.GetKeyDown(KeyCode.Escape) || (pad && cancels.Any(input.GetGamepadButtonDown)))
        {
            Show(null);
            return;
        }

        if (pad)
        {
            foreach (var button in AllButtons)
            {
                if (input.GetGamepadButtonDown(button))
                {
                    Show(w.Menu
                        ? keys.BindMenuButton((SetMenuAction)w.Action, button) ?? $"{Name(w)}: {SetKeys.ButtonName(button)}"
                        : keys.BindButton((SetKeyAction)w.Action, button) ?? $"{Name(w)}: {SetKeys.ButtonName(button)}");
                    return;
                }
            }

            return;
        }

        foreach (var key in AllKeys)
        {
            if (input.GetKeyDown(key))
            {
                Show(w.Menu
                    ? keys.BindMenuKey((SetMenuAction)w.Action, w.Slot, key) ?? $"{Name(w)}: {keys.MenuKeysText((SetMenuAction)w.Action)}"
                    : keys.BindKey((SetKeyAction)w.Action, w.Slot, key) ?? $"{Name(w)}: {keys.KeysText((SetKeyAction)w.Action)}");
                return;
            }
        }
    }

    protected override void OnDisable() => Show(null);

    private static GameObject Grid(KeysPanel panel, Transform card, string name, string prefix, string[] captions, Button[,] buttons, bool menus)
    {
        var grid = Ui.Group(card, name, Place.TopLeft(at: Vector2.Zero, size: CardSize));
        var g = grid.transform;
        for (var row = 0; row < captions.Length; row++)
        {
            var y = RowsTop - (row * RowHeight);
            var actionName = menus ? ((SetMenuAction)row).ToString() : ((SetKeyAction)row).ToString();
            Ui.Label(g, actionName + "Caption", captions[row], fontSize: 20, Place.TopLeft(at: new(36f, y), size: new(200f, KeySize.Y)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
            for (var slot = 0; slot <= SetKeys.KeySlots; slot++)
            {
                var button = Ui.Button(g, $"{prefix}{actionName}{slot}", Place.TopLeft(at: new(240f + (slot * 190f), y), size: KeySize), Palette.Neutral, "-", labelSize: 18, UiSprites.Rounded(KeySize.X, KeySize.Y, 12f));
                var (a, s) = (row, slot);
                button.onClick.AddListener(() => panel.Wait(menus, a, s));
                buttons[row, slot] = button;
            }
        }

        return grid;
    }

    private static void Tab(Button? tab, bool chosen)
    {
        if (tab?.targetGraphic is { } face)
        {
            face.color = chosen ? Palette.Action : Palette.Neutral;
        }
    }

    private static string Name((bool Menu, int Action, int Slot) w) =>
        w.Menu ? SetKeys.MenuActionName((SetMenuAction)w.Action) : SetKeys.ActionName((SetKeyAction)w.Action);

    private void Wait(bool menu, int action, int slot)
    {
        Show(null);
        waiting = (menu, action, slot);
        (menu ? menuBindings : bindings)[action, slot].GetComponentInChildren<Text>()!.text = "...";
        var name = Name(waiting.Value);
        WriteMessage(slot == SetKeys.KeySlots
            ? $"Press a gamepad button for {name} ({(menu ? "Start" : "B")} or Esc to cancel)"
            : $"Press a key for {name} (Esc to cancel)");
        // While waiting, Esc, Enter and the arrows are keys to take, not the dialog's answers or its focus.
        waitFrame = Time.frameCount;
        if (layer is { } l)
        {
            l.back = [];
            l.confirm = [];
        }

        if (focus is { } scope)
        {
            scope.enabled = false;
        }
    }

    /// <summary>Ends any wait, writes every binding and the message.</summary>
    private void Show(string? text)
    {
        waiting = null;
        if (layer is { } l && done is not null)
        {
            l.back = [done];
            l.confirm = [done];
        }

        if (focus is { } scope)
        {
            scope.enabled = true;
        }

        if (SetManager.Instance?.keys is { } keys)
        {
            foreach (var action in SetKeys.Actions)
            {
                for (var slot = 0; slot < SetKeys.KeySlots; slot++)
                {
                    Label(bindings, (int)action, slot, SetKeys.KeyName(keys.Key(action, slot)));
                }

                Label(bindings, (int)action, SetKeys.KeySlots, SetKeys.ButtonName(keys.Button(action)));
            }

            foreach (var action in SetKeys.MenuActions)
            {
                for (var slot = 0; slot < SetKeys.KeySlots; slot++)
                {
                    Label(menuBindings, (int)action, slot, SetKeys.KeyName(keys.MenuKey(action, slot)));
                }

                Label(menuBindings, (int)action, SetKeys.KeySlots, SetKeys.ButtonName(keys.MenuButton(action)));
            }
        }

        WriteMessage(text ?? (showsMenus ? MenuNote : StickNote));
    }

    private static void Label(Button[,] buttons, int action, int slot, string text)
    {
        if (buttons[action, slot]?.GetComponentInChildren<Text>() is { } label)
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
