using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// The walk that lays out the canvases, lists the pointer's targets and builds the draw list.
/// <para>
/// Order: canvases by sorting order (then by when they were enabled), inside a canvas depth-first in
/// hierarchy order; later is on top. Inactive objects, disabled graphics and canvases are skipped;
/// a <see cref="CanvasGroup"/> multiplies the alpha of its subtree and may let hits through; a
/// <see cref="RectMask2D"/> clips its subtree, drawing and hits alike; a <see cref="GridLayoutGroup"/>
/// places its children before they are visited.
/// </para>
/// </summary>
public sealed partial class UISystem
{
    /// <summary>Lays out every root canvas and lists the raycast targets; with a list, also draws.</summary>
    private void Walk(List<UIDrawCommand>? commands)
    {
        OrderRoots();
        targets.Clear();
        TopmostDialog = null;
        modalFrom = 0;
        foreach (var canvas in roots)
        {
            canvas.ApplyScreen();
            if (canvas.transform is RectTransform rt)
            {
                Visit(canvas.gameObject, rt, rt.rect, 1f, true, null, commands);
            }
        }
    }

    private void Visit(GameObject go, RectTransform rt, Rect rect, float alpha, bool blocks, Rect? clip, List<UIDrawCommand>? commands)
    {
        var childClip = clip;
        var components = go.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { isActiveAndEnabled: true } group:
                    alpha *= group.alpha;
                    blocks &= group.blocksRaycasts;
                    break;
                case Selectable { isActiveAndEnabled: true } selectable when commands is not null:
                    selectable.ApplyTint(IsPressed(go), IsHovered(go));
                    break;
                case RectMask2D { isActiveAndEnabled: true }:
                    var bounds = rt.ScreenBounds(rect);
                    childClip = childClip is { } outer ? Intersect(outer, bounds) : bounds;
                    break;
                case GridLayoutGroup { isActiveAndEnabled: true } grid:
                    rect = grid.Arrange(rect);
                    break;
                case ModalLayer { isActiveAndEnabled: true } dialog:
                    // Later dialogs draw on top; what lies before this one no longer takes the pointer.
                    TopmostDialog = dialog;
                    modalFrom = targets.Count;
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { isActiveAndEnabled: true } graphic)
            {
                continue;
            }

            if (commands is not null)
            {
                var first = commands.Count;
                graphic.AddDrawCommands(commands, rt, rect, alpha, measurer);
                if (clip is { } area)
                {
                    ClipFrom(commands, first, area);
                }
            }

            if (blocks && graphic.raycastTarget)
            {
                targets.Add((graphic, rt.ScreenBounds(rect), clip));
            }
        }

        var children = go.transform;
        for (var i = 0; i < children.childCount; i++)
        {
            var child = children.GetChild(i);
            if (!child.gameObject.activeSelf || child is not RectTransform childRect)
            {
                continue;
            }

            childRect.canvasSize = null;
            childRect.SyncPosition(rect);
            Visit(child.gameObject, childRect, childRect.RectIn(rect), alpha, blocks, childClip, commands);
        }
    }

    /// <summary>Marks the commands from <paramref name="first"/> on as clipped, dropping those wholly outside.</summary>
    private static void ClipFrom(List<UIDrawCommand> commands, int first, Rect clip)
    {
        var kept = first;
        for (var i = first; i < commands.Count; i++)
        {
            var command = commands[i];
            if (!Overlaps(Bounds(command), clip))
            {
                continue;
            }

            command.Clipped = true;
            command.ClipRect = clip;
            commands[kept++] = command;
        }

        commands.RemoveRange(kept, commands.Count - kept);
    }

    /// <summary>The screen area a command may touch: its rect, grown by a turn and by text effects.</summary>
    private static Rect Bounds(in UIDrawCommand command)
    {
        var r = command.Rect;
        var grow = 0f;
        if (command.Rotation != 0f)
        {
            grow = MathF.Max(r.width, r.height) / 2f;
        }

        if (command.Kind == UIDrawKind.Text)
        {
            // Text may run past its line box (effects, the widest glyphs).
            grow += command.FontSize + MathF.Abs(command.Outline.Offset.X) + MathF.Abs(command.Shadow.Offset.X) + MathF.Abs(command.Shadow.Offset.Y);
        }

        return grow > 0f ? new Rect(r.x - grow, r.y - grow, r.width + (2f * grow), r.height + (2f * grow)) : r;
    }

    private static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.x, b.x);
        var y = MathF.Max(a.y, b.y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.xMax, b.xMax) - x), MathF.Max(0f, MathF.Min(a.yMax, b.yMax) - y));
    }

    private Graphic? TopmostAt(Vector2 bottomLeft)
    {
        var point = new Vector2(bottomLeft.X, Screen.height - bottomLeft.Y);
        for (var i = targets.Count - 1; i >= modalFrom; i--)
        {
            var (graphic, screen, clip) = targets[i];
            if (screen.Contains(point) && (clip is not { } area || area.Contains(point)))
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>Root canvases sorted by sorting order, then by registration; insertion sort, no allocation.</summary>
    private void OrderRoots()
    {
        roots.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.isRootCanvas)
            {
                var at = roots.Count;
                while (at > 0 && Before(canvas, roots[at - 1]))
                {
                    at--;
                }

                roots.Insert(at, canvas);
            }
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.registrationIndex < b.registrationIndex;
}
