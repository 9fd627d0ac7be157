/*
 * Checks how render items are culled, grouped into batches and ordered for drawing. The tests
 * describe a scene as an array of items placed along Z, and the local Build runs it through a
 * camera frustum into a DrawList. Batches refer to items by their index in that array, so the
 * expected numbers are array positions. Opaque batches run from near to far with background ones
 * last, and blended batches from far to near.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The meshes are shared by the tests, and batches are matched on them, so items must use these
    /// same objects to count as copies.
    /// </summary>
    private static readonly Mesh Box = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.white).ToMesh("box");
    private static readonly Mesh Wheel = new MeshBuilder().AddCylinder(Vector3.Zero, 0.4f, 0.3f, Quaternion.Identity, Color.white).ToMesh("wheel");

    [Fact]
    public void OpaqueCopiesOfOneMeshAndMaterialAreDrawnTogetherNearestGroupFirstNearestCopyFirst()
    {
        var paint = new Material("paint");
        var rubber = new Material("rubber");
        var items = new[]
        {
            Item(Box, paint, 30f),
            Item(Wheel, rubber, 12f),
            Item(Box, paint, 10f),
            Item(Box, rubber, 50f),
            Item(Wheel, rubber, 40f),
        };

        var list = Build(items);

        // The groups rank by their nearest copy: 10 for the painted boxes, 12 for the wheels, 50
        // for the rubber box. The painted box at 30 still goes with the first group.
        Assert.Equal([(Box, paint), (Wheel, rubber), (Box, rubber)], list.Opaque.Select(b => (b.Mesh, b.Material)));
        Assert.Equal([2, 0], list.Opaque[0].Instances.Select(v => v.Item));
        Assert.Equal([1, 4], list.Opaque[1].Instances.Select(v => v.Item));
        Assert.Empty(list.Blended);
    }

    [Fact]
    public void BackgroundSurfacesSuchAsTheSkyAreDrawnAfterEveryOpaqueSurfaceHoweverNearAndBeforeTheBlendedOnes()
    {
        var sky = new Material("sky") { unlit = true, renderQueue = RenderQueue.Background };
        var paint = new Material("paint");
        var glass = new Material("glass") { renderMode = RenderMode.Transparent };
        var items = new[]
        {
            Item(Box, sky, 1f),
            Item(Box, paint, 60f),
            Item(Box, glass, 5f),
            Item(Box, paint, 20f),
        };

        var list = Build(items);

        // The sky is nearest at 1 but comes last, because its queue outranks distance.
        Assert.Equal([paint, sky], list.Opaque.Select(b => b.Material));
        Assert.Equal([3, 1], list.Opaque[0].Instances.Select(v => v.Item));
        Assert.Equal([2], list.Blended.Single().Instances.Select(v => v.Item));
        // Copying a material must keep its queue.
        Assert.Equal(RenderQueue.Background, new Material(sky).renderQueue);
    }

    [Fact]
    public void BlendedItemsAreDrawnFarthestFirstAndMergedOnlyWithNeighboursOfTheSameKind()
    {
        var glass = new Material("glass") { renderMode = RenderMode.Transparent };
        var glow = new Material("glow") { renderMode = RenderMode.Additive };
        // No render mode is set here; the alpha of 0.5 alone puts the item among the blended ones.
        var faded = new Material("faded") { color = Color.white.WithAlpha(0.5f) };
        var items = new[]
        {
            Item(Box, glass, 10f),
            Item(Box, glow, 20f),
            Item(Box, glass, 30f),
            Item(Box, glass, 32f),
            Item(Box, faded, 5f),
        };

        var list = Build(items);

        Assert.Empty(list.Opaque);
        // Items 3 and 2, at 32 and 30, are neighbours and merge. Item 0 has the same material, but
        // the glow at 20 lies between, and merging across it would break the back-to-front order.
        Assert.Equal([[3, 2], [1], [0], [4]], list.Blended.Select(b => b.Instances.Select(v => v.Item).ToArray()));
    }

    [Fact]
    public void ItemsOutsideTheViewOrOnLayersTheCameraLeavesOutAreCulled()
    {
        var plain = new Material();
        var items = new[]
        {
            Item(Box, plain, 10f),
            Item(Box, plain, -10f),
            Item(Box, plain, 500f),
            Item(Box, plain, 10f) with { Layer = 3 },
        };

        // One item lies behind the camera, one lies beyond the far plane at 200, and one is on
        // layer 3, whose bit the mask clears.
        var list = Build(items, cullingMask: ~(1 << 3));

        Assert.Equal(3, list.Culled);
        Assert.Equal([0], list.Opaque.Single().Instances.Select(v => v.Item));
    }

    /// <summary>
    /// The camera keeps its default pose, which matches the origin and +Z direction passed to the
    /// list. The default mask of -1 has each layer's bit set. The runner is disposed on return, so
    /// callers read just the finished list.
    /// </summary>
    private static DrawList Build(RenderItem[] items, int cullingMask = -1)
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.farClipPlane = 200f;
        var frustum = new Frustum();
        frustum.SetViewProjection(CameraMatrices.View(camera.transform) * CameraMatrices.Projection(camera, 16f / 9f));
        var list = new DrawList();
        list.Build(items, frustum, Vector3.Zero, Vector3.UnitZ, cullingMask);
        return list;
    }

    /// <summary>
    /// Z alone sets the distance from the camera, and the layer is 0 unless a test overrides it.
    /// </summary>
    private static RenderItem Item(Mesh mesh, Material material, float z) => new(mesh, material, Matrix4x4.CreateTranslation(0f, 0f, z), 0);
}
