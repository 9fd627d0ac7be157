using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// What one camera draws, in order: the opaque items it can see grouped by mesh and material, the
/// groups nearest first and each group's copies nearest first (so hidden pixels are rejected before
/// they are shaded), background groups such as the sky after all the others; then the blended items farthest first, neighbours that share mesh and material
/// drawn together. Reuses its lists from frame to frame.
/// </summary>
public sealed class DrawList
{
    private readonly Dictionary<(Mesh, Material), DrawBatch> opaqueByKey = [];
    private readonly List<DrawBatch> pool = [];
    private readonly List<DrawBatch> opaque = [];
    private readonly List<DrawBatch> blended = [];
    private readonly List<VisibleItem> blendedItems = [];
    private int pooled;

    public IReadOnlyList<DrawBatch> Opaque => opaque;

    public IReadOnlyList<DrawBatch> Blended => blended;

    /// <summary>Items left out because they lie outside the view or on a layer the camera does not draw.</summary>
    public int Culled { get; private set; }

    public void Build(IReadOnlyList<RenderItem> items, Frustum frustum, Vector3 eye, Vector3 forward, int cullingMask)
    {
        opaqueByKey.Clear();
        opaque.Clear();
        blended.Clear();
        blendedItems.Clear();
        pooled = 0;
        Culled = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var (center, radius) = Frustum.Sphere(item.Mesh.bounds, item.LocalToWorld);
            if ((cullingMask & (1 << item.Layer)) == 0 || !frustum.IntersectsSphere(center, radius))
            {
                Culled++;
                continue;
            }

            var visible = new VisibleItem(i, Frustum.Box(item.Mesh.bounds, item.LocalToWorld), Vector3.Dot(center - eye, forward));
            if (item.Material.isBlended)
            {
                blendedItems.Add(visible);
                continue;
            }

            if (!opaqueByKey.TryGetValue((item.Mesh, item.Material), out var batch))
            {
                batch = Rent(item.Mesh, item.Material);
                opaqueByKey[(item.Mesh, item.Material)] = batch;
                opaque.Add(batch);
            }

            batch.Add(visible);
        }

        foreach (var batch in opaque)
        {
            batch.Instances.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        }

        opaque.Sort(static (a, b) => a.Material.renderQueue != b.Material.renderQueue
            ? a.Material.renderQueue.CompareTo(b.Material.renderQueue)
            : a.Depth.CompareTo(b.Depth));
        blendedItems.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        DrawBatch? last = null;
        foreach (var visible in blendedItems)
        {
            var item = items[visible.Item];
            if (last is null || !ReferenceEquals(last.Mesh, item.Mesh) || !ReferenceEquals(last.Material, item.Material))
            {
                last = Rent(item.Mesh, item.Material);
                blended.Add(last);
            }

            last.Add(visible);
        }
    }

    private DrawBatch Rent(Mesh mesh, Material material)
    {
        if (pooled == pool.Count)
        {
            pool.Add(new DrawBatch());
        }

        var batch = pool[pooled++];
        batch.Reset(mesh, material);
        return batch;
    }
}
