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
        var view = holder.AddComponent<ShareView>();
        view.ViewObject = dim.gameObject;
        var card = MenuUi.Panel(dim.transform, "ShareCard", Ui.Centre, Vector2.Zero, new Vector2(600f, 430f), MenuUi.Card, 28f);
        var c = card.transform;
        Ui.Label(c, ShareView.txtTitle, ShareView.QUIT, 44, Ui.TopCentre, new Vector2(0f, -22f), new Vector2(440f, 56f), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(c, "Hint", "Try our other games", 20, Ui.TopCentre, new Vector2(0f, -80f), new Vector2(440f, 28f), TextAnchor.MiddleCenter, Palette.Muted, false);
        MenuUi.GameCard(c, ShareView.btnLeft, 1, Ui.Centre, new Vector2(-110f, 30f), 120f);
        MenuUi.GameCard(c, ShareView.btnRight, 2, Ui.Centre, new Vector2(110f, 30f), 120f);
        var yes = MenuUi.Button(c, ShareView.btnYes, Ui.BottomCentre, new Vector2(-130f, 56f), new Vector2(220f, 62f), Palette.Stop, "QUIT GAME", 24);
        var no = MenuUi.Button(c, ShareView.btnNo, Ui.BottomCentre, new Vector2(130f, 56f), new Vector2(220f, 62f), Palette.Go, "KEEP DRIVING", 22);
        var close = MenuUi.Button(c, ShareView.btnClose, Ui.TopRight, new Vector2(-34f, -34f), new Vector2(48f, 48f), Palette.Neutral, "X", 24);
        ModalLayer.Mark(dim.gameObject, [no, close], [yes]);
        dim.gameObject.SetActive(false);
        return view;
    }
}
