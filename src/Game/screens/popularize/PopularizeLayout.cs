/*
 * Builds the promotion panel, hidden, and gives its view the artwork and names to show. Poster,
 * icon and name start without content. For them the view gets three lists that run in parallel:
 * the same index in icons, xcs and tgNane means the same game.
 */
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
        var card = MenuUi.Panel(dim.transform, "PopularizeCard", Place.Centre(at: Vector2.Zero, size: new(640f, 480f)), MenuUi.Card, radius: 28f);
        var c = card.transform;
        Ui.Label(c, "Caption", "NEW FROM OUR GARAGE", fontSize: 18, Place.TopCentre(at: new(0f, -18f), size: new(500f, 26f)), TextAnchor.MiddleCenter, Palette.Accent);
        // White leaves a sprite's own colours unchanged when one is set later.
        view.TGXc = Ui.Box(c, "TGXc", Place.TopCentre(at: new(0f, -52f), size: new(580f, 250f)), Color.white, null);
        view.TGXc.raycastTarget = false;
        view.TGIcon = Ui.Box(c, "TGIcon", Place.BottomLeft(at: new(30f, 40f), size: new(120f, 120f)), Color.white, null);
        view.TGIcon.raycastTarget = false;
        Ui.Label(c, PopularizeView.txtTgName, "", fontSize: 34, Place.BottomLeft(at: new(170f, 104f), size: new(280f, 50f)), TextAnchor.MiddleLeft, Color.white);
        var play = MenuUi.Button(c, PopularizeView.btnGame3, Place.BottomRight(at: new(-130f, 76f), size: new(220f, 66f)), Palette.Go, "PLAY NOW", labelSize: 26);
        var close = MenuUi.Button(c, PopularizeView.btnClose, Place.TopRight(at: new(-30f, -30f), size: new(44f, 44f)), Palette.Neutral, "X", labelSize: 22);
        // Dismissing the dialog presses the cross, accepting it presses PLAY NOW.
        ModalLayer.Mark(dim.gameObject, [close], [play]);
        // Index 0 leads to the third sibling game, 1 and 2 to the first.
        foreach (var game in (ReadOnlySpan<int>)[2, 0, 0])
        {
            view.icons.Add(SiblingGames.Icon(game));
            // 290 by 125 is half of the 580 by 250 poster box, so the picture keeps its
            // proportions when stretched to it.
            view.xcs.Add(SiblingGames.Icon(game, 290, 125));
            // All three lists must grow together, in the same pass, or an index would pair one
            // game's name with another's picture.
            view.tgNane.Add(SiblingGames.Names[game]);
        }

        dim.gameObject.SetActive(false);
        return view;
    }
}
