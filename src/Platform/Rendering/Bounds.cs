/*
 * Computes a box's corners from its stored centre and size at each read.
 */
using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>An axis-aligned box given by its centre and its full size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size / 2f;

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    /// <summary>
    /// Corners are not reordered: min above max on an axis gives a negative size, and Contains then
    /// rejects every point.
    /// </summary>
    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>
    /// Points on a face count as inside.
    /// </summary>
    public bool Contains(Vector3 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
}
