/*
 * Builds the main menu's object tree once and returns its MenuView with the panel still hidden.
 * Buttons and the coin counter are named with MenuView's constants, because the view recognises a
 * pressed button and finds the coin text by that name. Later siblings draw over earlier ones, so
 * the order of calls is also the stacking order.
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
        var panel = Ui.Box(holder.transform, "MenuPanel", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Color.white, ScenePictures.MenuBackdrop());
        panel.rectTransform!.Stretch();
        var view = holder.AddComponent<MenuView>();
        view.ViewObject = panel.gameObject;
        view.scaler = scaler;
        var p = panel.transform;

        MenuUi.Title(p, "Title", "LANEWEAVE", fontSize: 96, Place.TopCentre(at: new(0f, -70f), size: new(900f, 110f)), Color.white);
        MenuUi.Title(p, "Subtitle", "TRAFFIC  RACER", fontSize: 30, Place.TopCentre(at: new(0f, -178f), size: new(600f, 40f)), Palette.Accent);
        MenuUi.Counter(p, "Coins", MenuView.txtPlayerCoin, "$", MenuUi.Coin, Ui.TopRight, new Vector2(-24f, -24f));

        var play = MenuUi.Button(p, MenuView.btnPlay, Place.Centre(at: new(0f, -10f), size: new(380f, 100f)), Palette.Go, "PLAY", labelSize: 48);
        Ui.Fill(play.transform, "Edge", new Color(1f, 1f, 1f, 0.35f), inset: 0f, UiSprites.Frame(380f, 100f, 18f, 3f));
        var free = MenuUi.Button(p, MenuView.btnGetFree, Place.Centre(at: new(0f, -112f), size: new(300f, 58f)), new Color(0.85f, 0.55f, 0.1f), "FREE COINS", labelSize: 22);
        MenuUi.AdTag(free.transform);

        Ui.Label(p, "MoreCaption", "MORE GAMES", fontSize: 16, Place.BottomLeft(at: new(36f, 222f), size: new(240f, 22f)), TextAnchor.MiddleLeft, Palette.Muted);
        // The cards are pivoted at their centres, so 90 and 210 put two 96-wide cards 24 apart.
        MenuUi.GameCard(p, MenuView.btnGame1, 0, Ui.BottomLeft, new Vector2(90f, 160f));
        MenuUi.GameCard(p, MenuView.btnGame2, 1, Ui.BottomLeft, new Vector2(210f, 160f));

        var links = new[]
        {
            (MenuView.btnSet, "SETTINGS"), (MenuView.btnRate, "RATE"), (MenuView.btnShare, "SHARE"), (MenuView.btnRank, "RANK"),
            (MenuView.btnLevel, "LEVELS"), (MenuView.btnMore, "MORE"), (MenuView.btnExit, "EXIT"),
        };
        var bar = Ui.Box(p, "LinkBar", Place.BottomCentre(at: new(0f, 0f), size: new(1280f, 76f)), MenuUi.Bar);
        bar.raycastTarget = false;
        // Anchoring to both bottom corners makes the width follow the panel, so the zero in
        // sizeDelta means no extra width and only the height of 76 is fixed.
        bar.rectTransform!.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        bar.rectTransform.sizeDelta = new Vector2(0f, 76f);
        for (var i = 0; i < links.Length; i++)
        {
            var face = links[i].Item1 == MenuView.btnExit ? Palette.Stop : Palette.Neutral;
            // Seven links step by 160 from -480 to 480, which centres the row; height 38 is the
            // middle of the 76-high bar.
            MenuUi.Button(p, links[i].Item1, Place.BottomCentre(at: new(-480f + (i * 160f), 38f), size: new(146f, 50f)), face, links[i].Item2, labelSize: 18);
        }

        // Hidden until the presenter, added in MenuView.Start, chooses between this menu and the
        // garage.
        panel.gameObject.SetActive(false);
        return view;
    }
}
