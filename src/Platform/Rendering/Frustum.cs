using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>The six planes of a camera's view volume, for rejecting what it cannot see.</summary>
public sealed class Frustum
{
    private readonly Vector4[] planes = new Vector4[6];

    /// <summary>Takes the planes of a row-vector view-projection matrix with clip depth -w..w, normalised.</summary>
    public void SetViewProjection(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c3 + c0;
        planes[1] = c3 - c0;
        planes[2] = c3 + c1;
        planes[3] = c3 - c1;
        planes[4] = c3 + c2;
        planes[5] = c3 - c2;
        for (var i = 0; i < planes.Length; i++)
        {
            var length = new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
            planes[i] = length > 0f ? planes[i] / length : planes[i];
        }
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool IntersectsSphere(Vector3 center, float radius)
    {
        foreach (var p in planes)
        {
            if ((p.X * center.X) + (p.Y * center.Y) + (p.Z * center.Z) + p.W < -radius)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The world box around a mesh's local bounds placed by <paramref name="m"/>.</summary>
    public static Bounds Box(Bounds localBounds, Matrix4x4 m)
    {
        var e = localBounds.extents;
        var extents = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(Vector3.Transform(localBounds.center, m), extents * 2f);
    }

    /// <summary>The world sphere around a mesh's local bounds placed by <paramref name="localToWorld"/>.</summary>
    public static (Vector3 Center, float Radius) Sphere(Bounds localBounds, Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(localBounds.center, localToWorld);
        var scale = MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(), new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length()));
        return (center, localBounds.extents.Length() * scale);
    }
}
