using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the menu's settings window: a centred card over a dimmed screen, hidden until opened.</summary>
public static class SetLayout
{
    public static SetView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "SetView");
        var wasActive = holder.activeSelf;
        holder.SetActive(false);
        var window = Ui.Box(holder.transform, "SetWindow", Ui.Centre, Vector2.Zero, Vector2.Zero, Palette.Dim);
        window.rectTransform!.Stretch();
        var view = holder.AddComponent<SetView>();
        view.ViewObject = window.gameObject;

        var card = Ui.Box(window.transform, SetView.imgSet, Ui.Centre, Vector2.Zero, CardSize, Palette.PanelSolid, UiSprites.Rounded(CardSize.X, CardSize.Y, 24f));
        card.rectTransform!.pivot = Ui.Centre;
        Ui.Label(card.transform, "Title", "SETTINGS", 36, Ui.TopCentre, new Vector2(0f, -22f), new Vector2(440f, 46f), TextAnchor.MiddleCenter, Color.white);
        var (c, display) = Columns(card.transform);
        Row(c, SetView.btnSound, SetView.txtSound, "Sound", -88f);
        Row(c, SetView.btnMirrors, SetView.txtMirrors, "Mirror", -152f);
        Ui.Label(c, "CameraCaption", "Camera", 22, Ui.TopLeft, new Vector2(36f, -216f), new Vector2(180f, 52f), TextAnchor.MiddleLeft, Palette.Muted, false);
        view.dropCamera = DropdownBuilder.Build(c, "DropCamera", Ui.TopRight, new Vector2(-36f, -216f), new Vector2(240f, 52f), PauseLayout.CameraOptions);
        Ui.Label(c, "ControlCaption", "Controls", 22, Ui.TopLeft, new Vector2(36f, -280f), new Vector2(180f, 52f), TextAnchor.MiddleLeft, Palette.Muted, false);
        view.dropControl = DropdownBuilder.Build(c, "DropControl", Ui.TopRight, new Vector2(-36f, -280f), new Vector2(240f, 52f), PauseLayout.ControlOptions);
        MoreSettings.Build(c, display, -344f, window.transform);
        Ui.Button(card.transform, SetView.btnPrivate, Ui.BottomLeft, new Vector2(36f, 24f), new Vector2(200f, 54f), Palette.Neutral, "PRIVACY", 20, UiSprites.Rounded(200f, 54f, 16f));
        var close = Ui.Button(card.transform, SetView.btnClose, Ui.BottomRight, new Vector2(-36f, 24f), new Vector2(200f, 54f), Palette.Action, "DONE", 24, UiSprites.Rounded(200f, 54f, 16f));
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
        var half = new Vector2(CardSize.X / 2f, CardSize.Y);
        var left = Ui.Group(card, "GameColumn", Ui.TopLeft, Vector2.Zero, half);
        var right = Ui.Group(card, "DisplayColumn", Ui.TopRight, Vector2.Zero, half);
        return (left.transform, right.transform);
    }

    private static void Row(Transform card, string button, string text, string caption, float y)
    {
        Ui.Label(card, caption + "Caption", caption, 22, Ui.TopLeft, new Vector2(36f, y), new Vector2(180f, 52f), TextAnchor.MiddleLeft, Palette.Muted, false);
        var toggle = Ui.Button(card, button, Ui.TopRight, new Vector2(-36f, y), new Vector2(240f, 52f), Palette.Neutral, null, 0, UiSprites.Rounded(240f, 52f, 12f));
        Ui.Caption(toggle.transform, text, "On", 22, TextAnchor.MiddleCenter, Color.white);
    }
}
