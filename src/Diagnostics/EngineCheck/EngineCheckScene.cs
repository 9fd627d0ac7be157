/*
 * Sets up a small world that puts the renderer, the UI and the test ads to work together. Build
 * fixes the fog and lights first, then adds the meshes, a main camera, the ads object and a rear
 * camera that draws into a texture. The canvas comes last because it shows that texture and wires
 * a button to the ads object. Ground and Boxes bake world positions into their meshes, while the
 * spinner is modelled around the origin and moved afterwards.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

namespace Laneweave.Diagnostics.EngineCheck;

/// <summary>
/// A small scene that exercises the window host: lit and fogged meshes, a spinning box, a light,
/// two cameras (one into a render texture), TrueType text and a button.
/// </summary>
public static class EngineCheckScene
{
    public const string Name = "EngineCheck";

    public static void Build()
    {
        // Clears what an earlier scene may have set, so it has to precede the assignments below.
        RenderSettings.Reset();
        RenderSettings.ambientLight = new Color(0.32f, 0.34f, 0.4f);
        RenderSettings.skyColor = new Color(0.36f, 0.56f, 0.82f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.74f, 0.8f, 0.86f);
        // Linear fog starts at 15 and is complete at 70, so a surface 42.5 away is half fogged and
        // the far end of the ground fades out.
        RenderSettings.fogStartDistance = 15f;
        RenderSettings.fogEndDistance = 70f;

        var sun = new GameObject("Sun", typeof(Light));
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        var sunLight = sun.GetComponent<Light>()!;
        sunLight.color = new Color(1f, 0.96f, 0.88f);
        sunLight.intensity = 0.9f;

        var lamp = new GameObject("Lamp", typeof(Light));
        lamp.transform.position = new Vector3(3.2f, 1.5f, 8.5f);
        var lampLight = lamp.GetComponent<Light>()!;
        lampLight.type = LightType.Point;
        lampLight.color = new Color(1f, 0.55f, 0.2f);
        lampLight.intensity = 2f;
        // The nearest box, at (5, 0.75, 10), is about 2.5 from the lamp, well within this range.
        lampLight.range = 6f;

        AddMesh("Ground", Ground(), new Material("Ground"));
        AddMesh("Boxes", Boxes(), new Material("Boxes"));
        // The box is centred on the origin so that it spins about its own middle. Its top is at
        // 0.8, and the cylinder, 0.6 tall and centred at 1.1, stands right on it.
        var spinner = AddMesh("Spinner", new MeshBuilder()
            .AddBox(Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f), new Color(0.95f, 0.75f, 0.15f))
            .AddCylinder(new Vector3(0f, 1.1f, 0f), 0.35f, 0.6f, Quaternion.Identity, new Color(0.85f, 0.2f, 0.2f))
            .ToMesh("Spinner"), new Material("Spinner"));
        spinner.transform.position = new Vector3(0f, 1.2f, 6f);
        spinner.AddComponent<CarContainerRotate>().speed = 40f;

        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 3.2f, -2.5f);
        camera.transform.LookAt(new Vector3(0f, 1f, 8f));

        var ads = new GameObject("Ads", typeof(TestAds)).GetComponent<TestAds>()!;

        var rear = new GameObject("Rear Camera", typeof(Camera));
        rear.transform.position = new Vector3(0f, 2.5f, 16f);
        // Looks back towards the main camera from beyond the spinner, so the mirror shows the far
        // side of it.
        rear.transform.LookAt(new Vector3(0f, 1f, 6f));
        var rearCamera = rear.GetComponent<Camera>()!;
        rearCamera.fieldOfView = 50f;
        // Twice the 320 by 120 units the canvas gives the picture; a change of shape here would
        // stretch it there.
        rearCamera.targetTexture = new RenderTexture(640, 240, "Mirror");

        EngineCheckCanvas.Build(rearCamera.targetTexture, ads);
    }

    /// <summary>
    /// The object stays at the origin unless the caller moves it.
    /// </summary>
    private static GameObject AddMesh(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, typeof(MeshFilter), typeof(MeshRenderer));
        go.GetComponent<MeshFilter>()!.mesh = mesh;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// The layers are stacked with tops at 0, 0.015 and 0.03, because surfaces at the same height
    /// would flicker through each other.
    /// </summary>
    private static Mesh Ground()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, -0.05f, 40f), new Vector3(120f, 0.1f, 120f), new Color(0.36f, 0.55f, 0.3f));
        builder.AddBox(new Vector3(0f, 0.005f, 40f), new Vector3(7f, 0.02f, 120f), new Color(0.22f, 0.23f, 0.25f));
        // Dashes 3 long every 6 leave gaps of 3; the last is centred at z 98 and ends at 99.5,
        // just inside the ground's edge at 100.
        for (var z = -10f; z < 100f; z += 6f)
        {
            builder.AddBox(new Vector3(0f, 0.02f, z), new Vector3(0.18f, 0.02f, 3f), new Color(0.95f, 0.95f, 0.9f));
        }

        return builder.ToMesh("Ground");
    }

    /// <summary>
    /// Each solid's middle is half its height above the ground, so it stands on y 0, except the
    /// wedge. Depths from 8 to 55 show the fog thickening.
    /// </summary>
    private static Mesh Boxes()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(-5f, 1f, 8f), new Vector3(2f, 2f, 2f), new Color(0.2f, 0.45f, 0.9f));
        builder.AddBox(new Vector3(5f, 0.75f, 10f), new Vector3(1.5f, 1.5f, 3f), new Color(0.85f, 0.25f, 0.3f));
        // Sits on the box before it: that box's top is at 1.5, and a wedge 1 tall centred at 2
        // starts there.
        builder.AddWedge(new Vector3(5f, 2f, 10f), new Vector3(1.5f, 1f, 3f), Quaternion.Identity, new Color(0.9f, 0.9f, 0.95f));
        builder.AddBox(new Vector3(-3f, 0.5f, 20f), new Vector3(1f, 1f, 1f), new Color(0.3f, 0.8f, 0.4f));
        builder.AddCylinder(new Vector3(3f, 1.5f, 25f), 0.6f, 3f, Quaternion.Identity, new Color(0.7f, 0.5f, 0.9f));
        builder.AddBox(new Vector3(-8f, 3f, 40f), new Vector3(4f, 6f, 4f), new Color(0.8f, 0.75f, 0.6f));
        builder.AddBox(new Vector3(9f, 4f, 55f), new Vector3(5f, 8f, 5f), new Color(0.6f, 0.65f, 0.75f));
        return builder.ToMesh("Boxes");
    }
}
