using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the promotion panel: a poster, the game's icon and name, a play button and a close cross.</summary>
internal static class PopularizeLayout
{
    public static PopularizeView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "PopularizeView");
        var dim = MenuUi.Dim(holder.transform, "PopularizePanel");
        var view = holder.AddComponent<PopularizeView>();
        view.ViewObject = dim.gameObject;
        var card = MenuUi.Panel(dim.transform, "PopularizeCard", Ui.Centre, Vector2.Zero, new Vector2(640f, 480f), MenuUi.Card, 28f);
        var c = card.transform;
        Ui.Label(c, "Caption", "NEW FROM OUR GARAGE", 18, Ui.TopCentre, new Vector2(0f, -18f), new Vector2(500f, 26f), TextAnchor.MiddleCenter, Palette.Accent);
        view.TGXc = Ui.Box(c, "TGXc", Ui.TopCentre, new Vector2(0f, -52f), new Vector2(580f, 250f), Color.white, null);
        view.TGXc.raycastTarget = false;
        view.TGIcon = Ui.Box(c, "TGIcon", Ui.BottomLeft, new Vector2(30f, 40f), new Vector2(120f, 120f), Color.white, null);
        view.TGIcon.raycastTarget = false;
        Ui.Label(c, PopularizeView.txtTgName, "", 34, Ui.BottomLeft, new Vector2(170f, 104f), new Vector2(280f, 50f), TextAnchor.MiddleLeft, Color.white);
        var play = MenuUi.Button(c, PopularizeView.btnGame3, Ui.BottomRight, new Vector2(-130f, 76f), new Vector2(220f, 66f), Palette.Go, "PLAY NOW", 26);
        var close = MenuUi.Button(c, PopularizeView.btnClose, Ui.TopRight, new Vector2(-30f, -30f), new Vector2(44f, 44f), Palette.Neutral, "X", 22);
        ModalLayer.Mark(dim.gameObject, [close], [play]);
        // Index 0 leads to the third sibling game, 1 and 2 to the first.
        foreach (var game in (ReadOnlySpan<int>)[2, 0, 0])
        {
            view.icons.Add(SiblingGames.Icon(game));
            view.xcs.Add(SiblingGames.Icon(game, 290, 125));
            view.tgNane.Add(SiblingGames.Names[game]);
        }

        dim.gameObject.SetActive(false);
        return view;
    }
}
