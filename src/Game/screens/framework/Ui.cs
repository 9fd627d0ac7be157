/*
 * Builds the objects that screen layouts are made of, each created with a RectTransform, put under
 * its parent and then positioned. Positioning takes one of two routes: a Place pins the rectangle
 * to one point of its parent at a fixed size, while stretching makes it follow the parent's size.
 * Button is composed from Box and Caption, and Edge from Fill. Nothing is remembered between
 * calls, so the caller keeps what is returned or finds it again by name.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Small builders the screens' layout code shares: boxes, labels and buttons on a canvas.</summary>
internal static class Ui
{
    /// <summary>
    /// Anchors are fractions of the parent with y up: (0, 0) is its bottom left corner and (1, 1)
    /// its top right.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static GameObject Layer(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        ((RectTransform)go.transform).Stretch();
        return go;
    }

    /// <summary>An empty rectangle placed by one anchor (also its pivot) and an offset.</summary>
    public static GameObject Group(Transform parent, string name, Place place)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        Place((RectTransform)go.transform, place);
        return go;
    }

    /// <summary>
    /// A coloured rectangle placed by one anchor. Unlike Fill, it leaves raycastTarget alone, so
    /// the image can serve as the face of a button or dropdown; a decorative box has to turn it off
    /// itself.
    /// </summary>
    public static Image Box(Transform parent, string name, Place place, Color color, Sprite? sprite = null)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Image));
        go.transform.SetParent(parent, false);
        Place((RectTransform)go.transform, place);
        // Never null here, because the object was created with an Image.
        var image = go.GetComponent<Image>()!;
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    /// <summary>A box that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static Image Fill(Transform parent, string name, Color color, float inset = 0f, Sprite? sprite = null)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Image));
        go.transform.SetParent(parent, false);
        var rect = (RectTransform)go.transform;
        rect.Stretch();
        // Set after Stretch, which would otherwise undo the inset. The top right offset is
        // negative to move inward: an inset of 10 in a 200 by 100 parent leaves 180 by 80.
        rect.offsetMin = new Vector2(inset, inset);
        rect.offsetMax = new Vector2(-inset, -inset);
        var image = go.GetComponent<Image>()!;
        image.color = color;
        image.sprite = sprite;
        // A fill covers its whole parent, so it must not catch presses meant for the controls
        // there.
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, int fontSize, Place place, TextAnchor alignment, Color color, bool bold = true)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Text));
        go.transform.SetParent(parent, false);
        Place((RectTransform)go.transform, place);
        return Style(go.GetComponent<Text>()!, content, fontSize, alignment, color, bold);
    }

    /// <summary>A label that fills its parent.</summary>
    public static Text Caption(Transform parent, string name, string content, int fontSize, TextAnchor alignment, Color color, bool bold = true)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Text));
        go.transform.SetParent(parent, false);
        ((RectTransform)go.transform).Stretch();
        return Style(go.GetComponent<Text>()!, content, fontSize, alignment, color, bold);
    }

    /// <summary>A button whose face is its own image; <paramref name="label"/>, when given, is centred on it.</summary>
    public static Button Button(Transform parent, string name, Place place, Color face, string? label = null, int labelSize = 26, Sprite? sprite = null)
    {
        var image = Box(parent, name, place, face, sprite);
        // The button shares the image's object and so its name, by which ViewScript registers it:
        // the name has to start with "btn" for clicks to reach HandButton.
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // Only null leaves the label out; an empty string still creates a "Label" child.
        if (label is not null)
        {
            Caption(image.transform, "Label", label, labelSize, TextAnchor.MiddleCenter, Color.white);
        }

        return button;
    }

    /// <summary>A thin light edge inside a panel of <paramref name="size"/>, so it stands out on a dark scene too.</summary>
    public static void Edge(Transform panel, Vector2 size, float radius) =>
        Fill(panel, "Edge", new Color(1f, 1f, 1f, 0.14f), 0f, UiSprites.Frame(size.X, size.Y, radius, 2f));

    /// <summary>
    /// Both anchors are the same point, so sizeDelta is the size itself. As the pivot is that point
    /// too, MiddleRight at (-16, 0) puts the right edge 16 inside the parent's.
    /// </summary>
    public static void Place(RectTransform rect, Place place)
    {
        rect.SetAnchors(place.Anchor, place.Anchor);
        rect.pivot = place.Anchor;
        rect.anchoredPosition = place.Position;
        rect.sizeDelta = place.Size;
    }

    /// <summary>
    /// Shared by Label and Caption, which differ only in how they position the text; returns the
    /// same component it was given.
    /// </summary>
    private static Text Style(Text text, string content, int size, TextAnchor alignment, Color color, bool bold)
    {
        text.text = content;
        text.fontSize = size;
        text.alignment = alignment;
        text.color = color;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return text;
    }
}
