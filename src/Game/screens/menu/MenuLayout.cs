/*
 * Builds the main menu once, as a holder that carries the MenuView and a full-screen panel that
 * carries the visuals. Buttons and the coin text are named with MenuView's constants, the same
 * names MenuKeys passes to GetButton, so they must stay in step. The panel is left hidden at the
 * end.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the main menu: the game's title over a dusk city, the play button, free coins, sibling games and a row of links.</summary>
internal static class MenuLayout
{
    public static MenuView Build(Transform canvas, CanvasScaler scaler)
    {
        var holder = Ui.Layer(canvas, "MenuView");
        // The zero size is only a start, as Stretch then fits the panel to its parent. White
        // leaves the backdrop's colours untinted.
        var panel = Ui.Box(holder.transform, "MenuPanel", Ui.Centre, Vector2.Zero, Vector2.Zero, Color.white, ScenePictures.MenuBackdrop());
        panel.rectTransform!.Stretch();
        var view = holder.AddComponent<MenuView>();
        // The view lives on the holder and is given the panel, so hiding the panel does not
        // deactivate the view itself.
        view.ViewObject = panel.gameObject;
        view.scaler = scaler;
        var p = panel.transform;

        MenuUi.Title(p, "Title", "LANEWEAVE", 96, Ui.TopCentre, new Vector2(0f, -70f), new Vector2(900f, 110f), Color.white);
        MenuUi.Title(p, "Subtitle", "TRAFFIC  RACER", 30, Ui.TopCentre, new Vector2(0f, -178f), new Vector2(600f, 40f), Palette.Accent);
        MenuUi.Counter(p, "Coins", MenuView.txtPlayerCoin, "$", MenuUi.Coin, Ui.TopRight, new Vector2(-24f, -24f));

        var play = MenuUi.Button(p, MenuView.btnPlay, Ui.Centre, new Vector2(0f, -10f), new Vector2(380f, 100f), Palette.Go, "PLAY", 48);
        // The frame repeats the button's 380 by 100 size; change both together or the edge no
        // longer fits.
        Ui.Fill(play.transform, "Edge", new Color(1f, 1f, 1f, 0.35f), 0f, UiSprites.Frame(380f, 100f, 18f, 3f));
        var free = MenuUi.Button(p, MenuView.btnGetFree, Ui.Centre, new Vector2(0f, -112f), new Vector2(300f, 58f), new Color(0.85f, 0.55f, 0.1f), "FREE COINS", 22);
        MenuUi.AdTag(free.transform);

        Ui.Label(p, "MoreCaption", "MORE GAMES", 16, Ui.BottomLeft, new Vector2(36f, 222f), new Vector2(240f, 22f), TextAnchor.MiddleLeft, Palette.Muted);
        MenuUi.GameCard(p, MenuView.btnGame1, 0, Ui.BottomLeft, new Vector2(90f, 160f));
        MenuUi.GameCard(p, MenuView.btnGame2, 1, Ui.BottomLeft, new Vector2(210f, 160f));

        // The order here is the order on screen, from left to right.
        var links = new[]
        {
            (MenuView.btnSet, "SETTINGS"), (MenuView.btnRate, "RATE"), (MenuView.btnShare, "SHARE"), (MenuView.btnRank, "RANK"),
            (MenuView.btnLevel, "LEVELS"), (MenuView.btnMore, "MORE"), (MenuView.btnExit, "EXIT"),
        };
        var bar = Ui.Box(p, "LinkBar", Ui.BottomCentre, new Vector2(0f, 0f), new Vector2(1280f, 76f), MenuUi.Bar);
        bar.raycastTarget = false;
        // Anchoring to both bottom corners makes the width relative to the parent, so the size is
        // set again with 0: the bar then spans the parent, where 1280 would be added to its width.
        bar.rectTransform!.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        bar.rectTransform.sizeDelta = new Vector2(0f, 76f);
        for (var i = 0; i < links.Length; i++)
        {
            var face = links[i].Item1 == MenuView.btnExit ? Palette.Stop : Palette.Neutral;
            // Seven buttons 160 apart run from -480 to 480, centred on the screen, with 14 units
            // between them. Another link would need a new starting offset. The 38 is half the
            // bar's height.
            MenuUi.Button(p, links[i].Item1, Ui.BottomCentre, new Vector2(-480f + (i * 160f), 38f), new Vector2(146f, 50f), face, links[i].Item2, 18);
        }

        panel.gameObject.SetActive(false);
        return view;
    }
}
