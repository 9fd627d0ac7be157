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
        if (!Slab(origin.X, dir.X, min.X, max.X, 0, ref tEnter, ref tExit, ref enterAxis)
            || !Slab(origin.Y, dir.Y, min.Y, max.Y, 1, ref tEnter, ref tExit, ref enterAxis)
            || !Slab(origin.Z, dir.Z, min.Z, max.Z, 2, ref tEnter, ref tExit, ref enterAxis))
        {
            return false;
        }

        if (enterAxis < 0 || tEnter < 0f)
        {
            return false;
        }

        distance = tEnter;
        normal = enterAxis switch
        {
            0 => new Vector3(dir.X > 0f ? -1f : 1f, 0f, 0f),
            1 => new Vector3(0f, dir.Y > 0f ? -1f : 1f, 0f),
            _ => new Vector3(0f, 0f, dir.Z > 0f ? -1f : 1f),
        };
        return true;
    }

    /// <summary>Narrows the ray's span to one axis's slab; false when the span becomes empty.</summary>
    private static bool Slab(float o, float d, float lo, float hi, int axis, ref float tEnter, ref float tExit, ref int enterAxis)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= lo && o <= hi;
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
        return tEnter <= tExit;
    }
}
