namespace Laneweave.Platform.Rendering;

/// <summary>Copies of one mesh with one material, drawn together; <see cref="Depth"/> is the nearest copy's.</summary>
public sealed class DrawBatch
{
    public Mesh Mesh { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    public List<VisibleItem> Instances { get; } = [];

    public float Depth { get; private set; }

    public void Reset(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
        Instances.Clear();
        Depth = float.MaxValue;
    }

    public void Add(in VisibleItem item)
    {
        Instances.Add(item);
        Depth = Math.Min(Depth, item.Depth);
    }
}
