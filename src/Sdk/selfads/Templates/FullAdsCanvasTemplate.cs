/*
 * Builds the object tree for one orientation and returns it with the canvas, both panels and the
 * confirm window all inactive. Build creates the canvas, then FullPanel, which adds ConfirmWindow
 * as its last child, then CentrePanel. To show a panel, the caller has to activate both the canvas
 * and that panel. No click handlers or game data are attached here: the game name texts start
 * empty, and several object names are constants of the manager and panel classes, so they must
 * stay in step with those.
 */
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
    /// <summary>
    /// Higher than the 800 of the banner canvases, so a panel here covers a banner that is still
    /// showing.
    /// </summary>
    public const int SortingOrder = 900;

    public static GameObject Build(bool portrait)
    {
        var root = UiBuild.Canvas(portrait ? "FullAdsCanvasV" : "FullAdsCanvasH", portrait ? SelfAdsUi.Portrait : SelfAdsUi.Landscape, SortingOrder);
        // Each panel owns the input while shown. The timed one ignores Esc: its close waits for the timer.
        var full = FullPanel(root.transform, portrait).gameObject;
        ModalLayer.Mark(full, [], []);
        // The two panels share one canvas, so each is switched off by itself; activating the root
        // alone shows neither.
        full.SetActive(false);
        CentrePanel(root.transform, portrait).gameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    private static RectTransform FullPanel(Transform root, bool portrait)
    {
        var panel = UiBuild.Fill(portrait ? SelfAdsMgr.FullSelfAdsPanelVertical : SelfAdsMgr.FullSelfAdsPanelHorizontal, root);
        // The backdrop keeps the default raycastTarget, so the panel itself takes taps that miss
        // its buttons.
        SelfAdsUi.Paint(panel, SelfAdsUi.Backdrop);
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);

        SelfAdsUi.IconButton(panel, topLeft, position: new(28f, -24f), side: 84f);
        UiBuild.Text(SelfAdsUi.Box("TxtTitle", panel, topLeft, position: new(128f, -24f), size: new(portrait ? 300f : 560f, 84f)),
            "YOU MAY ALSO LIKE", portrait ? 28 : 34, SelfAdsUi.TextMain, TextAnchor.MiddleLeft, bold: true);

        // Moved 44 down to clear the header row, which ends 108 below the top edge. In portrait
        // the card's top is at 530 - 44 = 486 above centre, and the header ends at 640 - 108 =
        // 532.
        var card = SelfAdsUi.Box("ImgBg", panel, new Vector2(0.5f, 0.5f), position: new(0f, -44f),
            size: portrait ? new Vector2(660f, 1060f) : new Vector2(1140f, 500f), pivot: new Vector2(0.5f, 0.5f));
        SelfAdsUi.Paint(card, SelfAdsUi.Card);
        if (portrait)
        {
            // GameCard derives its height from the width: 620 gives a 596 x 335.25 picture and a
            // height of 509.25. Centres 524 apart leave a gap of 14.75, so a wider card needs
            // larger offsets and a taller background.
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame1, card, position: new(0f, 262f), width: 620f);
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame2, card, position: new(0f, -262f), width: 620f);
        }
        else
        {
            // Side by side the width is the limit: 282 + 270 = 552 stays inside the half width of
            // 570, and the gap between the cards is 24.
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame1, card, position: new(-282f, 0f), width: 540f);
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame2, card, position: new(282f, 0f), width: 540f);
        }

        // Sits left of the close button: that one covers 28 to 100 from the right edge, this one
        // 116 to 188. The radial fill further down is also named "ImgCountDown", so a search by
        // bare name can hit either; the path tells them apart.
        var countDown = SelfAdsUi.Box("ImgCountDown", panel, topRight, position: new(-116f, -30f), size: new(72f, 72f));
        var ring = UiBuild.Fill("ImgCountDownBg", countDown);
        SelfAdsUi.Paint(ring, SelfAdsUi.Quiet, raycastTarget: false);
        var fill = SelfAdsUi.Paint(UiBuild.Fill("ImgCountDown", ring, inset: 5f), SelfAdsUi.Install, raycastTarget: false);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = 2;
        // Covers the middle of the radial fill. With insets of 5 and 12, only a band 7 wide stays
        // visible as the ring.
        SelfAdsUi.Paint(UiBuild.Fill("ImgInner", ring, inset: 12f), SelfAdsUi.Card, raycastTarget: false);
        UiBuild.Text(UiBuild.Fill("TxtCountDown", countDown), "5", fontSize: 30, SelfAdsUi.TextMain, TextAnchor.MiddleCenter, bold: true);

        SelfAdsUi.Close("BtnClose", panel, topRight, position: new(-28f, -30f));
        // Has the same anchor, position and 72 x 72 size as the close button and is added after
        // it, so it lies on top and takes its taps while active. Move or resize the two together.
        var cover = SelfAdsUi.Box("CloseDisable", panel, topRight, position: new(-28f, -30f), size: new(72f, 72f));
        SelfAdsUi.Paint(cover, SelfAdsUi.Backdrop with { a = 0.85f });

        ConfirmWindow(panel);
        return panel;
    }

    private static void ConfirmWindow(RectTransform panel)
    {
        var window = UiBuild.Fill("ImgConfirmWindow", panel);
        // Fills the panel and takes taps, so the game cards and header buttons behind it can't be
        // pressed while the question is open.
        SelfAdsUi.Paint(window, new Color(0f, 0f, 0f, 0.72f));
        var dialog = SelfAdsUi.Box("ImgBg", window, new Vector2(0.5f, 0.5f), position: Vector2.Zero, size: new(620f, 340f), pivot: new Vector2(0.5f, 0.5f));
        SelfAdsUi.Paint(dialog, SelfAdsUi.Card);
        var top = new Vector2(0.5f, 1f);
        UiBuild.Text(SelfAdsUi.Box("TxtTitle", dialog, top, position: new(0f, -30f), size: new(560f, 52f)),
            "Leave now?", fontSize: 38, SelfAdsUi.TextMain, TextAnchor.MiddleCenter, bold: true);
        UiBuild.Text(SelfAdsUi.Box("TxtMessage", dialog, top, position: new(0f, -96f), size: new(540f, 80f)),
            "Watch until the timer ends to get your reward.", fontSize: 26, SelfAdsUi.TextSoft, TextAnchor.MiddleCenter);
        var bottom = new Vector2(0.5f, 0f);
        SelfAdsUi.Button(SelfAdsUi.Box("BtnResume", dialog, bottom, position: new(-140f, 34f), size: new(260f, 76f), pivot: bottom),
            SelfAdsUi.Install, "KEEP WATCHING", 24);
        // Shares the name "BtnClose" with the panel's own close button, so it must be looked up
        // through "ImgConfirmWindow/ImgBg".
        SelfAdsUi.Button(SelfAdsUi.Box("BtnClose", dialog, bottom, position: new(140f, 34f), size: new(260f, 76f), pivot: bottom),
            SelfAdsUi.Quiet, "CLOSE", 24);
        window.gameObject.SetActive(false);
    }

    private static RectTransform CentrePanel(Transform root, bool portrait)
    {
        var panel = UiBuild.Fill(portrait ? SelfAdsMgr.FullCenterSelfAdsPanelVertical : SelfAdsMgr.FullCenterSelfAdsPanelHorizontal, root);
        SelfAdsUi.Paint(panel, SelfAdsUi.Backdrop with { a = 0.8f });
        var size = portrait ? new Vector2(660f, 560f) : new Vector2(820f, 600f);
        var card = SelfAdsUi.Box(FullCenterSelfAdsPanel.BtnGame1, panel, new Vector2(0.5f, 0.5f), position: Vector2.Zero, size, pivot: new Vector2(0.5f, 0.5f));
        // The whole card is the button. The images laid over it are painted with raycastTarget
        // off, so a tap on the picture, icon or install strip still reaches it.
        card.gameObject.AddComponent<Button>().targetGraphic = SelfAdsUi.Paint(card, SelfAdsUi.Card);

        const float pad = 12f;
        var pictureWidth = size.X - (2f * pad);
        var pictureHeight = pictureWidth * 9f / 16f;
        SelfAdsUi.Paint(SelfAdsUi.Box("Img", card, new Vector2(0.5f, 1f), position: new(0f, -pad), size: new(pictureWidth, pictureHeight)),
            Color.white, raycastTarget: false);

        var bottomLeft = Vector2.Zero;
        // What is left under the picture after three pads: top, middle and bottom. Portrait gives
        // 560 - 357.75 - 36 = 166.25, landscape 600 - 447.75 - 36 = 116.25. Icon, texts and
        // install strip are sized from this, so a wider card without more height shrinks them all.
        var stripHeight = size.Y - pictureHeight - (3f * pad);
        var iconSide = stripHeight - 16f;
        var iconFrame = SelfAdsUi.Box("ImgIconFrame", card, bottomLeft, position: new(pad + 4f, pad + 8f), size: new(iconSide, iconSide));
        SelfAdsUi.Paint(iconFrame, SelfAdsUi.Tile, raycastTarget: false);
        SelfAdsUi.Paint(SelfAdsUi.Box("ImgIcon", card, bottomLeft, position: new(pad + 8f, pad + 12f), size: new(iconSide - 8f, iconSide - 8f)),
            Color.white, raycastTarget: false);
        var textLeft = pad + iconSide + 24f;
        // The 230 reserves the right side for the install strip, which takes 200 plus a 16 margin,
        // leaving a gap of 14. Portrait leaves 243.75 for the name.
        var textWidth = size.X - textLeft - 230f;
        UiBuild.Text(SelfAdsUi.Box("TxtName", card, bottomLeft, position: new(textLeft, pad + (stripHeight / 2f)), size: new(textWidth, 44f)),
            "", fontSize: 32, SelfAdsUi.TextMain, TextAnchor.MiddleLeft, bold: true);
        UiBuild.Text(SelfAdsUi.Box("TxtInfo", card, bottomLeft, position: new(textLeft, pad + (stripHeight / 2f) - 36f), size: new(textWidth, 30f)),
            "Free to play", fontSize: 22, SelfAdsUi.TextSoft, TextAnchor.MiddleLeft);
        var install = SelfAdsUi.Box("ImgInstall", card, new Vector2(1f, 0f), position: new(-pad - 4f, pad + 18f), size: new(200f, stripHeight - 36f));
        SelfAdsUi.Paint(install, SelfAdsUi.Install, raycastTarget: false);
        UiBuild.Text(UiBuild.Fill("Txt", install), "INSTALL", fontSize: 28, SelfAdsUi.TextMain, TextAnchor.MiddleCenter, bold: true);

        var close = SelfAdsUi.Close(FullCenterSelfAdsPanel.BtnClose, card, new Vector2(1f, 1f), position: new(-pad - 6f, -pad - 6f), side: 60f);
        // Marked here because the close button is needed as an argument; the timed panel passes
        // none.
        ModalLayer.Mark(panel.gameObject, [close], []);
        return panel;
    }
}
