/*
 * Creates UI objects from code for the diagnostic overlays. Each method makes an object with its
 * components, parents it without keeping its world pose, and returns the graphic so the caller can
 * adjust it further.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace Laneweave.Diagnostics;

/// <summary>The plain boxes and labels the diagnostic scenes' overlays are made of.</summary>
internal static class DiagnosticUi
{
    /// <summary>
    /// Using one point for both anchors makes size the box's actual size.
    /// </summary>
    public static Image Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Box(parent, name, anchor, anchor, position, size, color);

    /// <summary>
    /// Where the anchors differ, size is added to the span between them: anchors 0 and 1 with width
    /// 0 cover the parent's full width.
    /// </summary>
    public static Image Box(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Image));
        go.transform.SetParent(parent.transform, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.SetAnchors(anchorMin, anchorMax);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var image = go.GetComponent<Image>()!;
        image.color = color;
        return image;
    }

    /// <summary>A text that fills its parent.</summary>
    public static Text Label(GameObject parent, string name, string content, int size, FontStyle style, TextAnchor alignment, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Text));
        go.transform.SetParent(parent.transform, false);
        // Callers wanting margins change offsetMin or offsetMax afterwards.
        go.GetComponent<RectTransform>()!.Stretch();
        var text = go.GetComponent<Text>()!;
        text.text = content;
        text.fontSize = size;
        text.fontStyle = style;
        text.alignment = alignment;
        text.color = color;
        return text;
    }
}
