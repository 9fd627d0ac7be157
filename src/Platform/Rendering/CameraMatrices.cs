using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// View and projection of a camera as row-vector matrices (the engine's convention). The view ends
/// with a flip of z: engine view space looks along +z (left-handed), GL's along -z (right-handed).
/// Raylib takes the transposes.
/// </summary>
public static class CameraMatrices
{
    public static Matrix4x4 View(Transform transform)
    {
        var pose = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
        Matrix4x4.Invert(pose, out var inverse);
        return inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>A GL perspective projection (clip depth -w..w).</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = Math.Max(0.001f, camera.nearClipPlane);
        var far = Math.Max(near * 1.001f, camera.farClipPlane);
        var fov = Math.Clamp(camera.fieldOfView, 1f, 179f) * Rotation.Deg2Rad;
        var f = 1f / MathF.Tan(fov / 2f);
        return new Matrix4x4(
            f / Math.Max(aspect, 1e-4f), 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }
}
