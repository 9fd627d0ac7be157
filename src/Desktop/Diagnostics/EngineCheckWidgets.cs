using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace Laneweave.Desktop.Diagnostics;

/// <summary>The engine check's UI corner: large outlined and shadowed text.</summary>
internal static class EngineCheckWidgets
{
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f);

    public static void Build(GameObject canvas)
    {
        var corner = new GameObject("UICheck", typeof(RectTransform));
        corner.transform.SetParent(canvas.transform, false);
        var rect = corner.GetComponent<RectTransform>()!;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = new Vector2(28f, -88f);
        rect.sizeDelta = new Vector2(420f, 450f);

        var title = Label(corner, "TxtBig", "GO 100", 100, new Vector2(0f, 0f), new Vector2(420f, 120f), Gold);
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(4f, -4f);
        var outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = Ink;
        outline.effectDistance = new Vector2(3f, 3f);

        var small = Label(corner, "TxtOutlined", "Outlined 28 px", 28, new Vector2(0f, -124f), new Vector2(420f, 40f), Color.white);
        var thin = small.gameObject.AddComponent<Outline>();
        thin.effectColor = Ink;
        thin.effectDistance = new Vector2(1.5f, 1.5f);
    }

    private static Text Label(GameObject parent, string name, string content, int size, Vector2 topLeft, Vector2 box, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Text));
        go.transform.SetParent(parent.transform, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = topLeft;
        rect.sizeDelta = box;
        var text = go.GetComponent<Text>()!;
        text.text = content;
        text.fontSize = size;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleLeft;
        text.color = color;
        return text;
    }
}
