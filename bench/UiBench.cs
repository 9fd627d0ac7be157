/*
 * Times UI frames in a headless world and prints their median, 99th percentile and bytes allocated
 * per frame. Run opens the runner, has Build fill the scene, then drives a single loop in which
 * negative indices are warm-up and the rest are samples. Build makes its objects through Element
 * and takes no world argument, so a world must be in place before it is called; WindowBench calls
 * it from within a scene builder.
 */
using System.Diagnostics;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Animation;
using Laneweave.Platform.UI;

namespace Laneweave.Bench;

/// <summary>
/// Cost of the UI without a window: a clipped list of fifty labelled tiles in two rows being
/// dragged to and fro, 200 running tweens, the pointer pass and the draw list a host builds,
/// and the bytes allocated per frame once warm.
/// </summary>
internal static class UiBench
{
    private const int Tiles = 50;
    private const int Tweens = 200;
    /// <summary>
    /// Both frame counts are multiples of the 60-frame drag cycle, 10 cycles and 50, so sampling
    /// starts at phase 0 and covers whole drags.
    /// </summary>
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 3000;

    public static void Run()
    {
        using var run = new HeadlessRunner();
        Screen.SetSize(1280, 720);
        Build();
        var commands = new List<UIDrawCommand>(512);
        var input = run.World.Input;
        var samples = new double[MeasuredFrames];
        var watch = new Stopwatch();
        long allocatedBefore = 0;
        for (var i = -WarmFrames; i < MeasuredFrames; i++)
        {
            if (i == 0)
            {
                // Read once the sample array, the scene and the warmed lists exist, which keeps
                // their allocations out of the figure. The counter covers this thread alone.
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }

            // Press, drag 400 pixels over two thirds of a second, release, repeat.
            var phase = (i + WarmFrames) % 60;
            // The button is held for phases 1 to 49 while x goes from 790 to 310. It is up from
            // phase 50, and phase 0 returns the pointer to 800 unpressed, so the jump back does
            // not drag the list.
            input.SetPointer(new Vector2(800f - (phase * 10f), 300f), phase is > 0 and < 50);
            watch.Restart();
            run.Step(1f / 60f);
            run.World.UI.BuildDrawList(commands);
            if (i >= 0)
            {
                samples[i] = watch.Elapsed.TotalMilliseconds;
            }
        }

        // Taken before the sort and the formatted output, whose own allocations would otherwise
        // count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(samples);
        Console.WriteLine($"UI frame ({Tiles} tiles scrolled, {Tweens} tweens, {commands.Count} draw commands): median {samples[MeasuredFrames / 2]:F4} ms, p99 {samples[MeasuredFrames * 99 / 100]:F4} ms");
        Console.WriteLine($"UI bytes allocated per frame once warm: {allocated / (double)MeasuredFrames:F1} (goal: 0)");
    }

    /// <summary>The scroll list, tweens and a camera-less canvas, for the window bench too.</summary>
    internal static void Build()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        canvas.GetComponent<CanvasScaler>()!.referenceResolution = new Vector2(1280f, 720f);
        var window = Element("MapScroll", canvas, new Vector2(100f, 100f), new Vector2(1080f, 420f), typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        var content = Element("Content", window, Vector2.Zero, new Vector2(100f, 420f), typeof(GridLayoutGroup));
        var rt = (RectTransform)content.transform;
        rt.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = Vector2.Zero;
        var grid = content.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(200f, 190f);
        grid.spacing = new Vector2(20f, 20f);
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        // Fifty tiles in two rows make 25 columns: 25 x 200 plus 24 gaps of 20 is 5480 wide
        // against a 1080-wide window, so tiles are clipped. The height, 2 x 190 + 20 = 400, fits
        // in 420.
        grid.constraintCount = 2;
        grid.fitContent = true;
        for (var i = 0; i < Tiles; i++)
        {
            var tile = Element("BtnMap" + i, content, Vector2.Zero, Vector2.One, typeof(Image), typeof(Button));
            var image = tile.GetComponent<Image>()!;
            image.sprite = SpriteFactory.RoundedRect(16);
            image.type = Image.Type.Sliced;
            var label = Element("Text", tile, Vector2.Zero, Vector2.One, typeof(Text), typeof(Outline));
            ((RectTransform)label.transform).Stretch();
            var text = label.GetComponent<Text>()!;
            text.text = "MAP " + (i + 1);
            text.fontSize = 28;
            text.alignment = TextAnchor.MiddleCenter;
        }

        var scroll = window.GetComponent<ScrollRect>()!;
        scroll.content = rt;
        scroll.vertical = false;
        for (var i = 0; i < Tweens; i++)
        {
            var badge = Element("Badge" + i, canvas, new Vector2(i % 40 * 30f, 600f + (i / 40 * 20f)), new Vector2(20f, 20f), typeof(Image));
            // Durations step through seven values from 0.5 to 1.1, so the tweens do not all turn
            // round in the same frame.
            badge.transform.TweenScale(new Vector3(1.3f, 1.3f, 1f), 0.5f + (i % 7 * 0.1f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        }
    }

    /// <summary>
    /// With anchors and pivot at zero, the position is the offset of the element's lower-left
    /// corner from its parent's. Callers that need another layout change the anchors afterwards.
    /// </summary>
    private static GameObject Element(string name, GameObject parent, Vector2 position, Vector2 size, params Type[] components)
    {
        var go = new GameObject(name, [typeof(RectTransform), .. components]);
        go.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)go.transform;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }
}
