/*
 * Checks that Mesh.IsValid accepts only arrays that fit together and gives a problem text exactly
 * when it refuses. Each row of Meshes changes one thing in a three-vertex triangle, so a failure
 * points at a single rule.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Indices must lie in 0..2 here and come in threes. The per-vertex arrays may be left unset,
    /// as in the first row, but once given they need one entry for each vertex.
    /// </summary>
    public static TheoryData<string, Mesh, bool> Meshes => new()
    {
        { "triangle", new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1, 2] }, true },
        { "index past the end", new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1, 3] }, false },
        { "negative index", new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, -1, 2] }, false },
        { "partial triangle", new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1] }, false },
        { "short normals", new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], normals = [Vector3.UnitZ], triangles = [0, 1, 2] }, false },
        { "colours for each vertex", new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], colors = [Color.red, Color.red, Color.red], triangles = [0, 1, 2] }, true },
        { "short baked light", new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], bakedLight = [Vector3.One], triangles = [0, 1, 2] }, false },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void OnlyArraysThatFitTogetherAreValid(string name, Mesh mesh, bool valid)
    {
        Assert.Equal(valid, mesh.IsValid(out var problem));
        // The text must be empty for a valid mesh and filled for a refused one; the row's name
        // identifies the failing case.
        Assert.True(valid == (problem.Length == 0), name);
    }
}
