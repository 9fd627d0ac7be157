/*
 * Builds the more-games screen for one orientation and returns it with both the canvas and its
 * single panel inactive, so a caller has to activate the two. The panel is marked as a modal layer
 * once its close button exists, because the mark takes that button. Click handlers, pictures and
 * game names are not set here.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

/// <summary>"SelfAds/MoreAdsCanvasV" and "SelfAds/MoreAdsCanvasH": the more-games panel with two games, a rotating icon, close and exit.</summary>
internal static class MoreAdsCanvasTemplate
{
    /// <summary>
    /// Equal to the order of FullAdsCanvasTemplate, so this number doesn't decide which of the two
    /// is in front; both are above the banners' 800.
    /// </summary>
    public const int SortingOrder = 900;

    public static GameObject Build(bool portrait)
    {
        var root = UiBuild.Canvas(portrait ? "MoreAdsCanvasV" : "MoreAdsCanvasH", portrait ? SelfAdsUi.Portrait : SelfAdsUi.Landscape, SortingOrder);
        var panel = UiBuild.Fill(portrait ? SelfAdsMgr.MoreSelfAdsPanelVertical : SelfAdsMgr.MoreSelfAdsPanelHorizontal, root.transform);
        SelfAdsUi.Paint(panel, SelfAdsUi.Backdrop);
        var topLeft = new Vector2(0f, 1f);

        SelfAdsUi.IconButton(panel, topLeft, position: new(28f, -24f), side: 84f);
        UiBuild.Text(SelfAdsUi.Box("TxtTitle", panel, topLeft, position: new(128f, -24f), size: new(portrait ? 300f : 560f, 84f)),
            "MORE GAMES", portrait ? 32 : 38, SelfAdsUi.TextMain, TextAnchor.MiddleLeft, bold: true);
        var close = SelfAdsUi.Close(MoreSelfAdsPanel.BtnClose, panel, new Vector2(1f, 1f), position: new(-28f, -30f));
        ModalLayer.Mark(panel.gameObject, [close], []);

        var card = SelfAdsUi.Box("ImgBg", panel, new Vector2(0.5f, 0.5f), position: new(0f, -44f),
            size: portrait ? new Vector2(660f, 1100f) : new Vector2(1140f, 580f), pivot: new Vector2(0.5f, 0.5f));
        SelfAdsUi.Paint(card, SelfAdsUi.Card);
        if (portrait)
        {
            // Narrower and off centre to leave room for the exit button. Width 560 gives a height
            // of 475.5, so the lower card ends at -457.75, and the button's top is at -550 + 80 =
            // -470.
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame1, card, position: new(0f, 280f), width: 560f);
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame2, card, position: new(0f, -220f), width: 560f);
        }
        else
        {
            // Raised by 40 for the same reason: the cards end at -192.1 and the exit button's top
            // is at -210.
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame1, card, position: new(-282f, 40f), width: 540f);
            SelfAdsUi.GameCard(TwoGamesSelfAdsPanel.BtnGame2, card, position: new(282f, 40f), width: 540f);
        }

        var bottom = new Vector2(0.5f, 0f);
        SelfAdsUi.Button(SelfAdsUi.Box(MoreSelfAdsPanel.BtnExit, card, bottom, position: new(0f, 16f), size: new(320f, 64f), pivot: bottom),
            SelfAdsUi.Danger, "EXIT GAME", 26);
        panel.gameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }
}
