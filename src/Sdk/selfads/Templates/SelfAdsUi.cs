using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

/// <summary>Colours and building blocks of the self-promotion templates (y up, positions in canvas units); the generic ones are in <see cref="UiBuild"/>.</summary>
internal static class SelfAdsUi
{
    public static readonly Color Backdrop = new(0.03f, 0.04f, 0.07f, 0.92f);
    public static readonly Color Card = new(0.10f, 0.12f, 0.18f);
    public static readonly Color Tile = new(0.15f, 0.17f, 0.25f);
    public static readonly Color Install = new(0.16f, 0.74f, 0.38f);
    public static readonly Color Quiet = new(0.24f, 0.27f, 0.36f);
    public static readonly Color Danger = new(0.82f, 0.24f, 0.22f);
    public static readonly Color TextMain = new(0.97f, 0.97f, 1f);
    public static readonly Color TextSoft = new(0.70f, 0.74f, 0.82f);

    public static readonly Vector2 Landscape = new(1280f, 720f);
    public static readonly Vector2 Portrait = new(720f, 1280f);

    /// <summary>A child of <paramref name="size"/> whose pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = UiBuild.Rect(name, parent, anchor, position, size);
        rect.pivot = pivot ?? anchor;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A solid image that takes taps unless told otherwise.</summary>
    public static Image Paint(RectTransform rect, Color color, bool raycastTarget = true) =>
        UiBuild.Image(rect, color, raycastTarget: raycastTarget);

    /// <summary>A coloured button with a centred caption.</summary>
    public static Button Button(RectTransform rect, Color color, string caption, int fontSize)
    {
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = Paint(rect, color);
        if (caption.Length > 0)
        {
            UiBuild.Text(UiBuild.Fill("Txt", rect), caption, fontSize, TextMain, TextAnchor.MiddleCenter, bold: true);
        }

        return button;
    }

    /// <summary>A square close button with a cross.</summary>
    public static Button Close(string name, Transform parent, Vector2 anchor, Vector2 position, float side = 72f) =>
        Button(Box(name, parent, anchor, position, size: new(side, side)), Quiet, "X", (int)(side * 0.45f));

    /// <summary>
    /// A game card that opens the store: the picture on top in 16:9, the name and a line under it,
    /// and an install strip at the bottom; its height follows from the width. Its picture is "Img", its name "TxtName".
    /// </summary>
    public static RectTransform GameCard(string name, Transform parent, Vector2 position, float width)
    {
        const float pad = 12f;
        var pictureWidth = width - (2f * pad);
        var pictureHeight = pictureWidth * 9f / 16f;
        var size = new Vector2(width, pad + pictureHeight + 8f + 40f + 28f + 10f + 64f + pad);
        var card = Box(name, parent, new Vector2(0.5f, 0.5f), position, size, pivot: new Vector2(0.5f, 0.5f));
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = Paint(card, Tile);

        var picture = Box("Img", card, new Vector2(0.5f, 1f), position: new(0f, -pad), size: new(pictureWidth, pictureHeight));
        Paint(picture, Color.white, raycastTarget: false);

        var nameTop = -pad - pictureHeight - 8f;
        UiBuild.Text(Box("TxtName", card, new Vector2(0f, 1f), position: new(pad + 4f, nameTop), size: new(pictureWidth - 8f, 40f)),
            "", fontSize: 30, TextMain, TextAnchor.MiddleLeft, bold: true);
        UiBuild.Text(Box("TxtInfo", card, new Vector2(0f, 1f), position: new(pad + 4f, nameTop - 40f), size: new(pictureWidth - 8f, 28f)),
            "Free to play", fontSize: 20, TextSoft, TextAnchor.MiddleLeft);

        var install = Box("ImgInstall", card, new Vector2(0.5f, 0f), position: new(0f, pad), size: new(pictureWidth, 64f));
        Paint(install, Install, raycastTarget: false);
        UiBuild.Text(UiBuild.Fill("Txt", install), "INSTALL", fontSize: 28, TextMain, TextAnchor.MiddleCenter, bold: true);
        return card;
    }

    /// <summary>The pulsing icon button "BtnSelfAd" with its picture "ImgIcon".</summary>
    public static RectTransform IconButton(Transform parent, Vector2 anchor, Vector2 position, float side)
    {
        var frame = Box("BtnSelfAd", parent, anchor, position, size: new(side, side));
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = Paint(frame, Tile);
        Paint(UiBuild.Fill("ImgIcon", frame, inset: 5f), Color.white, raycastTarget: false);
        return frame;
    }
}
