/*
 * Checks the camera's matrices and the sphere test used for culling. A view matrix multiplied by a
 * projection, in that order, gives the matrix that Ndc applies to points and that Frustum takes
 * through SetViewProjection before IntersectsSphere can answer for that view. Frustum.Sphere
 * supplies the other half, a world sphere around a mesh's bounds.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class CameraFrustumTests
{
    [Fact]
    public void WhatIsRightOfAndAboveTheViewLandsRightAndUpOnTheScreenAndAheadLandsInDepthRange()
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(5f, 2f, 0f);
        // The camera is turned and moved off the origin so that an error in the view matrix can't
        // hide behind an identity pose.
        camera.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        var viewProjection = CameraMatrices.View(camera.transform) * CameraMatrices.Projection(camera, 1f);

        var ahead = Ndc(camera.transform.position + (camera.transform.forward * 10f), viewProjection);
        var rightUp = Ndc(camera.transform.position + (camera.transform.forward * 10f) + camera.transform.right + camera.transform.up, viewProjection);

        Assert.Equal(0f, ahead.X, 3);
        Assert.Equal(0f, ahead.Y, 3);
        Assert.InRange(ahead.Z, -1f, 1f);
        Assert.True(rightUp.X > 0.05f && rightUp.Y > 0.05f, $"right and up went to {rightUp}");
    }

    /// <summary>
    /// The far plane is at 100: a sphere at 120 with radius 1 is outside, but radius 30 reaches
    /// back to 90 and must be kept. The last sphere extends behind the camera and still counts as
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(0f, 0f, -20f, 1f, false)]
    [InlineData(0f, 0f, 120f, 1f, false)]
    [InlineData(0f, 0f, 120f, 30f, true)]
    [InlineData(40f, 0f, 20f, 1f, false)]
    [InlineData(40f, 0f, 20f, 30f, true)]
    [InlineData(0f, 0f, 0.1f, 0.5f, true)]
    public void TheFrustumRejectsOnlySpheresWhollyOutsideIt(float x, float y, float z, float radius, bool visible)
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.farClipPlane = 100f;
        var frustum = new Frustum();
        frustum.SetViewProjection(CameraMatrices.View(camera.transform) * CameraMatrices.Projection(camera, 16f / 9f));

        Assert.Equal(visible, frustum.IntersectsSphere(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void AMeshSphereFollowsItsTransformAndGrowsWithItsLargestScale()
    {
        var bounds = Bounds.FromMinMax(new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f));
        var pose = MeshBuilder.Pose(new Vector3(10f, 0f, 0f), Quaternion.Identity, new Vector3(1f, 3f, 1f));

        var (center, radius) = Frustum.Sphere(bounds, pose);

        // The bounds' centre (0, 1, 0) is scaled to (0, 3, 0) before the move by 10. The radius is
        // the half diagonal, √3, times the largest scale, 3, or about 5.2.
        Assert.Equal(new Vector3(10f, 3f, 0f), center);
        Assert.Equal(bounds.extents.Length() * 3f, radius, 4);
    }

    /// <summary>
    /// Row vectors go on the left, which is why the view comes before the projection. Dividing by W
    /// gives screen coordinates, so the point must not have a W of zero.
    /// </summary>
    private static Vector3 Ndc(Vector3 world, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
