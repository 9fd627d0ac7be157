/*
 * Checks the meshes that MeshBuilder makes: winding, normals, texture coordinates, colours, bounds
 * and merging. Each test chains Add calls on a builder and turns the result into a Mesh with
 * ToMesh, or writes it into an existing one with Apply. Facing is tested geometrically: the cross
 * product of two triangle edges must point the way the surface should face. Corners and Centroid
 * supply the points for that.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Each shape comes with and without mirroring, because a negative scale on one axis reverses
    /// the winding unless the builder swaps it back.
    /// </summary>
    public static TheoryData<string, bool> Primitives => new()
    {
        { "box", false },
        { "wedge", false },
        { "cylinder", false },
        { "box", true },
        { "wedge", true },
        { "cylinder", true },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void EveryTriangleOfAClosedShapeWindsClockwiseSeenFromOutside(string shape, bool mirrored)
    {
        var center = new Vector3(3f, 1f, -2f);
        var scale = new Vector3(mirrored ? -2f : 2f, 1f, 3f);
        var transform = MeshBuilder.Pose(center, Rotation.Euler(10f, 30f, 0f), scale);
        var builder = new MeshBuilder();
        _ = shape switch
        {
            "box" => builder.AddBox(transform, Color.white),
            "wedge" => builder.AddWedge(transform, Color.white),
            _ => builder.AddCylinder(transform, Color.white, 12),
        };
        var mesh = builder.ToMesh();
        // The shapes are convex, so the average of their vertices lies inside and the direction
        // from it to a triangle's middle points outward.
        var solidCenter = Centroid(mesh.vertices);

        Assert.True(mesh.IsValid(out _));
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            // Its sign depends on the order of the corners, so a triangle with two indices swapped
            // fails here even though its positions are right.
            var front = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(front, ((a + b + c) / 3f) - solidCenter) > 0f, $"{shape} triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(front, mesh.normals[mesh.triangles[t]]) > 0f, $"{shape} triangle {t / 3} disagrees with its normal");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADiscFacesWhereItsRotationTurnsPlusYWithOneTriangleASide(bool mirrored)
    {
        var rotation = Rotation.Euler(0f, 0f, 90f);
        var transform = MeshBuilder.Pose(Vector3.One, rotation, new Vector3(mirrored ? -1f : 1f, 1f, 1f));
        var mesh = new MeshBuilder().AddDisc(transform, Color.white, 10).ToMesh();
        // The mirrored axis lies in the plane of the disc, so mirroring must not change this
        // direction, only the order of corners needed to face it.
        var facing = Vector3.Transform(Vector3.UnitY, rotation);

        Assert.True(mesh.IsValid(out _));
        Assert.Equal(10, mesh.triangles.Length / 3);
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), facing) > 0f, $"triangle {t / 3} faces away");
            Assert.True(Vector3.Dot(mesh.normals[mesh.triangles[t]], facing) > 0.99f);
        }
    }

    [Fact]
    public void QuadFacesMinusZWithUAlongX()
    {
        var mesh = new MeshBuilder().AddQuad(Vector3.Zero, new Vector2(2f, 1f), Quaternion.Identity, Color.white).ToMesh();

        var (a, b, c) = Corners(mesh, 0);
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0f);
        // The quad is 2 by 1 and centred on the origin, so the corner with u = 1 and v = 0 is at
        // half the width to the right and half the height down: (1, -0.5, 0).
        var right = Array.FindIndex(mesh.uv, uv => uv == new Vector2(1, 0));
        Assert.Equal(new Vector3(1f, -0.5f, 0f), mesh.vertices[right]);
    }

    [Fact]
    public void MergedPrimitivesKeepTheirColoursAndTheMeshBoundsCoverThemAll()
    {
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.5f, 0f), Vector3.One, Color.red)
            .AddBox(new Vector3(10f, 2f, 4f), new Vector3(2f, 4f, 2f), Color.blue)
            .ToMesh("pair");

        // A box has 24 vertices, four for each of six faces so that each face keeps its own
        // normal, and 12 triangles; two boxes double both.
        Assert.Equal(48, mesh.vertexCount);
        Assert.Equal(24, mesh.triangles.Length / 3);
        // Primitives are appended in the order of the calls, so the first 24 vertices belong to
        // the red box.
        Assert.All(mesh.colors[..24], c => Assert.Equal(Color.red, c));
        Assert.All(mesh.colors[24..], c => Assert.Equal(Color.blue, c));
        Assert.Equal(new Vector3(-0.5f, 0f, -0.5f), mesh.bounds.min);
        Assert.Equal(new Vector3(11f, 4f, 5f), mesh.bounds.max);
    }

    [Fact]
    public void ApplyReplacesContentsAndBumpsTheVersionSoTheHostUploadsAgain()
    {
        var builder = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.white);
        var mesh = builder.ToMesh();
        var before = mesh.version;

        // Without Clear the quad would be added to the box's 24 vertices instead of leaving 4.
        builder.Clear();
        builder.AddQuad(Matrix4x4.Identity, Color.white).Apply(mesh);

        Assert.True(mesh.version > before);
        Assert.Equal(4, mesh.vertexCount);
    }

    [Fact]
    public void MergingAMeshTintsItsColoursAndRefusesABrokenOne()
    {
        var part = new MeshBuilder().AddQuad(Matrix4x4.Identity, new Color(1f, 0.5f, 1f)).ToMesh();
        var merged = new MeshBuilder().AddMesh(part, Matrix4x4.CreateTranslation(0f, 5f, 0f), new Color(0.5f, 1f, 1f)).ToMesh();

        // Tinting multiplies channel by channel: (1, 0.5, 1) times (0.5, 1, 1) gives (0.5, 0.5,
        // 1).
        Assert.All(merged.colors, c => Assert.Equal(new Color(0.5f, 0.5f, 1f), c));
        Assert.Equal(5f, merged.bounds.center.Y, 4);

        // Index 1 points past the single vertex.
        var broken = new Mesh { vertices = [Vector3.Zero], triangles = [0, 0, 1] };
        Assert.Throws<ArgumentException>(() => new MeshBuilder().AddMesh(broken, Matrix4x4.Identity, Color.white));
    }

    /// <summary>
    /// Here t is the offset of a triangle's first index, so callers step it by 3; it is not the
    /// triangle's number.
    /// </summary>
    private static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int t) =>
        (mesh.vertices[mesh.triangles[t]], mesh.vertices[mesh.triangles[t + 1]], mesh.vertices[mesh.triangles[t + 2]]);

    /// <summary>
    /// Needs at least one point: an empty array would divide zero by zero and give NaN.
    /// </summary>
    private static Vector3 Centroid(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum / points.Length;
    }
}
