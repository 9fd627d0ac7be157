using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>
/// A box in the object's local space. Its world shape is the axis-aligned box around the transformed
/// box: exact for objects that only translate and turn by multiples of 90 degrees about y.
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local units.</summary>
    public Vector3 center;

    /// <summary>Size of the box in local units, scaled by the transform.</summary>
    public Vector3 size = Vector3.One;

    internal override Bounds ComputeBounds()
    {
        var m = transform.localToWorldMatrix;
        var h = Vector3.Abs(size) * 0.5f;
        var worldCenter = Vector3.Transform(center, m);
        var extents = new Vector3(
            (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y) + (MathF.Abs(m.M31) * h.Z),
            (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M32) * h.Z),
            (MathF.Abs(m.M13) * h.X) + (MathF.Abs(m.M23) * h.Y) + (MathF.Abs(m.M33) * h.Z));
        return new Bounds(worldCenter, extents * 2f);
    }
}
