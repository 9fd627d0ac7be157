using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Raylib_cs;
using EngineCamera = Laneweave.Platform.Rendering.Camera;
using EngineLightType = Laneweave.Platform.Rendering.LightType;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// Draws the world's cameras: first those that draw into render textures, then the window's.
/// Each visible mesh is one draw call with the scene shader; opaque surfaces first, then
/// see-through ones.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>Part of the view height, from the top, that the sky gradient covers.</summary>
    private const float SkyGradientHeight = 0.55f;

    private readonly LitShader shader;
    private readonly GpuMeshCache meshes = new();
    private readonly RenderScene scene = new();
    private readonly FrustumCuller culler = new();
    private readonly List<LocalLight> localLights = new(LitShaderSource.MaxLocalLights);
    private readonly List<int> transparent = [];
    private readonly Raylib_cs.Texture2D white;
    private Raylib_cs.Material material;

    public SceneRenderer(GpuTextureCache textures)
    {
        Textures = textures;
        shader = new LitShader();
        if (!shader.IsValid)
        {
            Log.Warning("Renderer: the scene shader did not compile; drawing unlit");
        }

        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public GpuTextureCache Textures { get; }

    /// <summary>Mesh draw calls of the last frame, every camera together.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Cameras that will draw on the window this frame.</summary>
    public int WindowCameras { get; private set; }

    /// <summary>Gathers the world and draws the render-texture cameras; call before the window frame begins.</summary>
    public void RenderOffscreen(World world)
    {
        scene.Collect(world);
        DrawCalls = 0;
        WindowCameras = 0;
        foreach (var camera in scene.Cameras)
        {
            if (camera.targetTexture is { } target)
            {
                Raylib.BeginTextureMode(Textures.Target(target));
                DrawCamera(camera, target.width, target.height);
                Raylib.EndTextureMode();
            }
            else
            {
                WindowCameras++;
            }
        }
    }

    /// <summary>Draws the window's cameras; without one the window shows black.</summary>
    public void RenderWindow(int width, int height)
    {
        if (WindowCameras == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }

        foreach (var camera in scene.Cameras)
        {
            if (camera.targetTexture is null)
            {
                DrawCamera(camera, width, height);
            }
        }
    }

    public void EndFrame()
    {
        meshes.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }

    private void DrawCamera(EngineCamera camera, int width, int height)
    {
        Clear(camera, width, height);
        var view = CameraMatrices.View(camera.transform);
        var projection = CameraMatrices.Projection(camera, (float)width / Math.Max(1, height));
        culler.SetViewProjection(view * projection);
        shader.SetFrame(Lighting(camera));

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        transparent.Clear();
        var items = scene.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if ((camera.cullingMask & (1 << item.layer)) == 0 || !culler.IsVisible(item.mesh.bounds, item.localToWorld))
            {
                continue;
            }

            if (item.material.isBlended)
            {
                transparent.Add(i);
                continue;
            }

            Draw(item);
        }

        foreach (var i in transparent)
        {
            Draw(items[i]);
        }

        Raylib.EndMode3D();
    }

    private void Draw(in RenderItem item)
    {
        if (!meshes.TryGet(item.mesh, out var gpu))
        {
            return;
        }

        var surface = item.material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(surface.color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = Textures.TryGet(surface.texture, out var texture) ? texture : white;
        shader.SetSurface(ColorConversion.ToVector3(surface.emission), surface.unlit);
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(item.localToWorld));
        DrawCalls++;
    }

    private static void Clear(EngineCamera camera, int width, int height)
    {
        if (camera.clearFlags == CameraClearFlags.SolidColor)
        {
            Raylib.ClearBackground(ColorConversion.ToRaylib(camera.backgroundColor));
            return;
        }

        // A sky that pales toward the horizon, into the fog when there is fog. Filling pixels is
        // what costs under a software renderer, so the gradient stops a little below the middle,
        // where the ground usually begins, and the clear colour does the rest.
        var top = RenderSettings.skyColor;
        var horizon = RenderSettings.fog ? RenderSettings.fogColor : Platform.Color.Lerp(top, Platform.Color.white, 0.45f);
        Raylib.ClearBackground(ColorConversion.ToRaylib(horizon));
        Raylib.DrawRectangleGradientV(0, 0, width, (int)(height * SkyGradientHeight), ColorConversion.ToRaylib(top), ColorConversion.ToRaylib(horizon));
    }

    private FrameLighting Lighting(EngineCamera camera)
    {
        var eye = camera.transform.position;
        Light? sun = null;
        localLights.Clear();
        Span<float> ranks = stackalloc float[LitShaderSource.MaxLocalLights];
        foreach (var light in scene.Lights)
        {
            if (light.type == EngineLightType.Directional)
            {
                if (sun is null || light.intensity > sun.intensity)
                {
                    sun = light;
                }

                continue;
            }

            // Keep the lights whose reach comes nearest the eye.
            var position = light.transform.position;
            var rank = Vector3.Distance(position, eye) - light.range;
            var local = new LocalLight(
                position,
                Math.Max(0.01f, light.range),
                Vector3.Normalize(light.transform.forward),
                light.type == EngineLightType.Spot ? MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Rotation.Deg2Rad) : -2f,
                ColorConversion.ToVector3(light.color) * light.intensity);
            if (localLights.Count < LitShaderSource.MaxLocalLights)
            {
                ranks[localLights.Count] = rank;
                localLights.Add(local);
                continue;
            }

            var worst = 0;
            for (var i = 1; i < localLights.Count; i++)
            {
                if (ranks[i] > ranks[worst])
                {
                    worst = i;
                }
            }

            if (rank < ranks[worst])
            {
                ranks[worst] = rank;
                localLights[worst] = local;
            }
        }

        var fogMode = !RenderSettings.fog ? 0 : RenderSettings.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        return new FrameLighting(
            eye,
            ColorConversion.ToVector3(RenderSettings.ambientLight),
            sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.transform.forward),
            sun is null ? Vector3.Zero : ColorConversion.ToVector3(sun.color) * sun.intensity,
            fogMode,
            new Vector3(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity),
            ColorConversion.ToVector3(RenderSettings.fogColor),
            localLights);
    }
}
