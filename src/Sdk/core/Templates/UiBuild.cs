using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR;

/// <summary>Short hands for building the SDK's UI templates in code.</summary>
internal static class UiBuild
{
    // Opaque: text behind a dialog must not read through it.
    public static readonly Color PanelColor = new(0.11f, 0.13f, 0.17f, 1f);
    public static readonly Color AccentColor = new(0.18f, 0.62f, 1f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 0.98f, 1f);
    public static readonly Color MutedTextColor = new(0.72f, 0.75f, 0.8f, 1f);
    public static readonly Color LinkColor = new(0.45f, 0.76f, 1f, 1f);
    public static readonly Color SelectedColor = new(0.33f, 0.42f, 0.58f, 1f);

    /// <summary>A screen-space canvas scaled from <paramref name="reference"/>, drawn above the game's UI.</summary>
    public static GameObject Canvas(string name, Vector2 reference, int sortingOrder)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        go.GetComponent<Canvas>()!.sortingOrder = sortingOrder;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.referenceResolution = reference;
        scaler.matchWidthOrHeight = 0.5f;
        return go;
    }

    /// <summary>A child rectangle anchored at <paramref name="anchor"/> of its parent, <paramref name="size"/> big.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.SetAnchors(anchor, anchor);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A child rectangle hung from the top centre of its parent, <paramref name="y"/> below the top edge.</summary>
    public static RectTransform Top(string name, Transform parent, float y, float width, float height)
    {
        var rt = Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(width, height));
        rt.pivot = new Vector2(0.5f, 1f);
        return rt;
    }

    /// <summary>A child rectangle that fills its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.Stretch();
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null, bool raycastTarget = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        image.raycastTarget = raycastTarget;
        return image;
    }

    /// <summary>An image of a rounded rectangle as big as the rectangle's size.</summary>
    public static Image Rounded(RectTransform rt, Color color, int radius, bool raycastTarget = false) =>
        Image(rt, color, SdkSprites.RoundedRect((int)rt.sizeDelta.X, (int)rt.sizeDelta.Y, radius), raycastTarget);

    public static Text Text(RectTransform rt, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    /// <summary>A dim layer over the whole screen that takes every tap, so nothing under a dialog reacts.</summary>
    public static RectTransform Backdrop(Transform parent, float alpha)
    {
        var rt = Fill("ImgMask", parent);
        Image(rt, new Color(0f, 0f, 0f, alpha), raycastTarget: true);
        return rt;
    }

    /// <summary>A rounded button with a centred caption; the caption is a child named "Text".</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, int fontSize)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var background = Rounded(rt, color, (int)Math.Min(size.Y / 2f, 18f), raycastTarget: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        Text(Fill("Text", rt), caption, fontSize, TextColor, bold: true);
        return button;
    }
}
