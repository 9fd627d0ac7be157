/*
 * Builds the results screen under one dimmed, full-screen panel that starts hidden. Build makes
 * the two mission headers, then Crashed and Summary add the crash offer and the score card, and
 * Row draws each line of that card. The objects the view works with carry OverView's constants as
 * names, so renaming one here alone breaks its lookup. Nothing here decides which part is seen or
 * fills in real figures; texts start with placeholders.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the results screen: failure and success headers, the crash panel and the summary card.</summary>
internal static class OverLayout
{
    /// <summary>
    /// Shared by the card's box and its rounded sprite so that the two keep the same proportions.
    /// The rows and buttons in Summary are placed by fixed offsets, so a change of height means
    /// moving them too.
    /// </summary>
    private static readonly Vector2 CardSize = new(660f, 560f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>
    /// The load object comes from the caller and is only handed on to the view.
    /// </summary>
    public static OverView Build(Transform canvas, GameObject load)
    {
        var holder = Ui.Layer(canvas, "OverView");
        var dim = Ui.Box(holder.transform, "OverPanel", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        // Stretching replaces the zero size given above, so the dim layer covers the whole canvas
        // whatever its resolution.
        dim.rectTransform!.Stretch();
        var view = holder.AddComponent<OverView>();
        // The view sits on the holder and the dim panel is its ViewObject, so hiding the panel
        // does not switch off the view's own object.
        view.ViewObject = dim.gameObject;
        view.load = load;
        var root = dim.transform;

        var broken = Ui.Box(root, OverView.imgBroken, Place.TopCentre(at: new(0f, -8f), size: new(560f, 74f)), Palette.Stop, UiSprites.Rounded(560f, 74f, 20f));
        Ui.Label(broken.transform, "Label", "MISSION FAILED", fontSize: 30, Place.TopCentre(at: new(0f, -4f), size: new(540f, 40f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(broken.transform, OverView.txtShortfall, "", fontSize: 17, Place.TopCentre(at: new(0f, -44f), size: new(540f, 24f)), TextAnchor.MiddleCenter, new Color(1f, 0.88f, 0.86f));

        var complete = Ui.Box(root, OverView.imgComplete, Place.Centre(at: Vector2.Zero, size: new(780f, 190f)), Gold, UiSprites.Rounded(780f, 190f, 32f));
        // With the pivot in the middle, the zero position centres the banner itself on the screen.
        complete.rectTransform!.pivot = Ui.Centre;
        Ui.Label(complete.transform, "Label", "MISSION COMPLETE", fontSize: 62, Place.Centre(at: new(0f, 20f), size: new(740f, 80f)), TextAnchor.MiddleCenter, new Color(0.2f, 0.12f, 0.02f)).rectTransform!.pivot = Ui.Centre;
        Ui.Label(complete.transform, OverView.txtUnlocked, OverView.NextMapUnlocked, fontSize: 24, Place.Centre(at: new(0f, -44f), size: new(740f, 34f)), TextAnchor.MiddleCenter, new Color(0.35f, 0.22f, 0.04f)).rectTransform!.pivot = Ui.Centre;
        complete.gameObject.SetActive(false);

        Crashed(root);
        Summary(root);
        // Hides everything at once, including the failure header, the one part that is not
        // switched off by itself. When this panel is shown, that header appears with it unless
        // something turns it off.
        dim.gameObject.SetActive(false);
        return view;
    }

    private static void Crashed(Transform root)
    {
        // Built after the headers, so it draws over them where they overlap.
        var panel = Ui.Box(root, OverView.imgCrashed, Place.Centre(at: new(0f, -30f), size: new(560f, 320f)), Palette.PanelSolid, UiSprites.Rounded(560f, 320f, 28f));
        panel.rectTransform!.pivot = Ui.Centre;
        var p = panel.transform;
        Ui.Label(p, "Title", "CRASHED!", fontSize: 50, Place.TopCentre(at: new(0f, -26f), size: new(500f, 60f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(p, "Offer", "Watch a short video to get back on the road", fontSize: 20, Place.TopCentre(at: new(0f, -94f), size: new(500f, 30f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        // The button gets no label of its own; the caption below is added as a child, followed by
        // the AD tag so that the tag draws on top.
        var free = Ui.Button(p, OverView.btnFree, Place.TopCentre(at: new(0f, -146f), size: new(420f, 74f)), Palette.Go, label: null, labelSize: 0, UiSprites.Rounded(420f, 74f, 22f));
        // A pivot on the top edge makes -146 the distance from the panel's top to the button's
        // top. The button then ends at 220, and the cancel button, measured from the bottom,
        // begins at 320 - 22 - 50 = 248.
        free.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        Ui.Caption(free.transform, "Label", "CONTINUE", fontSize: 32, TextAnchor.MiddleCenter, Color.white);
        var tag = Ui.Box(free.transform, "AdTag", Place.MiddleRight(at: new(-18f, 0f), size: new(50f, 30f)), new Color(0f, 0f, 0f, 0.28f), UiSprites.Rounded(50f, 30f, 8f));
        // The tag must not take the pointer, or it would be hit in place of the button under it.
        tag.raycastTarget = false;
        tag.rectTransform!.pivot = new Vector2(1f, 0.5f);
        Ui.Caption(tag.transform, "Label", "AD", fontSize: 16, TextAnchor.MiddleCenter, Color.white);
        var cancel = Ui.Button(p, OverView.btnCancel, Place.BottomCentre(at: new(0f, 22f), size: new(240f, 50f)), Palette.Neutral, "NO THANKS", labelSize: 20, UiSprites.Rounded(240f, 50f, 14f));
        cancel.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        // A dialog like any other, so Esc or B give up and Enter or A take the offer.
        ModalLayer.Mark(panel.gameObject, [cancel], [free]);
        panel.gameObject.SetActive(false);
    }

    private static void Summary(Transform root)
    {
        var card = Ui.Box(root, OverView.imgOver, Place.Centre(at: new(0f, -8f), size: CardSize), Palette.PanelSolid, UiSprites.Rounded(CardSize.X, CardSize.Y, 28f));
        card.rectTransform!.pivot = Ui.Centre;
        var c = card.transform;
        Ui.Label(c, OverView.txtTitle, "OVER", fontSize: 54, Place.TopCentre(at: new(0f, -14f), size: new(600f, 66f)), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(c, "ScoreCaption", "SCORE", fontSize: 18, Place.TopCentre(at: new(-66f, -80f), size: new(120f, 30f)), TextAnchor.MiddleRight, Palette.Muted);
        Ui.Label(c, OverView.txtScore, "0", fontSize: 24, Place.TopCentre(at: new(66f, -80f), size: new(120f, 30f)), TextAnchor.MiddleLeft, Palette.Accent);

        // Rows 50 high step down by 56, leaving gaps of 6. The last two pass no value name, as
        // they show coins only.
        Row(c, OverView.imgDis, "DISTANCE", OverView.txtDistance, "m", OverView.txtdisc, -116f, false);
        Row(c, OverView.imgMiss, "OVERTAKES", OverView.txtMiss, "", OverView.txtmissc, -172f, false);
        Row(c, OverView.imgHighSpeed, "HIGH SPEED", OverView.txtHighSpeed, "s", OverView.txthightspeedc, -228f, false);
        Row(c, OverView.imgAward, "MISSION AWARD", null, "", OverView.txtAwardc, -284f, false);
        Row(c, OverView.imgTotalCoins, "TOTAL COINS", null, "", OverView.txtCoins, -340f, true);

        var main = new[] { (OverView.btnNext, "NEXT MAP", Palette.Go), (OverView.btnRestart, "RESTART", Palette.Action), (OverView.btnMenu, "GARAGE", Palette.Neutral) };
        for (var i = 0; i < main.Length; i++)
        {
            // Offsets of -210, 0 and 210 centre three buttons 196 wide with gaps of 14. They run
            // from 414 to 474 below the card's top.
            var button = Ui.Button(c, main[i].Item1, Place.TopCentre(at: new(-210f + (i * 210f), -414f), size: new(196f, 60f)), main[i].Item3, main[i].Item2, labelSize: 24, UiSprites.Rounded(196f, 60f, 18f));
            button.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        }

        var links = new[]
        {
            (OverView.btnRate, "RATE"), (OverView.btnShare, "SHARE"), (OverView.btnRank, "RANK"), (OverView.btnLevel, "LEVELS"),
            (OverView.btnGame1, "GAME 1"), (OverView.btnGame2, "GAME 2"), (OverView.btnGame3, "GAME 3"),
        };
        for (var i = 0; i < links.Length; i++)
        {
            // Seven links step by 92 from -276 to 276; at 84 wide they span 636 of the card's 660.
            // Their tops are 48 above the card's bottom edge, clear of the main buttons.
            var link = Ui.Button(c, links[i].Item1, Place.BottomCentre(at: new(-276f + (i * 92f), 14f), size: new(84f, 34f)), Palette.Row, links[i].Item2, labelSize: 14, UiSprites.Rounded(84f, 34f, 10f));
            link.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        }

        RunPlotLayout.AddButton(c);
        ReplayButton.Add(c);
        card.gameObject.SetActive(false);
    }

    /// <summary>
    /// Draws one line of the card: caption, optional value with its unit, then a coin and the
    /// amount earned. A null valueName leaves out both value and unit, while an empty unit still
    /// makes a label with no text. The total line is taller, tinted gold and set in larger type.
    /// </summary>
    private static void Row(Transform card, string name, string caption, string? valueName, string unit, string coinsName, float y, bool total)
    {
        var size = new Vector2(600f, total ? 60f : 50f);
        var row = Ui.Box(card, name, Place.TopCentre(at: new(0f, y), size: size), total ? new Color(1f, 0.8f, 0.22f, 0.16f) : Palette.Row, UiSprites.Rounded(size.X, size.Y, 14f));
        row.raycastTarget = false;
        var r = row.transform;
        // Each label is as high as the row and aligned to the middle, so text stays vertically
        // centred in both row heights.
        Ui.Label(r, "Caption", caption, total ? 22 : 19, Place.BottomLeft(at: new(20f, 0f), size: new(220f, size.Y)), TextAnchor.MiddleLeft, total ? Palette.Accent : Palette.Muted);
        if (valueName is not null)
        {
            Ui.Label(r, valueName, "0", fontSize: 24, Place.BottomLeft(at: new(230f, 0f), size: new(150f, size.Y)), TextAnchor.MiddleRight, Color.white);
            Ui.Label(r, "Unit", unit, fontSize: 18, Place.BottomLeft(at: new(386f, 0f), size: new(30f, size.Y)), TextAnchor.MiddleLeft, Palette.Muted);
        }

        var coin = Ui.Box(r, "Coin", Place.MiddleRight(at: new(-128f, 0f), size: new(26f, 26f)), Gold, UiSprites.Disc(26f));
        coin.raycastTarget = false;
        // The pivot on the right edge puts the coin's right side 128 in from the row's end: 20 of
        // margin, 100 for the amount and a gap of 8. Widening the amount means moving the coin as
        // well.
        coin.rectTransform!.pivot = new Vector2(1f, 0.5f);
        Ui.Box(coin.transform, "Inner", Place.Centre(at: Vector2.Zero, size: new(14f, 14f)), new Color(0.85f, 0.6f, 0.1f), UiSprites.Disc(14f)).rectTransform!.pivot = Ui.Centre;
        Ui.Label(r, coinsName, "0", total ? 34 : 24, Place.BottomRight(at: new(-20f, 0f), size: new(100f, size.Y)), TextAnchor.MiddleRight, total ? Palette.Accent : Color.white);
    }
}
