namespace Laneweave.Platform.UI;

/// <summary>
/// Where the focus goes among controls laid out on screen (rectangles in screen pixels, y down).
/// Reading order runs in rows, top to bottom, each left to right; controls whose centres lie
/// within half the smaller height of the row's first are one row. A side step takes the nearest
/// control whose centre lies that way and whose sideways gap is no more than how far it lies that
/// way; the gaps between the edges count, sideways twice, and the centres' sideways offset breaks
/// near ties, so a wide control next door does not beat the one straight across. With none there it
/// steps through the reading order instead (Right and Down forward, Left and Up back), and the
/// reading order wraps at both ends.
/// </summary>
public static class FocusOrder
{
    /// <summary>Fills <paramref name="order"/> with the indices of <paramref name="rects"/> in reading order.</summary>
    public static void Sort(IReadOnlyList<Rect> rects, List<int> order)
    {
        order.Clear();
        for (var i = 0; i < rects.Count; i++)
        {
            order.Add(i);
        }

        order.Sort((a, b) => CentreY(rects[a]) != CentreY(rects[b]) ? CentreY(rects[a]).CompareTo(CentreY(rects[b])) : a.CompareTo(b));
        var rowStart = 0;
        for (var i = 1; i <= order.Count; i++)
        {
            if (i < order.Count && SameRow(rects[order[rowStart]], rects[order[i]]))
            {
                continue;
            }

            order.Sort(rowStart, i - rowStart, Comparer<int>.Create((a, b) => rects[a].x != rects[b].x ? rects[a].x.CompareTo(rects[b].x) : a.CompareTo(b)));
            rowStart = i;
        }
    }

    /// <summary>The index the focus moves to from <paramref name="from"/> (an index into <paramref name="rects"/>), or -1 with no rects.</summary>
    public static int Step(IReadOnlyList<Rect> rects, int from, FocusMove move)
    {
        if (rects.Count == 0)
        {
            return -1;
        }

        if ((uint)from >= (uint)rects.Count)
        {
            return 0;
        }

        if (move is not (FocusMove.Next or FocusMove.Previous) && Towards(rects, from, move) is var side and >= 0)
        {
            return side;
        }

        var order = new List<int>(rects.Count);
        Sort(rects, order);
        var at = order.IndexOf(from);
        var forward = move is FocusMove.Next or FocusMove.Right or FocusMove.Down;
        return order[(at + (forward ? 1 : order.Count - 1)) % order.Count];
    }

    private static int Towards(IReadOnlyList<Rect> rects, int from, FocusMove move)
    {
        var here = rects[from];
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < rects.Count; i++)
        {
            var there = rects[i];
            var (along, gap, across, centreAcross) = move switch
            {
                FocusMove.Left => (here.center.X - there.center.X, here.x - there.xMax, Gap(here.y, here.yMax, there.y, there.yMax), there.center.Y - here.center.Y),
                FocusMove.Right => (there.center.X - here.center.X, there.x - here.xMax, Gap(here.y, here.yMax, there.y, there.yMax), there.center.Y - here.center.Y),
                FocusMove.Up => (here.center.Y - there.center.Y, here.y - there.yMax, Gap(here.x, here.xMax, there.x, there.xMax), there.center.X - here.center.X),
                _ => (there.center.Y - here.center.Y, there.y - here.yMax, Gap(here.x, here.xMax, there.x, there.xMax), there.center.X - here.center.X),
            };
            if (i == from || along <= 0f || across > along)
            {
                continue;
            }

            var score = MathF.Max(0f, gap) + (2f * across) + (0.5f * MathF.Abs(centreAcross));
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }

    /// <summary>The space between two spans on one axis; zero when they overlap.</summary>
    private static float Gap(float start, float end, float otherStart, float otherEnd) =>
        MathF.Max(0f, MathF.Max(otherStart - end, start - otherEnd));

    private static float CentreY(Rect r) => r.y + (r.height / 2f);

    private static bool SameRow(Rect first, Rect other) =>
        MathF.Abs(CentreY(other) - CentreY(first)) <= MathF.Min(first.height, other.height) / 2f;
}
