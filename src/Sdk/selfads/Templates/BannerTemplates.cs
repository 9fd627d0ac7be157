using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

/// <summary>
/// The banner holder canvases ("SelfAds/BannerSelfAdsCanvasV" and "H", with the "Panel" that banner
/// views go into) and the three views: the banner strip, the medium rectangle and the pulsing icon.
/// </summary>
internal static class BannerTemplates
{
    public const int SortingOrder = 800;

    public static GameObject Holder(bool portrait)
    {
        var root = UiBuild.Canvas(portrait ? "BannerSelfAdsCanvasV" : "BannerSelfAdsCanvasH", portrait ? SelfAdsUi.Portrait : SelfAdsUi.Landscape, SortingOrder);
        UiBuild.Fill(SelfAdsMgr.BannerHolderPanel, root.transform);
        root.SetActive(false);
        return root;
    }

    /// <summary>A strip with the game's icon, its name and an install button.</summary>
    public static GameObject Strip()
    {
        var view = View("BtnBannerSelfAds1", new Vector2(640f, 100f));
        SelfAdsUi.Paint(SelfAdsUi.Box("ImgIcon", view, new Vector2(0f, 0.5f), position: new(10f, 0f), size: new(80f, 80f), pivot: new Vector2(0f, 0.5f)),
            Color.white, raycastTarget: false);
        UiBuild.Text(SelfAdsUi.Box("TxtName", view, new Vector2(0f, 0.5f), position: new(106f, 2f), size: new(350f, 40f), pivot: Vector2.Zero),
            "", fontSize: 28, SelfAdsUi.TextMain, TextAnchor.MiddleLeft, bold: true);
        UiBuild.Text(SelfAdsUi.Box("TxtInfo", view, new Vector2(0f, 0.5f), position: new(106f, -2f), size: new(350f, 30f), pivot: new Vector2(0f, 1f)),
            "Free to play  -  tap to install", fontSize: 20, SelfAdsUi.TextSoft, TextAnchor.MiddleLeft);
        Install(view, new Vector2(1f, 0.5f), position: new(-12f, 0f), size: new(150f, 60f), pivot: new Vector2(1f, 0.5f));
        Badge(view);
        return view.gameObject;
    }

    /// <summary>A medium rectangle with the game's picture, its name and an install strip.</summary>
    public static GameObject MediumRectangle()
    {
        var view = View("BtnBannerSelfAds2", new Vector2(480f, 400f));
        SelfAdsUi.Paint(SelfAdsUi.Box("ImgIcon", view, new Vector2(0.5f, 1f), position: new(0f, -10f), size: new(460f, 259f)),
            Color.white, raycastTarget: false);
        UiBuild.Text(SelfAdsUi.Box("TxtName", view, new Vector2(0f, 1f), position: new(16f, -274f), size: new(448f, 40f)),
            "", fontSize: 28, SelfAdsUi.TextMain, TextAnchor.MiddleLeft, bold: true);
        Install(view, new Vector2(0.5f, 0f), position: new(0f, 10f), size: new(460f, 60f), pivot: new Vector2(0.5f, 0f));
        Badge(view);
        return view.gameObject;
    }

    /// <summary>A square icon button; the manager adds the pulse.</summary>
    public static GameObject Icon()
    {
        var view = View("BtnIconSelfAds", new Vector2(120f, 120f));
        SelfAdsUi.Paint(UiBuild.Fill("ImgIcon", view, inset: 6f), Color.white, raycastTarget: false);
        Badge(view);
        return view.gameObject;
    }

    private static RectTransform View(string name, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.sizeDelta = size;
        go.AddComponent<Button>().targetGraphic = SelfAdsUi.Paint(rect, SelfAdsUi.Card with { a = 0.97f });
        return rect;
    }

    private static void Install(RectTransform view, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var install = SelfAdsUi.Box("ImgInstall", view, anchor, position, size, pivot);
        SelfAdsUi.Paint(install, SelfAdsUi.Install, raycastTarget: false);
        UiBuild.Text(UiBuild.Fill("Txt", install), "INSTALL", fontSize: 26, SelfAdsUi.TextMain, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>A small "AD" mark in the top-left corner, so the view reads as promotion.</summary>
    private static void Badge(RectTransform view)
    {
        var badge = SelfAdsUi.Box("ImgAd", view, new Vector2(0f, 1f), position: Vector2.Zero, size: new(34f, 20f));
        SelfAdsUi.Paint(badge, new Color(0.98f, 0.76f, 0.18f), raycastTarget: false);
        UiBuild.Text(UiBuild.Fill("Txt", badge), "AD", fontSize: 14, new Color(0.1f, 0.1f, 0.1f), TextAnchor.MiddleCenter, bold: true);
    }
}
