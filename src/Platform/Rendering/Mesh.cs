using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and colours. Front faces wind
/// clockwise as seen from their front, the convention of the engine's left-handed axes.
/// Assigning an array takes it over without a copy and bumps <see cref="version"/>, which tells the
/// window host to upload again; after editing an assigned array in place call <see cref="MarkChanged"/>.
/// Normals, uv, colours and baked light are optional: empty, or one per vertex.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Color[] colorArray = [];
    private Vector3[] bakedLightArray = [];
    private int[] triangleArray = [];

    public Mesh(string name = "")
    {
        this.name = name;
    }

    public string name { get; set; }

    public int version { get; private set; }

    public Bounds bounds { get; private set; }

    public int vertexCount => vertexArray.Length;

    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? [];
            MarkChanged();
        }
    }

    public Vector3[] normals
    {
        get => normalArray;
        set
        {
            normalArray = value ?? [];
            MarkChanged();
        }
    }

    public Vector2[] uv
    {
        get => uvArray;
        set
        {
            uvArray = value ?? [];
            MarkChanged();
        }
    }

    public Color[] colors
    {
        get => colorArray;
        set
        {
            colorArray = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>
    /// Light of lamps that never move, reaching each vertex (RGB, may pass 1): the host adds it to
    /// the light of the surface, so those lamps need not light it again pixel by pixel.
    /// </summary>
    public Vector3[] bakedLight
    {
        get => bakedLightArray;
        set
        {
            bakedLightArray = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Vertex indices, three a triangle.</summary>
    public int[] triangles
    {
        get => triangleArray;
        set
        {
            triangleArray = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>
    /// Whether the arrays fit together: whole triangles, indices inside the vertices, optional
    /// arrays empty or one per vertex. The host draws nothing of a mesh that does not.
    /// </summary>
    public bool IsValid(out string problem)
    {
        var n = vertexArray.Length;
        problem = "";
        if (triangleArray.Length % 3 != 0)
        {
            problem = $"{triangleArray.Length} triangle indices is not a multiple of 3";
        }
        else if (!Fits(normalArray.Length, n) || !Fits(uvArray.Length, n) || !Fits(colorArray.Length, n) || !Fits(bakedLightArray.Length, n))
        {
            problem = $"normals, uv, colours and baked light must be empty or {n} long";
        }
        else
        {
            foreach (var index in triangleArray)
            {
                if ((uint)index >= (uint)n)
                {
                    problem = $"triangle index {index} is outside the {n} vertices";
                    break;
                }
            }
        }

        return problem.Length == 0;
    }

    /// <summary>Records a change made to the arrays in place: new bounds, new upload.</summary>
    public void MarkChanged()
    {
        version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertexArray)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        bounds = Bounds.FromMinMax(min, max);
    }

    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        colorArray = [];
        bakedLightArray = [];
        triangleArray = [];
        MarkChanged();
    }

    private static bool Fits(int length, int vertices) => length == 0 || length == vertices;
}
