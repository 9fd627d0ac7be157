using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// Flat-shaded polygons gathered into one mesh: the faceted look of the art, and shapes the unit
/// primitives of <see cref="MeshBuilder"/> cannot make (lofted hulls, arches, slanted panels).
/// Each polygon is given with a point on its outer side, so the caller need not care about winding.
/// </summary>
internal sealed class Facets
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    /// <summary>A convex polygon, fanned from its first point, facing away from <paramref name="inside"/>.</summary>
    public Facets Polygon(ReadOnlySpan<Vector3> points, Vector3 inside, Color color)
    {
        if (points.Length < 3)
        {
            return this;
        }

        var normal = Vector3.Zero;
        var center = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
            center += a;
        }

        if (normal.LengthSquared() < 1e-14f)
        {
            return this;
        }

        center /= points.Length;
        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(normal, center - inside) < 0f)
        {
            normal = -normal;
        }

        var first = positions.Count;
        foreach (var p in points)
        {
            positions.Add(p);
            normals.Add(normal);
            colors.Add(color);
        }

        for (var i = 1; i + 1 < points.Length; i++)
        {
            var a = first;
            var b = first + i;
            var c = first + i + 1;
            var front = Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), normal) >= 0f;
            indices.Add(a);
            indices.Add(front ? b : c);
            indices.Add(front ? c : b);
        }

        return this;
    }

    public Facets Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color) => Polygon([a, b, c, d], inside, color);

    public Facets Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color) => Polygon([a, b, c], inside, color);

    /// <summary>A panel facing <paramref name="normal"/>, <paramref name="right"/> and <paramref name="up"/> its half extents.</summary>
    public Facets Panel(Vector3 center, Vector3 right, Vector3 up, Vector3 normal, Color color) =>
        Polygon([center - right - up, center + right - up, center + right + up, center - right + up], center - normal, color);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = [.. positions],
            normals = [.. normals],
            colors = [.. colors],
            triangles = [.. indices],
        };
        return mesh;
    }

    /// <summary>Appends everything gathered to <paramref name="builder"/> and starts empty again.</summary>
    public void MoveInto(MeshBuilder builder)
    {
        if (indices.Count > 0)
        {
            builder.AddMesh(ToMesh(""), Matrix4x4.Identity, Color.white);
        }

        positions.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
    }
}
