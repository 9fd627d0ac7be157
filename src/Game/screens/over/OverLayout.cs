using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the results screen: failure and success headers, the crash panel and the summary card.</summary>
internal static class OverLayout
{
    private static readonly Vector2 CardSize = new(660f, 560f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    public static OverView Build(Transform canvas, GameObject load)
    {
        var holder = Ui.Layer(canvas, "OverView");
        var dim = Ui.Box(holder.transform, "OverPanel", Ui.Centre, Vector2.Zero, Vector2.Zero, Palette.Dim);
        dim.rectTransform!.Stretch();
        var view = holder.AddComponent<OverView>();
        view.ViewObject = dim.gameObject;
        view.load = load;
        var root = dim.transform;

        var broken = Ui.Box(root, OverView.imgBroken, Ui.TopCentre, new Vector2(0f, -8f), new Vector2(560f, 74f), Palette.Stop, UiSprites.Rounded(560f, 74f, 20f));
        Ui.Label(broken.transform, "Label", "MISSION FAILED", 30, Ui.TopCentre, new Vector2(0f, -4f), new Vector2(540f, 40f), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(broken.transform, OverView.txtShortfall, "", 17, Ui.TopCentre, new Vector2(0f, -44f), new Vector2(540f, 24f), TextAnchor.MiddleCenter, new Color(1f, 0.88f, 0.86f));

        var complete = Ui.Box(root, OverView.imgComplete, Ui.Centre, Vector2.Zero, new Vector2(780f, 190f), Gold, UiSprites.Rounded(780f, 190f, 32f));
        complete.rectTransform!.pivot = Ui.Centre;
        Ui.Label(complete.transform, "Label", "MISSION COMPLETE", 62, Ui.Centre, new Vector2(0f, 20f), new Vector2(740f, 80f), TextAnchor.MiddleCenter, new Color(0.2f, 0.12f, 0.02f)).rectTransform!.pivot = Ui.Centre;
        Ui.Label(complete.transform, OverView.txtUnlocked, OverView.NextMapUnlocked, 24, Ui.Centre, new Vector2(0f, -44f), new Vector2(740f, 34f), TextAnchor.MiddleCenter, new Color(0.35f, 0.22f, 0.04f)).rectTransform!.pivot = Ui.Centre;
        complete.gameObject.SetActive(false);

        Crashed(root);
        Summary(root);
        dim.gameObject.SetActive(false);
        return view;
    }

    private static void Crashed(Transform root)
    {
        var panel = Ui.Box(root, OverView.imgCrashed, Ui.Centre, new Vector2(0f, -30f), new Vector2(560f, 320f), Palette.PanelSolid, UiSprites.Rounded(560f, 320f, 28f));
        panel.rectTransform!.pivot = Ui.Centre;
        var p = panel.transform;
        Ui.Label(p, "Title", "CRASHED!", 50, Ui.TopCentre, new Vector2(0f, -26f), new Vector2(500f, 60f), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(p, "Offer", "Watch a short video to get back on the road", 20, Ui.TopCentre, new Vector2(0f, -94f), new Vector2(500f, 30f), TextAnchor.MiddleCenter, Palette.Muted, false);
        var free = Ui.Button(p, OverView.btnFree, Ui.TopCentre, new Vector2(0f, -146f), new Vector2(420f, 74f), Palette.Go, null, 0, UiSprites.Rounded(420f, 74f, 22f));
        free.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        Ui.Caption(free.transform, "Label", "CONTINUE", 32, TextAnchor.MiddleCenter, Color.white);
        var tag = Ui.Box(free.transform, "AdTag", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(50f, 30f), new Color(0f, 0f, 0f, 0.28f), UiSprites.Rounded(50f, 30f, 8f));
        tag.raycastTarget = false;
        tag.rectTransform!.pivot = new Vector2(1f, 0.5f);
        Ui.Caption(tag.transform, "Label", "AD", 16, TextAnchor.MiddleCenter, Color.white);
        var cancel = Ui.Button(p, OverView.btnCancel, Ui.BottomCentre, new Vector2(0f, 22f), new Vector2(240f, 50f), Palette.Neutral, "NO THANKS", 20, UiSprites.Rounded(240f, 50f, 14f));
        cancel.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        panel.gameObject.SetActive(false);
    }

    private static void Summary(Transform root)
    {
        var card = Ui.Box(root, OverView.imgOver, Ui.Centre, new Vector2(0f, -8f), CardSize, Palette.PanelSolid, UiSprites.Rounded(CardSize.X, CardSize.Y, 28f));
        card.rectTransform!.pivot = Ui.Centre;
        var c = card.transform;
        Ui.Label(c, OverView.txtTitle, "OVER", 54, Ui.TopCentre, new Vector2(0f, -14f), new Vector2(600f, 66f), TextAnchor.MiddleCenter, Color.white);
        Ui.Label(c, "ScoreCaption", "SCORE", 18, Ui.TopCentre, new Vector2(-66f, -80f), new Vector2(120f, 30f), TextAnchor.MiddleRight, Palette.Muted);
        Ui.Label(c, OverView.txtScore, "0", 24, Ui.TopCentre, new Vector2(66f, -80f), new Vector2(120f, 30f), TextAnchor.MiddleLeft, Palette.Accent);

        Row(c, OverView.imgDis, "DISTANCE", OverView.txtDistance, "m", OverView.txtdisc, -116f, false);
        Row(c, OverView.imgMiss, "OVERTAKES", OverView.txtMiss, "", OverView.txtmissc, -172f, false);
        Row(c, OverView.imgHighSpeed, "HIGH SPEED", OverView.txtHighSpeed, "s", OverView.txthightspeedc, -228f, false);
        Row(c, OverView.imgAward, "MISSION AWARD", null, "", OverView.txtAwardc, -284f, false);
        Row(c, OverView.imgTotalCoins, "TOTAL COINS", null, "", OverView.txtCoins, -340f, true);

        var main = new[] { (OverView.btnNext, "NEXT MAP", Palette.Go), (OverView.btnRestart, "RESTART", Palette.Action), (OverView.btnMenu, "GARAGE", Palette.Neutral) };
        for (var i = 0; i < main.Length; i++)
        {
            var button = Ui.Button(c, main[i].Item1, Ui.TopCentre, new Vector2(-210f + (i * 210f), -414f), new Vector2(196f, 60f), main[i].Item3, main[i].Item2, 24, UiSprites.Rounded(196f, 60f, 18f));
            button.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        }

        var links = new[]
        {
            (OverView.btnRate, "RATE"), (OverView.btnShare, "SHARE"), (OverView.btnRank, "RANK"), (OverView.btnLevel, "LEVELS"),
            (OverView.btnGame1, "GAME 1"), (OverView.btnGame2, "GAME 2"), (OverView.btnGame3, "GAME 3"),
        };
        for (var i = 0; i < links.Length; i++)
        {
            var link = Ui.Button(c, links[i].Item1, Ui.BottomCentre, new Vector2(-276f + (i * 92f), 14f), new Vector2(84f, 34f), Palette.Row, links[i].Item2, 14, UiSprites.Rounded(84f, 34f, 10f));
            link.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0f);
        }

        RunPlotLayout.AddButton(c);
        ReplayButton.Add(c);
        card.gameObject.SetActive(false);
    }

    private static void Row(Transform card, string name, string caption, string? valueName, string unit, string coinsName, float y, bool total)
    {
        var size = new Vector2(600f, total ? 60f : 50f);
        var row = Ui.Box(card, name, Ui.TopCentre, new Vector2(0f, y), size, total ? new Color(1f, 0.8f, 0.22f, 0.16f) : Palette.Row, UiSprites.Rounded(size.X, size.Y, 14f));
        row.raycastTarget = false;
        var r = row.transform;
        Ui.Label(r, "Caption", caption, total ? 22 : 19, Ui.BottomLeft, new Vector2(20f, 0f), new Vector2(220f, size.Y), TextAnchor.MiddleLeft, total ? Palette.Accent : Palette.Muted);
        if (valueName is not null)
        {
            Ui.Label(r, valueName, "0", 24, Ui.BottomLeft, new Vector2(230f, 0f), new Vector2(150f, size.Y), TextAnchor.MiddleRight, Color.white);
            Ui.Label(r, "Unit", unit, 18, Ui.BottomLeft, new Vector2(386f, 0f), new Vector2(30f, size.Y), TextAnchor.MiddleLeft, Palette.Muted);
        }

        var coin = Ui.Box(r, "Coin", new Vector2(1f, 0.5f), new Vector2(-128f, 0f), new Vector2(26f, 26f), Gold, UiSprites.Disc(26f));
        coin.raycastTarget = false;
        coin.rectTransform!.pivot = new Vector2(1f, 0.5f);
        Ui.Box(coin.transform, "Inner", Ui.Centre, Vector2.Zero, new Vector2(14f, 14f), new Color(0.85f, 0.6f, 0.1f), UiSprites.Disc(14f)).rectTransform!.pivot = Ui.Centre;
        Ui.Label(r, coinsName, "0", total ? 34 : 24, Ui.BottomRight, new Vector2(-20f, 0f), new Vector2(100f, size.Y), TextAnchor.MiddleRight, total ? Palette.Accent : Color.white);
    }
}
