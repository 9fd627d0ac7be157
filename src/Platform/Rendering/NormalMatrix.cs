using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// What turns a mesh's normals into world space for a model matrix (row-vector convention): the
/// inverse transpose of its rotation and scale, so normals stay square to surfaces under a scale
/// that differs per axis. A matrix that flattens an axis has no inverse; its own rotation and
/// scale are used, which is as good as any for a surface that has no area.
/// </summary>
public static class NormalMatrix
{
    public static Matrix4x4 From(in Matrix4x4 model)
    {
        var linear = model with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }
}
