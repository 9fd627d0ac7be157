namespace Laneweave.Platform.UI;

/// <summary>
/// Where the focus goes among controls laid out on screen (rectangles in screen pixels, y down).
/// Reading order runs in rows, top to bottom, each left to right; controls whose centres lie
/// within half the smaller height of the row's first are one row. Tab and Shift+Tab step through
/// it and wrap at both ends. Left and Right move along the controls level with the focused one
/// (their heights overlap), wrapping at the row's ends, and stay put on a control alone in its
/// row. Up and Down take the nearest control that way whose sideways gap is no more than how far
/// it lies that way (so straight across beats a wide neighbour); with none, they step back or on
/// through the reading order.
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

        switch (move)
        {
            case FocusMove.Left or FocusMove.Right:
                return AlongRow(rects, from, move == FocusMove.Right ? 1f : -1f);
            case FocusMove.Up or FocusMove.Down when Vertically(rects, from, move == FocusMove.Down ? 1f : -1f) is var below and >= 0:
                return below;
        }

        var order = new List<int>(rects.Count);
        Sort(rects, order);
        var at = order.IndexOf(from);
        var forward = move is FocusMove.Next or FocusMove.Down;
        return order[(at + (forward ? 1 : order.Count - 1)) % order.Count];
    }

    /// <summary>The nearest control of the row that way; past the row's end, the one at its other end.</summary>
    private static int AlongRow(IReadOnlyList<Rect> rects, int from, float direction)
    {
        var here = rects[from];
        var best = -1;
        var bestDistance = float.MaxValue;
        var far = from;
        for (var i = 0; i < rects.Count; i++)
        {
            var there = rects[i];
            if (i == from || Gap(here.y, here.yMax, there.y, there.yMax) > 0f)
            {
                continue;
            }

            var along = (there.center.X - here.center.X) * direction;
            if (along > 0f && along < bestDistance)
            {
                best = i;
                bestDistance = along;
            }

            if ((rects[far].center.X - there.center.X) * direction > 0f)
            {
                far = i;
            }
        }

        return best >= 0 ? best : far;
    }

    /// <summary>
    /// The nearest control above or below whose sideways gap is no more than how far it lies that
    /// way; edge gaps count, sideways twice, and the centres' sideways offset breaks near ties.
    /// </summary>
    private static int Vertically(IReadOnlyList<Rect> rects, int from, float direction)
    {
        var here = rects[from];
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < rects.Count; i++)
        {
            var there = rects[i];
            var along = (there.center.Y - here.center.Y) * direction;
            var gap = direction > 0f ? there.y - here.yMax : here.y - there.yMax;
            var across = Gap(here.x, here.xMax, there.x, there.xMax);
            if (i == from || along <= 0f || across > along)
            {
                continue;
            }

            var score = MathF.Max(0f, gap) + (2f * across) + (0.5f * MathF.Abs(there.center.X - here.center.X));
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
