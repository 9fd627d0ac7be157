/*
 * Far edges, center and size are derived on each read from the stored corner and extents.
 */
using System.Numerics;

namespace Laneweave.Platform;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;

    public float yMax => y + height;

    public Vector2 center => new(x + (width / 2f), y + (height / 2f));

    public Vector2 size => new(width, height);

    /// <summary>
    /// Minimum edges count and maximum edges don't: with x 0 and width 10, 0 is inside and 10 is
    /// outside.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
