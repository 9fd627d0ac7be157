using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

/// <summary>Small UI trees for tests: a 1280 x 720 screen, canvases and elements placed from the bottom-left.</summary>
internal static class UiBuilder
{
    public static GameObject Canvas(int sortingOrder = 0, string name = "Canvas")
    {
        Screen.SetSize(1280, 720);
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas));
        go.GetComponent<Canvas>()!.sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An element with its lower-left corner at <paramref name="x"/>, <paramref name="y"/> of the parent (bottom-left anchors and pivot).</summary>
    public static GameObject Element(string name, GameObject parent, float x, float y, float width, float height, params Type[] components)
    {
        var go = new GameObject(name, [typeof(RectTransform), .. components]);
        go.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)go.transform;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, y);
        return go;
    }

    public static Button Button(string name, GameObject parent, float x, float y, float width = 100, float height = 50) =>
        Element(name, parent, x, y, width, height, typeof(Image), typeof(Button)).GetComponent<Button>()!;

    public static void Click(HeadlessRunner run, Vector2 at) => Drag(run, at, at);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/>, releases there: one frame each.</summary>
    public static void Drag(HeadlessRunner run, Vector2 from, Vector2 to)
    {
        var input = run.World.Input;
        input.SetPointer(from, false);
        run.Step();
        input.SetPointer(from, true);
        run.Step();
        input.SetPointer(to, true);
        run.Step();
        input.SetPointer(to, false);
        run.Step();
    }

    public static List<UIDrawCommand> Draw(HeadlessRunner run)
    {
        var commands = new List<UIDrawCommand>();
        run.World.UI.BuildDrawList(commands);
        return commands;
    }
}
