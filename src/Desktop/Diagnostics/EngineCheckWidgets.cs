/*
 * Builds a small tree of UI objects under a given canvas, in one pass and with no state kept
 * afterwards. Build makes a corner container, then stacks two text rows and a framed panel with
 * two buttons inside it. Label and Panel each create one object, parent it and place it through
 * TopLeft, then return the component so the caller can add effects or children. Positions are
 * therefore relative to the direct parent, and moving the container moves everything.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace Laneweave.Desktop.Diagnostics;

/// <summary>The engine check's UI corner: large outlined and shadowed text, sliced rounded panels and buttons.</summary>
internal static class EngineCheckWidgets
{
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f);

    public static void Build(GameObject canvas)
    {
        var corner = new GameObject("UICheck", typeof(RectTransform));
        corner.transform.SetParent(canvas.transform, false);
        TopLeft(corner.GetComponent<RectTransform>()!, new Vector2(28f, -88f), new Vector2(420f, 450f));

        // Rows are placed by hand: this one spans 0 to -120, the next -124 to -164 and the panel
        // -172 to -292, so a changed height means shifting the rows below.
        var title = Label(corner, "TxtBig", "GO 100", 100, new Vector2(0f, 0f), new Vector2(420f, 120f), Gold);
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(4f, -4f);
        var outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = Ink;
        outline.effectDistance = new Vector2(3f, 3f);

        var small = Label(corner, "TxtOutlined", "Outlined 28 px", 28, new Vector2(0f, -124f), new Vector2(420f, 40f), Color.white);
        var thin = small.gameObject.AddComponent<Outline>();
        thin.effectColor = Ink;
        thin.effectDistance = new Vector2(1.5f, 1.5f);

        var panel = Panel(corner, "ImgPanel", new Vector2(0f, -172f), new Vector2(420f, 120f), SpriteFactory.RoundedRect(18), new Color(0.07f, 0.09f, 0.13f, 0.85f));
        // Being a child of the panel, the frame sits at zero offset; it repeats the panel's size
        // and radius of 18 so both edges coincide.
        Panel(panel.gameObject, "ImgFrame", Vector2.Zero, new Vector2(420f, 120f), SpriteFactory.RoundedFrame(18, 3), Gold);
        // Two widths of 180 with gaps of 20 fill the 420 panel: 20 to 200, then 220 to 400.
        PanelButton(panel.gameObject, "BtnPlay", "PLAY", new Vector2(20f, -30f), new Vector2(180f, 60f), new Color(0.2f, 0.72f, 0.35f));
        PanelButton(panel.gameObject, "BtnShop", "SHOP", new Vector2(220f, -30f), new Vector2(180f, 60f), new Color(0.16f, 0.42f, 0.86f));
    }

    private static void PanelButton(GameObject parent, string name, string label, Vector2 topLeft, Vector2 size, Color face)
    {
        var image = Panel(parent, name, topLeft, size, SpriteFactory.RoundedRect(14), face);
        image.gameObject.AddComponent<Button>();
        var text = Label(image.gameObject, "Text", label, 30, Vector2.Zero, size, Color.white);
        // Replaces the left alignment set by Label; the text box is as large as the button, so the
        // caption centres on its face.
        text.alignment = TextAnchor.MiddleCenter;
        text.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -2f);
    }

    private static Image Panel(GameObject parent, string name, Vector2 topLeft, Vector2 size, Sprite sprite, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Image));
        go.transform.SetParent(parent.transform, false);
        TopLeft(go.GetComponent<RectTransform>()!, topLeft, size);
        var image = go.GetComponent<Image>()!;
        image.sprite = sprite;
        // Slicing keeps the rounded corners unstretched when the sprite is drawn at sizes as
        // different as 420x120 and 180x60.
        image.type = Image.Type.Sliced;
        image.color = color;
        return image;
    }

    /// <summary>
    /// With both anchors and the pivot at the parent's top-left corner, the position is the offset
    /// between the two top-left corners, negative y going down, and sizeDelta is the actual size.
    /// </summary>
    private static void TopLeft(RectTransform rect, Vector2 topLeft, Vector2 size)
    {
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = topLeft;
        rect.sizeDelta = size;
    }

    private static Text Label(GameObject parent, string name, string content, int size, Vector2 topLeft, Vector2 box, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Text));
        go.transform.SetParent(parent.transform, false);
        TopLeft(go.GetComponent<RectTransform>()!, topLeft, box);
        var text = go.GetComponent<Text>()!;
        text.text = content;
        text.fontSize = size;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleLeft;
        text.color = color;
        return text;
    }
}
