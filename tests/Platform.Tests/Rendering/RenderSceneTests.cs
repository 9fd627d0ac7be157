/*
 * Checks what RenderScene gathers from a world, how Camera.main is chosen and how renderers share
 * materials. The tests build objects through the Renderer and CameraAt helpers while a
 * HeadlessRunner is alive, and the scene tests then call Collect on its world and read Items or
 * Cameras. Collect is called last because the test objects must be in their final state by then.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class RenderSceneTests
{
    [Fact]
    public void CollectsEnabledRenderersWithMeshesOnActiveObjectsOnly()
    {
        using var run = new HeadlessRunner();
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.white).ToMesh();
        var shown = Renderer("shown", mesh);
        var hiddenParent = new GameObject("hidden parent");
        Renderer("under hidden", mesh).transform.SetParent(hiddenParent.transform);
        hiddenParent.SetActive(false);
        Renderer("disabled", mesh).GetComponent<MeshRenderer>()!.enabled = false;
        Renderer("no mesh", null);
        var child = Renderer("child", mesh);
        child.transform.SetParent(shown.transform);
        shown.transform.position = new Vector3(0f, 0f, 5f);

        var scene = new RenderScene();
        scene.Collect(run.World);

        // Only "shown" and "child" pass; the others fail through an inactive parent, a disabled
        // renderer or a missing mesh.
        Assert.Equal(2, scene.Items.Count);
        // The child never had a position set, so this value comes from its parent, which was moved
        // after the two were joined.
        Assert.Equal(new Vector3(0f, 0f, 5f), scene.Items[1].LocalToWorld.Translation);
        Assert.Same(RenderScene.DefaultMaterial, scene.Items[0].Material);
    }

    [Fact]
    public void CamerasWithATargetDrawFirstThenByDepth()
    {
        using var run = new HeadlessRunner();
        var front = CameraAt("front", 1f, null);
        var back = CameraAt("back", -1f, null);
        var mirror = CameraAt("mirror", 5f, new RenderTexture(64, 32));
        CameraAt("off", 0f, null).enabled = false;

        var scene = new RenderScene();
        scene.Collect(run.World);

        // The mirror has the highest depth yet comes first, because having a target outranks
        // depth; the remaining two go from low to high.
        Assert.Equal([mirror, back, front], scene.Cameras);
    }

    [Fact]
    public void MainCameraIsTheEnabledOneTaggedMainCameraElseTheFirstEnabled()
    {
        using var run = new HeadlessRunner();
        var first = CameraAt("first", 0f, null);
        var tagged = CameraAt("tagged", 0f, null);
        tagged.tag = Camera.MainCameraTag;

        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        // The camera component is still enabled, but an inactive object rules it out, which leaves
        // none.
        first.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void ReadingMaterialGivesACloneItsOwnCopyAndLeavesTheTemplateSharedOneAlone()
    {
        using var run = new HeadlessRunner();
        var shared = new Material("paint") { color = Color.red };
        var original = Renderer("car", null).GetComponent<MeshRenderer>()!;
        original.sharedMaterial = shared;
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>()!;

        Assert.Same(shared, copy.sharedMaterial);
        // Reading material gives this renderer its own copy, so the colour change stays off the
        // shared one. From then on sharedMaterial returns that copy too.
        copy.material.color = Color.blue;

        Assert.Equal(Color.red, shared.color);
        Assert.Same(copy.material, copy.sharedMaterial);
        Assert.Equal(Color.blue, copy.sharedMaterial!.color);
    }

    /// <summary>
    /// The mesh may be null, which gives a renderer with nothing to draw.
    /// </summary>
    private static GameObject Renderer(string name, Mesh? mesh)
    {
        var go = new GameObject(name, typeof(MeshFilter), typeof(MeshRenderer));
        go.GetComponent<MeshFilter>()!.mesh = mesh;
        return go;
    }

    private static Camera CameraAt(string name, float depth, RenderTexture? target)
    {
        var camera = new GameObject(name, typeof(Camera)).GetComponent<Camera>()!;
        camera.depth = depth;
        camera.targetTexture = target;
        return camera;
    }
}
