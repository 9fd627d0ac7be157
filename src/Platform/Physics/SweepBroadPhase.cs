using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>
/// Finds colliders whose boxes (swept over the step) come within a margin of each other by sorting them along the axis on which
/// they are most spread out (the road runs along z, so usually z). The order is kept from step to step, so
/// the insertion sort has little to do.
/// </summary>
internal sealed class SweepBroadPhase
{
    private readonly List<Collider> order = new(256);
    private int axis = 2;

    public void Add(Collider c) => order.Add(c);

    public void Remove(Collider c) => ListUtil.RemoveByReference(order, c);

    public void Clear() => order.Clear();

    /// <summary>Adds every pair that may touch and that <paramref name="canInteract"/> accepts.</summary>
    public void FindPairs(List<(Collider A, Collider B)> pairs, float margin, Func<Collider, Collider, bool> canInteract)
    {
        pairs.Clear();
        var n = order.Count;
        if (n < 2)
        {
            return;
        }

        ChooseAxis();
        foreach (var c in order)
        {
            var b = c.sweptBounds;
            c.sweepMin = Component(b.min, axis);
            c.sweepMax = Component(b.max, axis);
        }

        for (var i = 1; i < n; i++)
        {
            var item = order[i];
            var j = i - 1;
            while (j >= 0 && order[j].sweepMin > item.sweepMin)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = item;
        }

        for (var i = 0; i < n; i++)
        {
            var a = order[i];
            var reach = a.sweepMax + margin;
            for (var j = i + 1; j < n && order[j].sweepMin <= reach; j++)
            {
                var b = order[j];
                if (Near(a.sweptBounds, b.sweptBounds, margin) && canInteract(a, b))
                {
                    pairs.Add(a.id < b.id ? (a, b) : (b, a));
                }
            }
        }
    }

    private void ChooseAxis()
    {
        var n = order.Count;
        double sx = 0, sy = 0, sz = 0, qx = 0, qy = 0, qz = 0;
        foreach (var c in order)
        {
            var p = c.stepBounds.center;
            sx += p.X;
            sy += p.Y;
            sz += p.Z;
            qx += p.X * p.X;
            qy += p.Y * p.Y;
            qz += p.Z * p.Z;
        }

        var vx = (qx / n) - ((sx / n) * (sx / n));
        var vy = (qy / n) - ((sy / n) * (sy / n));
        var vz = (qz / n) - ((sz / n) * (sz / n));
        var best = vx >= vy && vx >= vz ? 0 : vy >= vz ? 1 : 2;
        var current = axis switch { 0 => vx, 1 => vy, _ => vz };
        var bestSpread = best switch { 0 => vx, 1 => vy, _ => vz };

        // Switch only on a clear win, so two close spreads do not resort the list every step.
        if (best != axis && bestSpread > current * 1.5)
        {
            axis = best;
        }
    }

    private static bool Near(Bounds a, Bounds b, float margin)
    {
        var a0 = a.min;
        var a1 = a.max;
        var b0 = b.min;
        var b1 = b.max;
        return a0.X <= b1.X + margin && b0.X <= a1.X + margin
            && a0.Y <= b1.Y + margin && b0.Y <= a1.Y + margin
            && a0.Z <= b1.Z + margin && b0.Z <= a1.Z + margin;
    }

    private static float Component(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
