using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>Ray against an axis-aligned box by the slab method.</summary>
internal static class RayBox
{
    /// <summary>
    /// Where a ray with a unit direction enters the box. A ray that starts inside the box does not enter it.
    /// </summary>
    public static bool Enter(Vector3 origin, Vector3 dir, Bounds box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var min = box.min;
        var max = box.max;
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = dir[axis];
            var lo = min[axis];
            var hi = max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            var t0 = (lo - o) / d;
            var t1 = (hi - o) / d;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            if (t0 > tEnter)
            {
                tEnter = t0;
                enterAxis = axis;
            }

            tExit = MathF.Min(tExit, t1);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        if (enterAxis < 0 || tEnter < 0f)
        {
            return false;
        }

        distance = tEnter;
        var n = Vector3.Zero;
        n[enterAxis] = dir[enterAxis] > 0f ? -1f : 1f;
        normal = n;
        return true;
    }
}
