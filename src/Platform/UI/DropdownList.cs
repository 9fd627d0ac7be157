using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// Builds the open list of a <see cref="Dropdown"/>: a canvas of its own above all other UI, with a
/// full-screen transparent blocker that closes the list and one row per option, each as tall as the
/// control (shorter when the options would not fit on the screen). Rows take the control's colour
/// (the chosen one a little darker) and the caption's font size and colour. The keys move a focus
/// along the rows, starting at the chosen one.
/// </summary>
internal static class DropdownList
{
    /// <summary>
    /// In canvas units, so at scale 2 the inset is 20 pixels.
    /// </summary>
    private const float TextPadding = 10f;

    public static GameObject Build(Dropdown owner, Rect controlOnScreen, Canvas? rootCanvas)
    {
        var root = new GameObject($"{owner.name} List", typeof(RectTransform), typeof(Canvas));
        var canvas = root.GetComponent<Canvas>()!;
        canvas.sortingOrder = Dropdown.ListSortingOrder;
        if (rootCanvas?.GetComponent<CanvasScaler>() is { isActiveAndEnabled: true } sourceScaler)
        {
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.referenceResolution = sourceScaler.referenceResolution;
            scaler.matchWidthOrHeight = sourceScaler.matchWidthOrHeight;
        }

        var scale = canvas.scaleFactor;
        // Covers the screen behind the list: a click on it, or Esc, closes the list and nothing under it.
        var blocker = new GameObject("Blocker", typeof(RectTransform), typeof(Image), typeof(Button));
        blocker.transform.SetParent(root.transform, false);
        ((RectTransform)blocker.transform).Stretch();
        blocker.GetComponent<Image>()!.color = Color.clear;
        var close = blocker.GetComponent<Button>()!;
        close.onClick.AddListener(owner.Hide);
        close.focusable = false;
        var layer = ModalLayer.Mark(root, [close], []);
        // The keys move along the rows from the chosen one; Enter picks, Esc closes.
        layer.navigable = true;

        var count = owner.options.Count;
        var rowHeight = MathF.Min(controlOnScreen.height, Screen.height / (float)count);
        var listHeight = rowHeight * count;
        var controlBottom = Screen.height - controlOnScreen.yMax;
        var bottom = controlBottom - listHeight;
        if (bottom < 0f)
        {
            bottom = MathF.Min(Screen.height - controlOnScreen.y, Screen.height - listHeight);
        }

        var panel = new GameObject("List", typeof(RectTransform), typeof(Image));
        panel.transform.SetParent(root.transform, false);
        var panelRect = (RectTransform)panel.transform;
        panelRect.SetAnchors(Vector2.Zero, Vector2.Zero);
        panelRect.pivot = Vector2.Zero;
        panelRect.sizeDelta = new Vector2(controlOnScreen.width, listHeight) / scale;
        panelRect.anchoredPosition = new Vector2(controlOnScreen.x, bottom) / scale;
        var rowColour = owner.targetGraphic?.color ?? Color.white;
        panel.GetComponent<Image>()!.color = rowColour * new Color(0.7f, 0.7f, 0.7f);

        for (var i = 0; i < count; i++)
        {
            var row = AddRow(owner, panel.transform, i, rowHeight / scale, rowColour);
            if (i == owner.value)
            {
                layer.firstFocus = row;
            }
        }

        return root;
    }

    private static Button AddRow(Dropdown owner, Transform panel, int index, float rowHeight, Color rowColour)
    {
        var row = new GameObject($"Item {index}: {owner.options[index].text}", typeof(RectTransform), typeof(Image), typeof(Button));
        row.transform.SetParent(panel, false);
        var rowRect = (RectTransform)row.transform;
        rowRect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        rowRect.pivot = new Vector2(0.5f, 1f);
        rowRect.sizeDelta = new Vector2(0f, rowHeight);
        rowRect.anchoredPosition = new Vector2(0f, -index * rowHeight);
        row.GetComponent<Image>()!.color = index == owner.value ? rowColour * new Color(0.85f, 0.85f, 0.85f) : rowColour;
        row.GetComponent<Button>()!.onClick.AddListener(() => owner.Choose(index));

        var label = new GameObject("Text", typeof(RectTransform), typeof(Text));
        label.transform.SetParent(row.transform, false);
        var labelRect = (RectTransform)label.transform;
        labelRect.Stretch();
        labelRect.offsetMin = new Vector2(TextPadding, 0f);
        labelRect.offsetMax = new Vector2(-TextPadding, 0f);
        var text = label.GetComponent<Text>()!;
        text.text = owner.options[index].text;
        text.alignment = TextAnchor.MiddleLeft;
        if (owner.captionText is { } caption)
        {
            text.fontSize = caption.fontSize;
            text.color = caption.color;
            text.fontStyle = caption.fontStyle;
        }

        return row.GetComponent<Button>()!;
    }
}
