using Laneweave.Platform;
using Raylib_cs;
using EngineMesh = Laneweave.Platform.Rendering.Mesh;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, made on first draw and again when a mesh's version changes.
/// Copies not drawn for a while are released. A mesh that does not fit together is logged once
/// per version and not drawn. Entries are kept for reuse, so a road piece that comes back into view
/// or a changed mesh costs its upload but no new object.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>Frames a copy may go undrawn before it is released.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = [];
    private readonly Stack<Entry> unused = [];
    private int frame;

    public int Count => entries.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>, or false if it cannot be drawn.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = unused.TryPop(out var reused) ? reused : new Entry();
            Upload(mesh, entry);
            entries[mesh] = entry;
        }
        else if (entry.Version != mesh.version)
        {
            Release(entry);
            Upload(mesh, entry);
        }

        entry.LastUsed = frame;
        gpu = entry.Gpu;
        return entry.Drawable;
    }

    /// <summary>Ends a frame; now and then releases copies of meshes no longer drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
        {
            return;
        }

        stale.Clear();
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsed > IdleFrames)
            {
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            if (entries.Remove(mesh, out var entry))
            {
                Release(entry);
                unused.Push(entry);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Release(entry);
        }

        entries.Clear();
        unused.Clear();
    }

    private static void Upload(EngineMesh mesh, Entry entry)
    {
        entry.Version = mesh.version;
        entry.Gpu = default;
        entry.Drawable = false;
        if (!mesh.IsValid(out var problem))
        {
            Log.Warning($"Mesh '{mesh.name}' is not drawn: {problem}");
            return;
        }

        // Indices are 16-bit on the GPU side; bigger meshes are sent as plain triangles.
        var indexed = mesh.vertexCount <= ushort.MaxValue;
        var triangles = mesh.triangles;
        var count = indexed ? mesh.vertexCount : triangles.Length;
        var gpu = new Mesh(count, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocTangents();
        var positions = gpu.VerticesAs<float>();
        var normals = gpu.NormalsAs<float>();
        var uvs = gpu.TexCoordsAs<float>();
        var colors = gpu.ColorsAs<byte>();
        var baked = gpu.TangentsAs<float>();
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : triangles[Reorder(i)];
            var p = mesh.vertices[v];
            var n = mesh.normals.Length > 0 ? mesh.normals[v] : System.Numerics.Vector3.UnitY;
            var uv = mesh.uv.Length > 0 ? mesh.uv[v] : System.Numerics.Vector2.Zero;
            var c = mesh.colors.Length > 0 ? mesh.colors[v] : Platform.Color.white;
            positions[(i * 3) + 0] = p.X;
            positions[(i * 3) + 1] = p.Y;
            positions[(i * 3) + 2] = p.Z;
            normals[(i * 3) + 0] = n.X;
            normals[(i * 3) + 1] = n.Y;
            normals[(i * 3) + 2] = n.Z;
            uvs[(i * 2) + 0] = uv.X;
            uvs[(i * 2) + 1] = uv.Y;
            colors[(i * 4) + 0] = ToByte(c.r);
            colors[(i * 4) + 1] = ToByte(c.g);
            colors[(i * 4) + 2] = ToByte(c.b);
            colors[(i * 4) + 3] = ToByte(c.a);
            var light = mesh.bakedLight.Length > 0 ? mesh.bakedLight[v] : System.Numerics.Vector3.Zero;
            baked[(i * 4) + 0] = light.X;
            baked[(i * 4) + 1] = light.Y;
            baked[(i * 4) + 2] = light.Z;
            baked[(i * 4) + 3] = 0f;
        }

        if (indexed)
        {
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < triangles.Length; i++)
            {
                indices[i] = (ushort)triangles[Reorder(i)];
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        FreeCpuCopies(ref gpu);
        entry.Gpu = gpu;
        entry.Drawable = true;
    }

    /// <summary>
    /// The view flips z to reach the GPU's right-handed space, which mirrors the winding, so each
    /// triangle is sent as (a, c, b): engine front faces (clockwise) become GL front faces.
    /// </summary>
    private static int Reorder(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };

    /// <summary>Drops the CPU side after upload; the indices stay, as drawing tests them to choose indexed drawing.</summary>
    private static void FreeCpuCopies(ref Mesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        Raylib.MemFree(gpu.Tangents);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
        gpu.Tangents = null;
    }

    private static void Release(Entry entry)
    {
        if (entry.Drawable)
        {
            Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = default;
            entry.Drawable = false;
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private sealed class Entry
    {
        public int Version { get; set; }

        public Mesh Gpu { get; set; }

        public bool Drawable { get; set; }

        public int LastUsed { get; set; }
    }
}
