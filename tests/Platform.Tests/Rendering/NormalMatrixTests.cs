/*
 * Checks that NormalMatrix.From keeps normals perpendicular to their surface when the model is
 * scaled unevenly or mirrored, and that it copes with a model squashed flat.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class NormalMatrixTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(-1f, 3f, 1f)]
    public void NormalsStaySquareToSurfacesUnderRotationAndAnyScale(float sx, float sy, float sz)
    {
        // A slanted face of the unit cube: the plane x + y = 1 with normal (1, 1, 0).
        var model = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(20f, 35f, 10f)) * Matrix4x4.CreateTranslation(5f, -2f, 9f);
        // Directions within the face follow the model matrix itself. The normal cannot: under a
        // scale of (2, 1, 0.5) it would tilt off the surface.
        var alongFace = Vector3.TransformNormal(new Vector3(1f, -1f, 0f), model);
        var acrossFace = Vector3.TransformNormal(new Vector3(0f, 0f, 1f), model);

        var normal = Vector3.TransformNormal(new Vector3(1f, 1f, 0f), NormalMatrix.From(model));

        Assert.Equal(0f, Vector3.Dot(normal, alongFace), 4);
        Assert.Equal(0f, Vector3.Dot(normal, acrossFace), 4);
        // A zero vector would pass both dot products, so the length is checked as well.
        Assert.True(normal.LengthSquared() > 0.01f);
    }

    [Fact]
    public void AFlattenedModelStillGivesAUsableNormalMatrix()
    {
        // A zero scale makes the determinant zero, so this matrix has no inverse.
        var flat = Matrix4x4.CreateScale(1f, 0f, 1f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        var normal = NormalMatrix.From(flat);

        Assert.False(float.IsNaN(normal.M11) || float.IsInfinity(normal.M11));
        Assert.Equal(0f, normal.M41);
    }
}
