using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Raylib_cs;
using EngineCamera = Laneweave.Platform.Rendering.Camera;
using EngineLightType = Laneweave.Platform.Rendering.LightType;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// Draws the world's cameras: first those that draw into render textures, then the window's.
/// Per camera: what the view cannot see or its culling mask leaves out is skipped; copies of one
/// mesh with one material and the same lights are drawn together (up to <see cref="LitShaderSource.MaxInstances"/> a call),
/// opaque surfaces nearest first without blending, then the sky gradient behind them, then see-through
/// and additive ones farthest first, then the halos in one batch and each particle system in one batch.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>Part of the view height, from the top, that the sky gradient covers.</summary>
    private const float SkyGradientHeight = 0.55f;

    private readonly LitShaders shader;
    private readonly GlowSprites sprites = new();
    private readonly GpuMeshCache meshes = new();
    private readonly RenderScene scene = new();
    private readonly Frustum frustum = new();
    private readonly DrawList drawList = new();
    private readonly List<ViewLight> viewLights = new(LightChooser.MaxPerView);
    private readonly ViewLight[] viewLightArray = new ViewLight[LightChooser.MaxPerView];
    private readonly List<bool> lightUsed = [];
    private readonly LightGroups groups = new();
    private readonly List<int> groupMembers = new(LitShaderSource.MaxInstances);
    private readonly uint whiteTexture;
    private EdgeFilter? edgeFilter;
    private RenderTexture2D? scaledTarget;
    private (int Width, int Height)? scaledSize;
    private RenderTexture2D? filteredTarget;
    private (int Width, int Height)? filteredSize;
    private int drawCalls;
    private int triangles;
    private int culled;
    private int halos;
    private int particles;

    public SceneRenderer(GpuTextureCache textures, float renderScale = Rendering.RenderScale.Max, AntiAliasing antiAliasing = AntiAliasing.Off)
    {
        Textures = textures;
        RenderScale = renderScale;
        AntiAliasing = antiAliasing;
        shader = new LitShaders();
        if (!shader.IsValid)
        {
            Log.Warning("Renderer: the scene shader did not compile; meshes are not drawn");
        }

        whiteTexture = Rlgl.GetTextureIdDefault();
    }

    public GpuTextureCache Textures { get; }

    /// <summary>The part of the window's resolution the 3D view is drawn at; its buffer follows when the size in pixels changes.</summary>
    public float RenderScale { get; set; }

    /// <summary>
    /// How the 3D view's edges are smoothed. Multisampling is the window's own (asked for when it
    /// opens): with it the view is drawn straight onto the window, whatever the render scale.
    /// </summary>
    public AntiAliasing AntiAliasing { get; set; }

    /// <summary>Draw calls of the last frame, every camera together: mesh draws, halo and particle batches.</summary>
    public int DrawCalls => drawCalls;

    /// <summary>Cameras that will draw on the window this frame.</summary>
    public int WindowCameras { get; private set; }

    /// <summary>Gathers the world and draws the render-texture cameras; call before the window frame begins.</summary>
    public void RenderOffscreen(World world)
    {
        scene.Collect(world);
        drawCalls = triangles = culled = halos = particles = 0;
        lightUsed.Clear();
        for (var i = 0; i < scene.Lights.Count; i++)
        {
            lightUsed.Add(false);
        }

        WindowCameras = 0;
        var cameras = scene.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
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

        var filter = AntiAliasing == AntiAliasing.Fxaa ? EdgeFilter() : null;
        if (AntiAliasing == AntiAliasing.Msaa || (filter is null && Rendering.RenderScale.IsFull(RenderScale)))
        {
            // The settings may have left the buffers behind; they go until a scale or filter wants them again.
            FreeScaledTarget();
            DrawWindowCameras(width, height);
            return;
        }

        var size = Rendering.RenderScale.ScaledSize(width, height, RenderScale);
        var target = ScaledTarget(size);
        Raylib.BeginTextureMode(target);
        DrawWindowCameras(size.Width, size.Height);
        Raylib.EndTextureMode();
        var view = target.Texture;
        var stretched = size != (width, height);
        if (filter is not null && stretched)
        {
            // Filtered at the view's own size, which has fewer pixels than the window, then stretched.
            var filtered = FilteredTarget(size);
            Raylib.BeginTextureMode(filtered);
            filter.Begin(size.Width, size.Height);
            Blit(view, size, size.Width, size.Height);
            Rendering.EdgeFilter.End();
            Raylib.EndTextureMode();
            view = filtered.Texture;
            filter = null;
        }

        filter?.Begin(size.Width, size.Height);
        Blit(view, size, width, height);
        if (filter is not null)
        {
            Rendering.EdgeFilter.End();
        }
    }

    /// <summary>Draws a render texture of <paramref name="size"/> over <paramref name="width"/> × <paramref name="height"/>.</summary>
    private static void Blit(Raylib_cs.Texture2D texture, (int Width, int Height) size, int width, int height) =>
        // The buffer is stored bottom-up; the negative height flips it the right way round.
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0, 0, size.Width, -size.Height),
            new Rectangle(0, 0, width, height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);

    /// <summary>The edge filter, loaded when first wanted; null when the driver refuses it (said once in the log).</summary>
    private EdgeFilter? EdgeFilter()
    {
        if (edgeFilter is null)
        {
            edgeFilter = new EdgeFilter();
            if (!edgeFilter.IsValid)
            {
                Log.Warning("Renderer: the edge filter did not compile; the 3D view is drawn without anti-aliasing");
            }
        }

        return edgeFilter.IsValid ? edgeFilter : null;
    }

    /// <summary>Publishes the frame's figures and lets idle GPU meshes go.</summary>
    public void EndFrame()
    {
        var used = 0;
        var local = 0;
        for (var i = 0; i < scene.Lights.Count; i++)
        {
            used += lightUsed[i] ? 1 : 0;
            local += scene.Lights[i].type == EngineLightType.Directional ? 0 : 1;
        }

        RenderStats.LastFrame = new RenderStats(drawCalls, triangles, scene.Items.Count, culled, local, used, halos, particles);
        meshes.EndFrame();
    }

    public void Dispose()
    {
        FreeScaledTarget();
        edgeFilter?.Dispose();
        meshes.Dispose();
        sprites.Dispose();
        shader.Dispose();
    }

    private void DrawWindowCameras(int width, int height)
    {
        var cameras = scene.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].targetTexture is null)
            {
                DrawCamera(cameras[i], width, height);
            }
        }
    }

    private RenderTexture2D ScaledTarget((int Width, int Height) size) => Target(ref scaledTarget, ref scaledSize, size);

    private RenderTexture2D FilteredTarget((int Width, int Height) size) => Target(ref filteredTarget, ref filteredSize, size);

    private static RenderTexture2D Target(ref RenderTexture2D? target, ref (int Width, int Height)? current, (int Width, int Height) size)
    {
        if (Rendering.RenderScale.NeedsRecreate(current, size))
        {
            Free(ref target, ref current);
            var made = Raylib.LoadRenderTexture(size.Width, size.Height);
            Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
            target = made;
            current = size;
        }

        return target!.Value;
    }

    private void FreeScaledTarget()
    {
        Free(ref scaledTarget, ref scaledSize);
        Free(ref filteredTarget, ref filteredSize);
    }

    private static void Free(ref RenderTexture2D? target, ref (int Width, int Height)? current)
    {
        if (target is { } loaded)
        {
            Raylib.UnloadRenderTexture(loaded);
        }

        target = null;
        current = null;
    }

    private void DrawCamera(EngineCamera camera, int width, int height)
    {
        Clear(camera);
        var view = CameraMatrices.View(camera.transform);
        var projection = CameraMatrices.Projection(camera, (float)width / Math.Max(1, height));
        var viewProjection = view * projection;
        frustum.SetViewProjection(viewProjection);
        var eye = camera.transform.position;
        LightChooser.CollectView(scene.Lights, frustum, eye, viewLights);
        viewLights.CopyTo(viewLightArray);
        drawList.Build(scene.Items, frustum, eye, camera.transform.forward, camera.cullingMask);
        culled += drawList.Culled;

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.DrawRenderBatchActive();
        if (shader.IsValid)
        {
            DrawOpaque(viewProjection, eye);
        }

        if (camera.clearFlags == CameraClearFlags.Skybox)
        {
            DrawSkyGradient(projection, view);
        }

        if (shader.IsValid)
        {
            DrawBlended();
        }

        sprites.BeginView(camera, height);
        var drawnHalos = sprites.DrawHalos(scene.Halos, frustum, camera.cullingMask);
        halos += drawnHalos;
        drawCalls += drawnHalos > 0 ? 1 : 0;
        var systems = scene.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            var drawn = sprites.DrawParticles(systems[i], camera.cullingMask);
            particles += drawn;
            drawCalls += drawn > 0 ? 1 : 0;
        }

        Raylib.EndMode3D();
    }

    private void DrawOpaque(Matrix4x4 viewProjection, Vector3 eye)
    {
        Light? sun = null;
        var lights = scene.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.type == EngineLightType.Directional && (sun is null || light.intensity > sun.intensity))
            {
                sun = light;
            }
        }

        var sunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.transform.forward);
        var sunColor = sun is null ? Vector3.Zero : ColorConversion.ToVector3(sun.color) * sun.intensity;
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        shader.BeginView(viewProjection, eye, ColorConversion.ToVector3(RenderSettings.ambientLight), sunDirection, sunColor);
        var opaque = drawList.Opaque;
        for (var i = 0; i < opaque.Count; i++)
        {
            DrawBatch(opaque[i]);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private void DrawBlended()
    {
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        var blended = drawList.Blended;
        for (var i = 0; i < blended.Count; i++)
        {
            var batch = blended[i];
            Rlgl.SetBlendMode(batch.Material.renderMode == RenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawBatch(batch);
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private void DrawBatch(DrawBatch batch)
    {
        if (!meshes.TryGet(batch.Mesh, out var gpu))
        {
            return;
        }

        var hasTexture = Textures.TryGet(batch.Material.texture, out var texture);
        shader.BeginSurface(batch.Material, hasTexture);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(hasTexture ? texture.Id : whiteTexture);
        Rlgl.EnableVertexArray(gpu.VaoId);
        var items = scene.Items;
        var lights = viewLightArray.AsSpan(0, viewLights.Count);
        Span<int> chosen = stackalloc int[LightChooser.MaxPerObject];
        var instances = batch.Instances;
        groups.Clear();
        var hasBakedLight = batch.Mesh.bakedLight.Length > 0;
        var lampDirection = Vector3.UnitY;
        foreach (var visible in instances)
        {
            var count = batch.Material.unlit ? 0 : LightChooser.Choose(lights, visible.Box, chosen);
            for (var j = 0; j < count; j++)
            {
                lightUsed[lights[chosen[j]].Source] = true;
            }

            groups.Add(LightSet.From(chosen[..count]));
        }

        while (groups.Next(groupMembers, LitShaderSource.MaxInstances, out var set))
        {
            var n = groupMembers.Count;
            for (var k = 0; k < n; k++)
            {
                var m = items[instances[groupMembers[k]].Item].LocalToWorld;
                shader.ModelRows[(k * 4) + 0] = new Vector4(m.M11, m.M12, m.M13, m.M14);
                shader.ModelRows[(k * 4) + 1] = new Vector4(m.M21, m.M22, m.M23, m.M24);
                shader.ModelRows[(k * 4) + 2] = new Vector4(m.M31, m.M32, m.M33, m.M34);
                shader.ModelRows[(k * 4) + 3] = new Vector4(m.M41, m.M42, m.M43, m.M44);
                var normal = NormalMatrix.From(m);
                shader.NormalRows[(k * 3) + 0] = new Vector4(normal.M11, normal.M12, normal.M13, 0f);
                shader.NormalRows[(k * 3) + 1] = new Vector4(normal.M21, normal.M22, normal.M23, 0f);
                shader.NormalRows[(k * 3) + 2] = new Vector4(normal.M31, normal.M32, normal.M33, 0f);
                var lamps = hasBakedLight || batch.Material.unlit ? Vector3.Zero : LightBaker.AtObject(lights, instances[groupMembers[k]].Box, out lampDirection);
                shader.LampRows[(k * 2) + 0] = new Vector4(lampDirection, 0f);
                shader.LampRows[(k * 2) + 1] = new Vector4(lamps, 0f);
            }

            if (shader.Use(set.Count) is not { } program)
            {
                continue;
            }

            program.SetInstances(shader.ModelRows, shader.NormalRows, shader.LampRows, n);
            program.SetLights(lights, set.CopyTo(chosen));
            if (gpu.Indices != null)
            {
                Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, n);
            }
            else
            {
                Rlgl.DrawVertexArrayInstanced(0, gpu.VertexCount, n);
            }

            drawCalls++;
            triangles += gpu.TriangleCount * n;
        }
    }

    private static void Clear(EngineCamera camera)
    {
        Raylib.ClearBackground(ColorConversion.ToRaylib(camera.clearFlags == CameraClearFlags.SolidColor ? camera.backgroundColor : SkyHorizon()));
    }

    /// <summary>The sky's colour at the horizon: the fog's when there is fog, so the distance melts into it.</summary>
    private static Platform.Color SkyHorizon() =>
        RenderSettings.fog ? RenderSettings.fogColor : Platform.Color.Lerp(RenderSettings.skyColor, Platform.Color.white, 0.45f);

    /// <summary>
    /// A sky that pales from the sky colour at the top toward the horizon colour the view was cleared
    /// to. Filling pixels is what costs under a software renderer, so it lies on the far plane and is
    /// drawn after the opaque surfaces with the depth test on: only the pixels nothing has covered are
    /// filled, and it stops a little below the middle, where the ground usually begins.
    /// </summary>
    private static void DrawSkyGradient(Matrix4x4 projection, Matrix4x4 view)
    {
        var top = ColorConversion.ToRaylib(RenderSettings.skyColor);
        var horizon = ColorConversion.ToRaylib(SkyHorizon());
        var bottom = 1f - (2f * SkyGradientHeight);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);

        // Clip-space corners at depth 1, the cleared depth, which the depth test (less or equal) passes.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, 255);
        Rlgl.Vertex3f(-1f, bottom, 1f);
        Rlgl.Vertex3f(1f, bottom, 1f);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();

        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthMask();
    }
}
