/*
 * Builds the share dialog under its own layer and returns its ShareView with the panel hidden. The
 * controls are named with ShareView constants because HandButton picks the action by the pressed
 * object's name, and SetForm finds the title and the yes/no pair the same way.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the share dialog: a card with its title, two sibling games, the yes/no pair and a close cross.</summary>
internal static class ShareLayout
{
    public static ShareView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "ShareView");
        var dim = MenuUi.Dim(holder.transform, "SharePanel");
        // The view's Awake adds the ShareViewPresenter to this same holder, so no presenter is
        // wired here.
        var view = holder.AddComponent<ShareView>();
        view.ViewObject = dim.gameObject;
        var card = MenuUi.Panel(dim.transform, "ShareCard", Place.Centre(at: Vector2.Zero, size: new(600f, 430f)), MenuUi.Card, radius: 28f);
        var c = card.transform;
        // QUIT is only the starting title; SetForm rewrites it each time the dialog changes form.
        Ui.Label(c, ShareView.txtTitle, ShareView.QUIT, fontSize: 44, Place.TopCentre(at: new(0f, -22f), size: new(440f, 56f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(c, "Hint", "Try our other games", fontSize: 20, Place.TopCentre(at: new(0f, -80f), size: new(440f, 28f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        // The left card sends Game1, which opens AdsIds.game2; the right one sends Game2, which
        // opens AdsIds.game3.
        MenuUi.GameCard(c, ShareView.btnLeft, 1, Ui.Centre, new Vector2(-110f, 30f), size: 120f);
        MenuUi.GameCard(c, ShareView.btnRight, 2, Ui.Centre, new Vector2(110f, 30f), size: 120f);
        var yes = MenuUi.Button(c, ShareView.btnYes, Place.BottomCentre(at: new(-130f, 56f), size: new(220f, 62f)), Palette.Stop, "QUIT GAME", labelSize: 24);
        var no = MenuUi.Button(c, ShareView.btnNo, Place.BottomCentre(at: new(130f, 56f), size: new(220f, 62f)), Palette.Go, "KEEP DRIVING", labelSize: 22);
        var close = MenuUi.Button(c, ShareView.btnClose, Place.TopRight(at: new(-34f, -34f), size: new(48f, 48f)), Palette.Neutral, "X", labelSize: 24);
        // Both buttons in the first list just hide the panel. The second list is what Enter
        // presses, so Enter quits the game while the yes button is shown.
        ModalLayer.Mark(dim.gameObject, [no, close], [yes]);
        dim.gameObject.SetActive(false);
        return view;
    }
}
