/*
 * Represents an axis-aligned box as a centre plus half-sizes, from which the corners and full size
 * are computed on each read. The constructor and the size setter store absolute values, so a
 * negative size gives the same box as its positive twin. The overlap, containment and
 * closest-point queries all work from the computed corners.
 */
using System.Numerics;

namespace Laneweave.Platform;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 center { readonly get; set; }

    /// <summary>Half the size on each axis.</summary>
    public Vector3 extents { readonly get; set; }

    public Vector3 size
    {
        readonly get => extents * 2f;
        // The centre stays put, so a new size grows or shrinks the box equally on both sides.
        set => extents = Vector3.Abs(value) * 0.5f;
    }

    public readonly Vector3 min => center - extents;

    public readonly Vector3 max => center + extents;

    /// <summary>
    /// Swapped corners still work: 4 and 2 on an axis give centre 3, size -2 and extent 1, so 2 to
    /// 4.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>True when the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        var a0 = min;
        var a1 = max;
        var b0 = other.min;
        var b1 = other.max;
        // Boxes are apart if a gap exists on even one axis, so all three must overlap.
        return a0.X <= b1.X && b0.X <= a1.X && a0.Y <= b1.Y && b0.Y <= a1.Y && a0.Z <= b1.Z && b0.Z <= a1.Z;
    }

    /// <summary>True when the point is inside or on the surface.</summary>
    public readonly bool Contains(Vector3 point)
    {
        var a0 = min;
        var a1 = max;
        return point.X >= a0.X && point.X <= a1.X && point.Y >= a0.Y && point.Y <= a1.Y && point.Z >= a0.Z && point.Z <= a1.Z;
    }

    /// <summary>
    /// A point already inside comes back unchanged.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
}
