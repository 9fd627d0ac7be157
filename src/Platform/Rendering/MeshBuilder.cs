using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// Merges coloured primitives into one mesh, so a vehicle or a road segment is drawn with one call.
/// Each primitive is a unit shape placed by a transform (row-vector matrix, as
/// <see cref="Transform.localToWorldMatrix"/>): box and wedge span -0.5..0.5 on every axis, the
/// cylinder has radius 0.5 and height 1 along y, the quad is 1 x 1 in the xy plane facing -z.
/// Faces are flat shaded except the cylinder's side. A mirroring transform keeps faces outward.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Scale, then rotation, then translation.</summary>
    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color) => AddBox(Pose(center, Quaternion.Identity, size), color);

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color) => AddBox(Pose(center, rotation, size), color);

    public MeshBuilder AddBox(Matrix4x4 transform, Color color)
    {
        var start = Begin();
        foreach (var (normal, up) in BoxFaces)
        {
            AddFace(normal * 0.5f, Vector3.Cross(up, -normal) * 0.5f, up * 0.5f, normal, color);
        }

        return End(start, transform);
    }

    /// <summary>A ramp: full bottom and back (-z) faces, the top sloping down to the front bottom edge.</summary>
    public MeshBuilder AddWedge(Vector3 center, Vector3 size, Quaternion rotation, Color color) => AddWedge(Pose(center, rotation, size), color);

    public MeshBuilder AddWedge(Matrix4x4 transform, Color color)
    {
        var start = Begin();
        AddFace(new Vector3(0, -0.5f, 0), new Vector3(-0.5f, 0, 0), new Vector3(0, 0, 0.5f), -Vector3.UnitY, color);
        AddFace(new Vector3(0, 0, -0.5f), new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0), -Vector3.UnitZ, color);
        var slope = Vector3.Normalize(new Vector3(0, 1, 1));
        AddFace(Vector3.Zero, new Vector3(-0.5f, 0, 0), new Vector3(0, 0.5f, -0.5f), slope, color);
        var backTop = new Vector3(0, 0.5f, -0.5f);
        var backBottom = new Vector3(0, -0.5f, -0.5f);
        var frontBottom = new Vector3(0, -0.5f, 0.5f);
        foreach (var side in new[] { 0.5f, -0.5f })
        {
            var x = new Vector3(side, 0, 0);
            AddTriangle(x + backBottom, x + backTop, x + frontBottom, new Vector3(MathF.Sign(side), 0, 0), color);
        }

        return End(start, transform);
    }

    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, Quaternion rotation, Color color, int segments = 16) =>
        AddCylinder(Pose(center, rotation, new Vector3(radius * 2f, height, radius * 2f)), color, segments);

    /// <summary>A cylinder along y, <paramref name="segments"/> sides (at least 3), smooth side, flat caps.</summary>
    public MeshBuilder AddCylinder(Matrix4x4 transform, Color color, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var start = Begin();
        var ring = positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var u = (float)i / segments;
            AddVertex((dir * 0.5f) - new Vector3(0, 0.5f, 0), dir, new Vector2(u, 0), color);
            AddVertex((dir * 0.5f) + new Vector3(0, 0.5f, 0), dir, new Vector2(u, 1), color);
        }

        for (var i = 0; i < segments; i++)
        {
            var b0 = ring + (i * 2);
            AddOriented(b0, b0 + 1, b0 + 3, Vector3.Normalize(positions[b0] + positions[b0 + 3]) with { Y = 0 });
            AddOriented(b0, b0 + 3, b0 + 2, Vector3.Normalize(positions[b0] + positions[b0 + 3]) with { Y = 0 });
        }

        foreach (var capY in new[] { 0.5f, -0.5f })
        {
            var normal = new Vector3(0, MathF.Sign(capY), 0);
            var hub = AddVertex(new Vector3(0, capY, 0), normal, new Vector2(0.5f, 0.5f), color);
            for (var i = 0; i <= segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                AddVertex(new Vector3(MathF.Sin(angle) * 0.5f, capY, MathF.Cos(angle) * 0.5f), normal, new Vector2(0.5f + (MathF.Sin(angle) * 0.5f), 0.5f + (MathF.Cos(angle) * 0.5f)), color);
            }

            for (var i = 0; i < segments; i++)
            {
                AddOriented(hub, hub + 1 + i, hub + 2 + i, normal);
            }
        }

        return End(start, transform);
    }

    public MeshBuilder AddDisc(Vector3 center, float radius, Quaternion rotation, Color color, int segments = 16) =>
        AddDisc(Pose(center, rotation, new Vector3(radius * 2f, 1f, radius * 2f)), color, segments);

    /// <summary>
    /// A flat disc of diameter 1 in the xz plane facing +y, <paramref name="segments"/> sides (at
    /// least 3): a face of something round without the sides and far face a cylinder would add.
    /// </summary>
    public MeshBuilder AddDisc(Matrix4x4 transform, Color color, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var start = Begin();
        var hub = AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f), color);
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            AddVertex(new Vector3(MathF.Sin(angle) * 0.5f, 0f, MathF.Cos(angle) * 0.5f), Vector3.UnitY, new Vector2(0.5f + (MathF.Sin(angle) * 0.5f), 0.5f + (MathF.Cos(angle) * 0.5f)), color);
        }

        for (var i = 0; i < segments; i++)
        {
            AddOriented(hub, hub + 1 + i, hub + 2 + i, Vector3.UnitY);
        }

        return End(start, transform);
    }

    public MeshBuilder AddQuad(Vector3 center, Vector2 size, Quaternion rotation, Color color) =>
        AddQuad(Pose(center, rotation, new Vector3(size.X, size.Y, 1f)), color);

    /// <summary>A 1 x 1 quad in the xy plane facing -z, u along +x and v along +y.</summary>
    public MeshBuilder AddQuad(Matrix4x4 transform, Color color)
    {
        var start = Begin();
        AddFace(Vector3.Zero, new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0), -Vector3.UnitZ, color);
        return End(start, transform);
    }

    /// <summary>Appends another mesh placed by <paramref name="transform"/>, its colours multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!mesh.IsValid(out var problem))
        {
            throw new ArgumentException($"mesh '{mesh.name}' cannot be merged: {problem}", nameof(mesh));
        }

        var start = Begin();
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            AddVertex(
                mesh.vertices[i],
                mesh.normals.Length > 0 ? mesh.normals[i] : Vector3.UnitY,
                mesh.uv.Length > 0 ? mesh.uv[i] : Vector2.Zero,
                mesh.colors.Length > 0 ? mesh.colors[i] * tint : tint);
        }

        foreach (var index in mesh.triangles)
        {
            indices.Add(start.Vertex + index);
        }

        return End(start, transform);
    }

    /// <summary>A new mesh holding copies of everything added so far.</summary>
    public Mesh ToMesh(string name = "")
    {
        var mesh = new Mesh(name);
        Apply(mesh);
        return mesh;
    }

    /// <summary>Replaces the contents of <paramref name="mesh"/> with copies of everything added so far.</summary>
    public void Apply(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.vertices = [.. positions];
        mesh.normals = [.. normals];
        mesh.uv = [.. uvs];
        mesh.colors = [.. colors];
        mesh.triangles = [.. indices];
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }

    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitZ),
    ];

    private (int Vertex, int Index) Begin() => (positions.Count, indices.Count);

    /// <summary>Moves what was added since <paramref name="start"/> into place.</summary>
    private MeshBuilder End((int Vertex, int Index) start, Matrix4x4 transform)
    {
        if (transform.IsIdentity)
        {
            return this;
        }

        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        for (var i = start.Vertex; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], transform);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : normals[i];
        }

        if (transform.GetDeterminant() < 0f)
        {
            for (var i = start.Index; i < indices.Count; i += 3)
            {
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
            }
        }

        return this;
    }

    /// <summary>A rectangle around <paramref name="center"/>; <paramref name="right"/> and <paramref name="up"/> are half extents as seen from the front.</summary>
    private void AddFace(Vector3 center, Vector3 right, Vector3 up, Vector3 normal, Color color)
    {
        var first = AddVertex(center - right - up, normal, new Vector2(0, 0), color);
        AddVertex(center + right - up, normal, new Vector2(1, 0), color);
        AddVertex(center + right + up, normal, new Vector2(1, 1), color);
        AddVertex(center - right + up, normal, new Vector2(0, 1), color);
        AddOriented(first, first + 2, first + 1, normal);
        AddOriented(first, first + 3, first + 2, normal);
    }

    private void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        var first = AddVertex(a, normal, new Vector2(0, 0), color);
        AddVertex(b, normal, new Vector2(0, 1), color);
        AddVertex(c, normal, new Vector2(1, 0), color);
        AddOriented(first, first + 1, first + 2, normal);
    }

    /// <summary>Adds a triangle wound clockwise as seen from the side <paramref name="front"/> points to.</summary>
    private void AddOriented(int a, int b, int c, Vector3 front)
    {
        var facing = Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), front);
        indices.Add(a);
        indices.Add(facing >= 0f ? b : c);
        indices.Add(facing >= 0f ? c : b);
    }

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }
}
