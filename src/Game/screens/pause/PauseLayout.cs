/*
 * Builds the pause screen's object tree and returns its PauseView with the panel hidden. The card
 * with the run's figures and buttons comes first, then the two confirmations and the settings as
 * full-size overlays beside it under the same dimmed panel, each hidden until PauseView switches
 * it on by name. Object names are the link to the rest: PauseView handles buttons and writes texts
 * by them, so a name must change in both places. The dropdowns are passed on as fields of the view
 * instead.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the pause screen: a centred panel over a dimmed run, with its confirmation and settings panels.</summary>
internal static class PauseLayout
{
    /// <summary>
    /// The position in the list is the value that is stored and applied.
    /// PauseViewPresenter.SetDefCamera mounts only 0 to 3, so a fifth view needs a change there
    /// too.
    /// </summary>
    public static readonly string[] CameraOptions = ["View 1", "View 2", "View 3", "View 4"];
    /// <summary>
    /// The order must match the control types in PauseViewPresenter.SetDefController: 0 tilt, 1
    /// buttons, 2 steering wheel.
    /// </summary>
    public static readonly string[] ControlOptions = ["Tilt", "Buttons", "Steering wheel"];

    private static readonly Vector2 PanelSize = new(600f, 600f);

    public static PauseView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "PauseView");
        var dim = Ui.Box(holder.transform, "PausePanel", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        dim.rectTransform!.Stretch();
        var view = holder.AddComponent<PauseView>();
        view.ViewObject = dim.gameObject;

        var card = Ui.Box(dim.transform, "PauseCard", Place.Centre(at: Vector2.Zero, size: PanelSize), Palette.PanelSolid, UiSprites.Rounded(PanelSize.X, PanelSize.Y, 28f));
        card.rectTransform!.pivot = Ui.Centre;
        // PauseView.ShowPanel animates this card alone, and only when the screen was not already
        // open.
        view.card = card.gameObject;
        var c = card.transform;
        Ui.Label(c, "Title", "PAUSED", fontSize: 48, Place.TopCentre(at: new(0f, -24f), size: new(500f, 60f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Box(c, "Rule", Place.TopCentre(at: new(0f, -92f), size: new(120f, 4f)), Palette.Accent, UiSprites.Rounded(120f, 4f, 2f)).raycastTarget = false;

        // Two columns of 250 centred at -135 and 135 leave a gap of 20 and span 520 together, the
        // width of the wide buttons below. The names are those PauseView.UpdatePauseInfo writes
        // to.
        Figure(c, "txtScore", "SCORE", new Vector2(-135f, -118f));
        Figure(c, "txtDistance", "DISTANCE", new Vector2(135f, -118f));
        Figure(c, "txtMiss", "OVERTAKES", new Vector2(-135f, -196f));
        Figure(c, "txtHightSpeed", "HIGH SPEED", new Vector2(135f, -196f));

        // Tops and heights go together down the card: RESUME ends at -292 - 72 = -364, the halves
        // run from -380 to -436, and QUIT from -450 to -506. Making one taller means moving those
        // under it.
        var resume = Wide(c, PauseView.btnResume, "RESUME", -292f, Palette.Go, 72f, 32);
        // The keys reach every button: Enter presses the focused one, or RESUME while none is.
        ModalLayer.Mark(dim.gameObject, [resume], [resume]).navigable = true;
        Half(c, PauseView.btnShowRestart, "RESTART", -135f, -380f);
        Half(c, PauseView.btnShowSet, "SETTINGS", 135f, -380f);
        Wide(c, PauseView.btnShowQuit, "QUIT TO GARAGE", -450f, Palette.Stop, 56f, 24);

        var links = new[] { (PauseView.btnRank, "RANK"), (PauseView.btnLevel, "LEVELS"), (PauseView.btnGame1, "GAME 1"), (PauseView.btnGame2, "GAME 2") };
        for (var i = 0; i < links.Length; i++)
        {
            // The centres fall at -201, -67, 67 and 201, even about the middle; at 120 wide the
            // buttons stand 14 apart. A fifth link would need a new start and step.
            var link = Ui.Button(c, links[i].Item1, Place.BottomCentre(at: new(-201f + (i * 134f), 18f), size: new(120f, 36f)), Palette.Row, links[i].Item2, labelSize: 15, UiSprites.Rounded(120f, 36f, 10f));
            link.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        }

        // The overlays are made after the card and under the panel, not the card, so they cover
        // the card and dim the whole screen.
        Confirm(dim.transform, PauseView.imgRestart, "Restart this run?", "Progress of this run is lost.", PauseView.btnYesRestart, PauseView.btnNoRestart);
        Confirm(dim.transform, PauseView.imgQuit, "Quit to the garage?", "Coins of this run are lost.", PauseView.btnYesQuit, PauseView.btnNoQuit);
        Settings(dim.transform, view);
        dim.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// One box with a caption above its value. The heights fill the box exactly: 6 + 20 for the
    /// caption and 36 + 4 for the value make 66. The value reads 0 until UpdatePauseInfo writes it.
    /// </summary>
    private static void Figure(Transform card, string textName, string caption, Vector2 position)
    {
        var box = Ui.Box(card, textName + "Box", Place.TopCentre(at: position, size: new(250f, 66f)), Palette.Row, UiSprites.Rounded(250f, 66f, 12f));
        box.raycastTarget = false;
        box.rectTransform!.pivot = new Vector2(0.5f, 1f);
        Ui.Label(box.transform, "Caption", caption, fontSize: 14, Place.TopLeft(at: new(14f, -6f), size: new(220f, 20f)), TextAnchor.MiddleLeft, Palette.Muted);
        Ui.Label(box.transform, textName, "0", fontSize: 28, Place.BottomLeft(at: new(14f, 4f), size: new(222f, 36f)), TextAnchor.MiddleLeft, Color.white);
    }

    /// <summary>
    /// The pivot at the top edge makes y the button's top whatever its height. The button is
    /// returned because RESUME is also needed as the dialog's answer.
    /// </summary>
    private static Button Wide(Transform card, string name, string label, float y, Color face, float height, int size)
    {
        var button = Ui.Button(card, name, Place.TopCentre(at: new(0f, y), size: new(520f, height)), face, label, size, UiSprites.Rounded(520f, height, 18f));
        button.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        return button;
    }

    private static void Half(Transform card, string name, string label, float x, float y)
    {
        var button = Ui.Button(card, name, Place.TopCentre(at: new(x, y), size: new(250f, 56f)), Palette.Action, label, labelSize: 24, UiSprites.Rounded(250f, 56f, 16f));
        button.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
    }

    /// <summary>
    /// Makes a hidden yes/no dialog over the whole pause screen. The overlay's name is what
    /// PauseView.SetImageState uses to show and hide it, and the button names decide what YES and
    /// NO do in PauseView.HandButton.
    /// </summary>
    private static void Confirm(Transform dim, string name, string question, string detail, string yes, string no)
    {
        var overlay = Ui.Box(dim, name, Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        overlay.rectTransform!.Stretch();
        var box = Ui.Box(overlay.transform, "Dialog", Place.Centre(at: Vector2.Zero, size: new(460f, 240f)), Palette.PanelSolid, UiSprites.Rounded(460f, 240f, 24f));
        box.rectTransform!.pivot = Ui.Centre;
        Ui.Label(box.transform, "Question", question, fontSize: 30, Place.TopCentre(at: new(0f, -28f), size: new(420f, 40f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(box.transform, "Detail", detail, fontSize: 18, Place.TopCentre(at: new(0f, -74f), size: new(420f, 28f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        var yesButton = Ui.Button(box.transform, yes, Place.BottomCentre(at: new(-105f, 26f), size: new(190f, 58f)), Palette.Stop, "YES", labelSize: 24, UiSprites.Rounded(190f, 58f, 16f));
        yesButton.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        var noButton = Ui.Button(box.transform, no, Place.BottomCentre(at: new(105f, 26f), size: new(190f, 58f)), Palette.Neutral, "NO", labelSize: 24, UiSprites.Rounded(190f, 58f, 16f));
        noButton.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        // The dismissing answer comes first and the accepting one second; swapping them would let
        // a dismissal confirm the loss of the run.
        ModalLayer.Mark(overlay.gameObject, [noButton], [yesButton]);
        overlay.gameObject.SetActive(false);
    }

    /// <summary>
    /// Takes the view because the dropdowns are kept in its fields, from which it listens for
    /// changes and sets the current choice.
    /// </summary>
    private static void Settings(Transform dim, PauseView view)
    {
        var overlay = Ui.Box(dim, PauseView.imgSet, Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        overlay.rectTransform!.Stretch();
        var box = Ui.Box(overlay.transform, "SettingsCard", Place.Centre(at: Vector2.Zero, size: SetLayout.CardSize), Palette.PanelSolid, UiSprites.Rounded(SetLayout.CardSize.X, SetLayout.CardSize.Y, 24f));
        box.rectTransform!.pivot = Ui.Centre;
        var (b, display) = SetLayout.Columns(box.transform);
        Ui.Label(box.transform, "Title", "SETTINGS", fontSize: 36, Place.TopCentre(at: new(0f, -22f), size: new(440f, 46f)), TextAnchor.MiddleCenter, Color.white);
        Toggle(b, PauseView.btnSound, PauseView.txtSound, "Sound", -88f);
        Toggle(b, PauseView.btnMirrors, PauseView.txtMirrors, "Mirror", -152f);
        Ui.Label(b, "CameraCaption", "Camera", fontSize: 22, Place.TopLeft(at: new(36f, -216f), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        view.dropCamera = DropdownBuilder.Build(b, "DropCamera", Place.TopRight(at: new(-36f, -216f), size: new(240f, 52f)), CameraOptions);
        Ui.Label(b, "ControlCaption", "Controls", fontSize: 22, Place.TopLeft(at: new(36f, -280f), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        view.dropControl = DropdownBuilder.Build(b, "DropControl", Place.TopRight(at: new(-36f, -280f), size: new(240f, 52f)), ControlOptions);
        // Rows are 52 high and 64 apart, from -88 through -152, -216 and -280, so the further
        // settings carry on at -344.
        MoreSettings.Build(b, display, -344f, overlay.transform);
        // At the right as in the menu's window: the middle of the bottom row holds the display note.
        var close = Ui.Button(box.transform, PauseView.btnCloseSet, Place.BottomRight(at: new(-36f, 24f), size: new(200f, 54f)), Palette.Action, "DONE", labelSize: 24, UiSprites.Rounded(200f, 54f, 16f));
        ModalLayer.Mark(overlay.gameObject, [close], [close]).navigable = true;
        overlay.gameObject.SetActive(false);
    }

    /// <summary>
    /// A caption at the left and a button at the right whose text has a name of its own, so that
    /// PauseView can rewrite it as On or Off. It reads On until PauseViewPresenter.Show writes the
    /// real setting.
    /// </summary>
    private static void Toggle(Transform box, string button, string text, string caption, float y)
    {
        Ui.Label(box, caption + "Caption", caption, fontSize: 22, Place.TopLeft(at: new(36f, y), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        var toggle = Ui.Button(box, button, Place.TopRight(at: new(-36f, y), size: new(240f, 52f)), Palette.Neutral, label: null, labelSize: 0, UiSprites.Rounded(240f, 52f, 12f));
        Ui.Caption(toggle.transform, text, "On", fontSize: 22, TextAnchor.MiddleCenter, Color.white);
    }
}
