using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

/// <summary>
/// "SelfAds/FullAdsCanvasV" and "SelfAds/FullAdsCanvasH": one canvas holding the full-screen panel
/// (two games, rotating icon, countdown, close with its cover, confirm window) and the centre panel
/// (one large game with icon, name and close).
/// </summary>
internal static class FullAdsCanvasTemplate
{
    public const int SortingOrder = 900;

    public static GameObject Build(bool portrait)
    {
        var root = UiBuild.Canvas(portrait ? "FullAdsCanvasV" : "FullAdsCanvasH", portrait ? SelfAdsUi.Portrait : SelfAdsUi.Landscape, SortingOrder);
        // Each panel owns the input while shown. The timed one ignores Esc: its close waits for the timer.
        var full = FullPanel(root.transform, portrait).gameObject;
        ModalLayer.Mark(full, [], []);
        full.SetActive(false);
        CentrePanel(root.transform, portrait).gameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    private static RectTransform FullPanel(Transform root, bool portrait)
    {
        var panel = UiBuild.Fill(portrait ? SelfAdsMgr.FullSelfAdsPanelVertical : SelfAdsMgr.FullSelfAdsPanelHorizontal, root);
        SelfAdsUi.Paint(panel, SelfAdsUi.Backdrop);
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);

        SelfAdsUi.IconButton(panel, topLeft, new Vector2(28f, -24f), 84f);
        UiBuild.Text(SelfAdsUi.Box("TxtTitle", panel, topLeft, new Vector2(128f, -24f), new Vector2(portrait ? 300f : 560f, 84f)),
            "YOU MAY ALSO LIKE", portrait ? 28 : 34, SelfAdsUi.TextMain, TextAnchor.MiddleLeft, bold: true);

        var card = SelfAdsUi.Box("ImgBg", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -44f),
            portrait ? new Vector2(660f, 1060f) : new Vector2(1140f, 500f), new Vector2(0.5f, 0.5f));
        SelfAdsUi.Paint(card, SelfAdsUi.Card);
        if (portrait)
        {
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame1, card, new Vector2(0f, 262f), 620f);
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame2, card, new Vector2(0f, -262f), 620f);
        }
        else
        {
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame1, card, new Vector2(-282f, 0f), 540f);
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame2, card, new Vector2(282f, 0f), 540f);
        }

        var countDown = SelfAdsUi.Box("ImgCountDown", panel, topRight, new Vector2(-116f, -30f), new Vector2(72f, 72f));
        var ring = UiBuild.Fill("ImgCountDownBg", countDown);
        SelfAdsUi.Paint(ring, SelfAdsUi.Quiet, raycastTarget: false);
        var fill = SelfAdsUi.Paint(UiBuild.Fill("ImgCountDown", ring, 5f), SelfAdsUi.Install, raycastTarget: false);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = 2;
        SelfAdsUi.Paint(UiBuild.Fill("ImgInner", ring, 12f), SelfAdsUi.Card, raycastTarget: false);
        UiBuild.Text(UiBuild.Fill("TxtCountDown", countDown), "5", 30, SelfAdsUi.TextMain, TextAnchor.MiddleCenter, bold: true);

        SelfAdsUi.Close("BtnClose", panel, topRight, new Vector2(-28f, -30f));
        var cover = SelfAdsUi.Box("CloseDisable", panel, topRight, new Vector2(-28f, -30f), new Vector2(72f, 72f));
        SelfAdsUi.Paint(cover, SelfAdsUi.Backdrop with { a = 0.85f });

        ConfirmWindow(panel);
        return panel;
    }

    private static void ConfirmWindow(RectTransform panel)
    {
        var window = UiBuild.Fill("ImgConfirmWindow", panel);
        SelfAdsUi.Paint(window, new Color(0f, 0f, 0f, 0.72f));
        var dialog = SelfAdsUi.Box("ImgBg", window, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 340f), new Vector2(0.5f, 0.5f));
        SelfAdsUi.Paint(dialog, SelfAdsUi.Card);
        var top = new Vector2(0.5f, 1f);
        UiBuild.Text(SelfAdsUi.Box("TxtTitle", dialog, top, new Vector2(0f, -30f), new Vector2(560f, 52f)),
            "Leave now?", 38, SelfAdsUi.TextMain, TextAnchor.MiddleCenter, bold: true);
        UiBuild.Text(SelfAdsUi.Box("TxtMessage", dialog, top, new Vector2(0f, -96f), new Vector2(540f, 80f)),
            "Watch until the timer ends to get your reward.", 26, SelfAdsUi.TextSoft, TextAnchor.MiddleCenter);
        var bottom = new Vector2(0.5f, 0f);
        SelfAdsUi.Button(SelfAdsUi.Box("BtnResume", dialog, bottom, new Vector2(-140f, 34f), new Vector2(260f, 76f), bottom),
            SelfAdsUi.Install, "KEEP WATCHING", 24);
        SelfAdsUi.Button(SelfAdsUi.Box("BtnClose", dialog, bottom, new Vector2(140f, 34f), new Vector2(260f, 76f), bottom),
            SelfAdsUi.Quiet, "CLOSE", 24);
        window.gameObject.SetActive(false);
    }

    private static RectTransform CentrePanel(Transform root, bool portrait)
    {
        var panel = UiBuild.Fill(portrait ? SelfAdsMgr.FullCenterSelfAdsPanelVertical : SelfAdsMgr.FullCenterSelfAdsPanelHorizontal, root);
        SelfAdsUi.Paint(panel, SelfAdsUi.Backdrop with { a = 0.8f });
        var size = portrait ? new Vector2(660f, 560f) : new Vector2(820f, 600f);
        var card = SelfAdsUi.Box(FullCenterSelfAdsPanel.BtnGame1, panel, new Vector2(0.5f, 0.5f), Vector2.Zero, size, new Vector2(0.5f, 0.5f));
        card.gameObject.AddComponent<Button>().targetGraphic = SelfAdsUi.Paint(card, SelfAdsUi.Card);

        const float pad = 12f;
        var pictureWidth = size.X - (2f * pad);
        var pictureHeight = pictureWidth * 9f / 16f;
        SelfAdsUi.Paint(SelfAdsUi.Box("Img", card, new Vector2(0.5f, 1f), new Vector2(0f, -pad), new Vector2(pictureWidth, pictureHeight)),
            Color.white, raycastTarget: false);

        var bottomLeft = Vector2.Zero;
        var stripHeight = size.Y - pictureHeight - (3f * pad);
        var iconSide = stripHeight - 16f;
        var iconFrame = SelfAdsUi.Box("ImgIconFrame", card, bottomLeft, new Vector2(pad + 4f, pad + 8f), new Vector2(iconSide, iconSide));
        SelfAdsUi.Paint(iconFrame, SelfAdsUi.Tile, raycastTarget: false);
        SelfAdsUi.Paint(SelfAdsUi.Box("ImgIcon", card, bottomLeft, new Vector2(pad + 8f, pad + 12f), new Vector2(iconSide - 8f, iconSide - 8f)),
            Color.white, raycastTarget: false);
        var textLeft = pad + iconSide + 24f;
        var textWidth = size.X - textLeft - 230f;
        UiBuild.Text(SelfAdsUi.Box("TxtName", card, bottomLeft, new Vector2(textLeft, pad + (stripHeight / 2f)), new Vector2(textWidth, 44f)),
            "", 32, SelfAdsUi.TextMain, TextAnchor.MiddleLeft, bold: true);
        UiBuild.Text(SelfAdsUi.Box("TxtInfo", card, bottomLeft, new Vector2(textLeft, pad + (stripHeight / 2f) - 36f), new Vector2(textWidth, 30f)),
            "Free to play", 22, SelfAdsUi.TextSoft, TextAnchor.MiddleLeft);
        var install = SelfAdsUi.Box("ImgInstall", card, new Vector2(1f, 0f), new Vector2(-pad - 4f, pad + 18f), new Vector2(200f, stripHeight - 36f));
        SelfAdsUi.Paint(install, SelfAdsUi.Install, raycastTarget: false);
        UiBuild.Text(UiBuild.Fill("Txt", install), "INSTALL", 28, SelfAdsUi.TextMain, TextAnchor.MiddleCenter, bold: true);

        var close = SelfAdsUi.Close(FullCenterSelfAdsPanel.BtnClose, card, new Vector2(1f, 1f), new Vector2(-pad - 6f, -pad - 6f), 60f);
        ModalLayer.Mark(panel.gameObject, [close], []);
        return panel;
    }
}
