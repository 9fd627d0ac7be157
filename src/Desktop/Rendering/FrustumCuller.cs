/*
 * Tests bounding spheres against six planes taken from a camera's matrix. SetViewProjection must
 * run for each view before IsVisible is asked, as the planes stay in force until replaced.
 */
using System.Numerics;
using Laneweave.Platform;

namespace Laneweave.Desktop.Rendering;

/// <summary>Rejects meshes whose bounding sphere lies wholly outside a camera's view volume.</summary>
internal sealed class FrustumCuller
{
    private readonly Vector4[] planes = new Vector4[6];

    /// <summary>Takes the planes of a row-vector view-projection matrix with clip depth -w..w.</summary>
    public void SetViewProjection(Matrix4x4 m)
    {
        // These are the matrix columns: for a row vector v, clip x is dot(v, c0) and clip w is
        // dot(v, c3). The condition -w <= x thus becomes dot(v, c3 + c0) >= 0, so each plane's
        // normal points inwards.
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
    }

    public bool IsVisible(Bounds localBounds, Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(localBounds.center, localToWorld);
        // The largest axis scale keeps the sphere big enough under uneven scaling: extents (1, 2,
        // 2) have length 3, and scales of 1, 1 and 2 give radius 6.
        var scale = MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(), new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length()));
        var radius = localBounds.extents.Length() * scale;
        foreach (var p in planes)
        {
            var normal = new Vector3(p.X, p.Y, p.Z);
            // The planes are not normalised, so the radius is multiplied by the normal's length
            // instead. A sphere that touches a plane is kept.
            if (Vector3.Dot(normal, center) + p.W < -radius * normal.Length())
            {
                return false;
            }
        }

        return true;
    }
}
