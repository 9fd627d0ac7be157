/*
 * Builds the settings window as a tree: a holder layer with the SetView, a dimmed window inside
 * it, and a card split into two columns. The left column takes the sound and mirror rows and two
 * dropdowns, then MoreSettings receives both columns and the window to add its own controls.
 * Buttons and value texts are named with SetView constants, and SetViewPresenter later writes the
 * stored settings into those texts by name. Build returns the view with its window hidden.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the menu's settings window: a centred card over a dimmed screen, hidden until opened.</summary>
public static class SetLayout
{
    public static SetView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "SetView");
        // The holder is inactive while the view is added and its ViewObject and dropdowns are
        // assigned. Its former state comes back only when the tree is complete, so keep all wiring
        // between the two SetActive calls.
        var wasActive = holder.activeSelf;
        holder.SetActive(false);
        var window = Ui.Box(holder.transform, "SetWindow", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        window.rectTransform!.Stretch();
        // The view sits on the holder, not on the window it is given as ViewObject, so switching
        // the window off leaves the view's own object active.
        var view = holder.AddComponent<SetView>();
        view.ViewObject = window.gameObject;

        var card = Ui.Box(window.transform, SetView.imgSet, Place.Centre(at: Vector2.Zero, size: CardSize), Palette.PanelSolid, UiSprites.Rounded(CardSize.X, CardSize.Y, 24f));
        card.rectTransform!.pivot = Ui.Centre;
        Ui.Label(card.transform, "Title", "SETTINGS", fontSize: 36, Place.TopCentre(at: new(0f, -22f), size: new(440f, 46f)), TextAnchor.MiddleCenter, Color.white);
        var (c, display) = Columns(card.transform);
        Row(c, SetView.btnSound, SetView.txtSound, "Sound", -88f);
        Row(c, SetView.btnMirrors, SetView.txtMirrors, "Mirror", -152f);
        Ui.Label(c, "CameraCaption", "Camera", fontSize: 22, Place.TopLeft(at: new(36f, -216f), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        view.dropCamera = DropdownBuilder.Build(c, "DropCamera", Place.TopRight(at: new(-36f, -216f), size: new(240f, 52f)), PauseLayout.CameraOptions);
        Ui.Label(c, "ControlCaption", "Controls", fontSize: 22, Place.TopLeft(at: new(36f, -280f), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        view.dropControl = DropdownBuilder.Build(c, "DropControl", Place.TopRight(at: new(-36f, -280f), size: new(240f, 52f)), PauseLayout.ControlOptions);
        // Rows step down by 64: 52 of height and a gap of 12. The last one here is at -280, so
        // MoreSettings carries on at -344; a row added above must move this start too.
        MoreSettings.Build(c, display, -344f, window.transform);
        Ui.Button(card.transform, SetView.btnPrivate, Place.BottomLeft(at: new(36f, 24f), size: new(200f, 54f)), Palette.Neutral, "PRIVACY", labelSize: 20, UiSprites.Rounded(200f, 54f, 16f));
        var close = Ui.Button(card.transform, SetView.btnClose, Place.BottomRight(at: new(-36f, 24f), size: new(200f, 54f)), Palette.Action, "DONE", labelSize: 24, UiSprites.Rounded(200f, 54f, 16f));
        // DONE is in both lists, so it serves as the way out and as the button Enter presses.
        ModalLayer.Mark(window.gameObject, [close], [close]).navigable = true;
        window.gameObject.SetActive(false);
        holder.SetActive(wasActive);
        return view;
    }

    /// <summary>Room for two columns of rows under the title and above the buttons.</summary>
    public static readonly Vector2 CardSize = new(1000f, 570f);

    /// <summary>The card's left column (the run's settings) and right column (the display).</summary>
    public static (Transform Left, Transform Right) Columns(Transform card)
    {
        // Half of the card is 500 wide. A row needs 36 + 180 for margin and caption and 240 + 36
        // for control and margin, 492 in all, so a wider caption or control would make them
        // collide.
        var half = new Vector2(CardSize.X / 2f, CardSize.Y);
        var left = Ui.Group(card, "GameColumn", Place.TopLeft(at: Vector2.Zero, size: half));
        var right = Ui.Group(card, "DisplayColumn", Place.TopRight(at: Vector2.Zero, size: half));
        return (left.transform, right.transform);
    }

    private static void Row(Transform card, string button, string text, string caption, float y)
    {
        Ui.Label(card, caption + "Caption", caption, fontSize: 22, Place.TopLeft(at: new(36f, y), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        // The button gets no label of its own because the caption below carries the name the
        // presenter writes to. Its "On" is only a starting text until ShowSeting fills in the
        // stored value.
        var toggle = Ui.Button(card, button, Place.TopRight(at: new(-36f, y), size: new(240f, 52f)), Palette.Neutral, label: null, labelSize: 0, UiSprites.Rounded(240f, 52f, 12f));
        Ui.Caption(toggle.transform, text, "On", fontSize: 22, TextAnchor.MiddleCenter, Color.white);
    }
}
