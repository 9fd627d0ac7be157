/*
 * Builds one corner of the engine check's canvas entirely in code. Build runs top to bottom,
 * placing a title, a small label, a panel with two buttons and two scrolling windows at fixed
 * offsets inside one 420 by 450 object. Panel and Label create the images and texts, and both
 * place them through TopLeft, so offsets count from the parent's top left corner and y goes
 * negative downwards. Window, Content and Tile are layered on those two for the scrolling parts.
 * Nothing is kept after Build returns; the objects live in the canvas hierarchy.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace Laneweave.Diagnostics.EngineCheck;

/// <summary>
/// The engine check's UI corner: large outlined and shadowed text, sliced rounded panels and
/// buttons, a clipped sideways list of fifty tiles in two rows and a clipped vertical reel.
/// </summary>
internal static class EngineCheckWidgets
{
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f);

    public static void Build(GameObject canvas)
    {
        var corner = new GameObject("UICheck", typeof(RectTransform));
        corner.transform.SetParent(canvas.transform, false);
        TopLeft(corner.GetComponent<RectTransform>()!, new Vector2(28f, -88f), new Vector2(420f, 450f));

        var title = Label(corner, "TxtBig", "GO 100", 100, new Vector2(0f, 0f), new Vector2(420f, 120f), Gold);
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(4f, -4f);
        var outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = Ink;
        outline.effectDistance = new Vector2(3f, 3f);

        var small = Label(corner, "TxtOutlined", "Outlined 28 px", 28, new Vector2(0f, -124f), new Vector2(420f, 40f), Color.white);
        var thin = small.gameObject.AddComponent<Outline>();
        thin.effectColor = Ink;
        thin.effectDistance = new Vector2(1.5f, 1.5f);

        // The rows below share the 420 width: two 180 wide buttons with 20 before, between and
        // after them, then windows of 300 and 104 with a 16 gap. Changing one width means moving
        // its neighbour by hand, as no layout group does it here.
        var panel = Panel(corner, "ImgPanel", new Vector2(0f, -172f), new Vector2(420f, 120f), SpriteFactory.RoundedRect(18), new Color(0.07f, 0.09f, 0.13f, 0.85f));
        Panel(panel.gameObject, "ImgFrame", Vector2.Zero, new Vector2(420f, 120f), SpriteFactory.RoundedFrame(18, 3), Gold);
        PanelButton(panel.gameObject, "BtnPlay", "PLAY", new Vector2(20f, -30f), new Vector2(180f, 60f), new Color(0.2f, 0.72f, 0.35f));
        PanelButton(panel.gameObject, "BtnShop", "SHOP", new Vector2(220f, -30f), new Vector2(180f, 60f), new Color(0.16f, 0.42f, 0.86f));

        var tiles = Window(corner, "MapScroll", new Vector2(0f, -304f), new Vector2(300f, 150f));
        // Two fixed rows with a vertical start axis fill column by column: 1 sits above 2, and 3
        // starts the next column. Fifty tiles make 25 columns, 25 * 64 + 24 * 8 + 16 = 1808 wide
        // in a 300 wide window, which leaves plenty to scroll.
        var grid = Content(tiles, new Vector2(64f, 64f), GridLayoutGroup.Constraint.FixedRowCount, 2);
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        for (var i = 1; i <= 50; i++)
        {
            // The remainder is taken on integers before the float division, so hue steps through
            // 0.2, 0.4, 0.6, 0.8 and 0. Tile 3 gets 0.6 and so red 0.55 and blue 0.55.
            var hue = i % 5 / 5f;
            Tile(grid.gameObject, $"BtnMap{i}", i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Color(0.25f + (hue * 0.5f), 0.45f, 0.85f - (hue * 0.5f)));
        }

        var mapScroll = tiles.gameObject.AddComponent<ScrollRect>();
        mapScroll.content = (RectTransform)grid.transform;
        mapScroll.vertical = false;
        // A share of the scrollable distance, so it means something only once content is assigned.
        // It opens the list part way along, with tiles cut at the window's edges to show the
        // clipping.
        mapScroll.horizontalNormalizedPosition = 0.3f;

        var reel = Window(corner, "Reel", new Vector2(316f, -304f), new Vector2(104f, 150f));
        // A cell of 88 plus 8 of padding on either side is exactly the window's 104. The eight
        // prizes stack to 8 * 56 + 7 * 8 + 16 = 520 against a height of 150.
        var column = Content(reel, new Vector2(88f, 56f), GridLayoutGroup.Constraint.FixedColumnCount, 1);
        string[] prizes = ["500", "x2", "1000", "TICKET", "200", "5000", "x3", "100"];
        foreach (var prize in prizes)
        {
            Tile(column.gameObject, "Prize" + prize, prize, new Color(0.85f, 0.35f, 0.2f));
        }

        var reelScroll = reel.gameObject.AddComponent<ScrollRect>();
        reelScroll.content = (RectTransform)column.transform;
        reelScroll.horizontal = false;
        reelScroll.verticalNormalizedPosition = 0.55f;
    }

    /// <summary>A rounded, clipped window for scrolling content.</summary>
    private static Image Window(GameObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var window = Panel(parent, name, topLeft, size, SpriteFactory.RoundedRect(12), new Color(0.07f, 0.09f, 0.13f, 0.85f));
        window.gameObject.AddComponent<RectMask2D>();
        // The frame is a sibling of the window, not a child, so the window's mask does not clip it
        // and it stays put while the content scrolls. It covers the same area, so it must not
        // catch the pointer or it would keep drags from the window.
        Panel(parent, name + "Frame", topLeft, size, SpriteFactory.RoundedFrame(12, 2), Gold).raycastTarget = false;
        return window;
    }

    private static GridLayoutGroup Content(Image window, Vector2 cell, GridLayoutGroup.Constraint constraint, int count)
    {
        var go = new GameObject("Content", typeof(RectTransform), typeof(GridLayoutGroup));
        go.transform.SetParent(window.transform, false);
        // Reading sizeDelta as the window's size works because TopLeft gave it coinciding anchors;
        // for a stretched window it would be only a difference from the parent's size.
        TopLeft(go.GetComponent<RectTransform>()!, Vector2.Zero, window.rectTransform!.sizeDelta);
        var grid = go.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = cell;
        grid.spacing = new Vector2(8f, 8f);
        grid.padding = new RectOffset(8f, 8f, 8f, 8f);
        grid.constraint = constraint;
        grid.constraintCount = count;
        grid.fitContent = true;
        return grid;
    }

    private static void Tile(GameObject parent, string name, string label, Color face)
    {
        // The 1 by 1 size is a placeholder, since the parent's grid sets position and size from
        // its cells. For the same reason the text is stretched over the tile instead of being
        // given a fixed box.
        var image = Panel(parent, name, Vector2.Zero, Vector2.One, SpriteFactory.RoundedRect(10), face);
        image.gameObject.AddComponent<Button>();
        var text = Label(image.gameObject, "Text", label, 20, Vector2.Zero, Vector2.Zero, Color.white);
        text.rectTransform!.Stretch();
        text.alignment = TextAnchor.MiddleCenter;
        var outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = Ink;
    }

    private static void PanelButton(GameObject parent, string name, string label, Vector2 topLeft, Vector2 size, Color face)
    {
        var image = Panel(parent, name, topLeft, size, SpriteFactory.RoundedRect(14), face);
        image.gameObject.AddComponent<Button>();
        // The text box equals the button's size, so centring the text in it centres it on the
        // button.
        var text = Label(image.gameObject, "Text", label, 30, Vector2.Zero, size, Color.white);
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
        image.type = Image.Type.Sliced;
        image.color = color;
        return image;
    }

    private static void TopLeft(RectTransform rect, Vector2 topLeft, Vector2 size)
    {
        // With both anchors on one point, sizeDelta is the plain width and height, and with the
        // pivot on the same corner anchoredPosition is where the top left corner goes.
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
