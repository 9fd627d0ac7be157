/*
 * Draws glows as camera-facing quads that share one generated soft-dot texture, tinted by vertex
 * colour. BeginView stores the eye, the camera axes and the pixel scale that the draw methods
 * read, so it has to run before DrawHalos or DrawParticles for each view. Both compute a colour,
 * thinned by fog, and emit vertices through Quad or Streak between Begin and End, which set and
 * restore the blend, depth and culling state. The texture lives from the constructor to Dispose.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Raylib_cs;
using EngineColor = Laneweave.Platform.Color;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// Camera-facing soft sprites: every halo of a view in one batch, each particle system in one batch.
/// They test depth but do not write it; fog and distance fade them out.
/// </summary>
internal sealed unsafe class GlowSprites : IDisposable
{
    private const int TextureSize = 64;

    /// <summary>Far glows keep at least this width in pixels, so distant lamps still twinkle.</summary>
    private const float MinPixels = 3f;

    private readonly Raylib_cs.Texture2D glow;
    private Vector3 eye;
    private Vector3 right;
    private Vector3 up;
    private float near;
    /// <summary>
    /// Multiplied by a distance, this gives the world width one pixel covers there.
    /// </summary>
    private float metresPerPixelAtUnitDepth;

    public GlowSprites()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var dx = ((x + 0.5f) / TextureSize * 2f) - 1f;
                var dy = ((y + 0.5f) / TextureSize * 2f) - 1f;
                // Capping r at 1 gives the corners zero alpha, so the quad's square outline never
                // shows.
                var r = MathF.Min(1f, MathF.Sqrt((dx * dx) + (dy * dy)));
                // A bright core inside a wide soft skirt.
                var skirt = (1f - r) * (1f - r);
                var core = MathF.Max(0f, 1f - (r * 3.5f));
                var i = ((y * TextureSize) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // The sum reaches 1.35 at the centre and is clamped, which leaves a small
                // saturated core. Halfway out the core term is gone, and 0.25 * 0.75 gives an
                // alpha of 47.
                pixels[i + 3] = (byte)Math.Clamp((int)(((skirt * 0.75f) + (core * 0.6f)) * 255f), 0, 255);
            }
        }

        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            glow = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(glow, TextureFilter.Bilinear);
    }

    /// <summary>Takes the view the next sprites face.</summary>
    public void BeginView(Camera camera, int height)
    {
        eye = camera.transform.position;
        right = camera.transform.right;
        up = camera.transform.up;
        near = Math.Max(0.001f, camera.nearClipPlane);
        var halfFov = Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * Rotation.Deg2Rad;
        // With a 60 degree view 1080 pixels high this is about 0.00107, so at 500 m the
        // three-pixel minimum makes a halo at least 1.6 m wide.
        metresPerPixelAtUnitDepth = 2f * MathF.Tan(halfFov) / Math.Max(1, height);
    }

    /// <summary>Draws the halos that the view sees in one batch; returns how many.</summary>
    public int DrawHalos(IReadOnlyList<Halo> halos, Frustum frustum, int cullingMask)
    {
        var drawn = 0;
        for (var i = 0; i < halos.Count; i++)
        {
            var halo = halos[i];
            var position = halo.transform.position;
            var size = Math.Max(0f, halo.size);
            if (size <= 0f || halo.intensity <= 0f || (cullingMask & (1 << halo.gameObject.layer)) == 0 || !frustum.IntersectsSphere(position, size))
            {
                continue;
            }

            var offset = eye - position;
            var distance = offset.Length();
            var fade = (1f - Fog(distance)) * Facing(halo, offset, distance);
            // Near is at least 0.001, so this test also keeps a zero distance out of the division
            // below.
            if (fade <= 0.01f || distance <= near)
            {
                continue;
            }

            // Pulled toward the eye by half its width, so the lamp's own surface does not cut it.
            var center = position + (offset / distance * Math.Min(size * 0.5f, distance - near - 0.01f));
            var width = Math.Max(size, MinPixels * metresPerPixelAtUnitDepth * distance);
            var c = halo.color;
            var strength = halo.intensity * fade;
            // Strength scales both colour and alpha, and additive blending multiplies the two, so
            // below the cap half the strength adds a quarter of the light.
            var color = new EngineColor(Math.Min(1f, c.r * strength), Math.Min(1f, c.g * strength), Math.Min(1f, c.b * strength), Math.Min(1f, c.a * strength));
            // The batch opens at the first visible halo, so a view without one changes no render
            // state; End below runs on the same condition.
            if (drawn == 0)
            {
                Begin(additive: true);
            }

            Quad(center, width, color);
            drawn++;
        }

        if (drawn > 0)
        {
            End();
        }

        return drawn;
    }

    /// <summary>1 for a lamp that faces the eye or shines every way, falling to 0 as it turns edge-on.</summary>
    internal static float Facing(Halo halo, Vector3 toEye, float distance)
    {
        if (halo.facing == Vector3.Zero || distance <= 0f)
        {
            return 1f;
        }

        var facing = Vector3.Normalize(Vector3.Transform(halo.facing, halo.transform.rotation));
        // A smooth step over the cosine between the lamp's direction and the eye: 0 up to 0.05, a
        // half at 0.2, and 1 from 0.35, about 70 degrees off axis.
        var t = Math.Clamp((Vector3.Dot(facing, toEye / distance) - 0.05f) / 0.3f, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Draws one system's particles in one batch; returns how many.</summary>
    public int DrawParticles(ParticleSystem system, int cullingMask)
    {
        if ((cullingMask & (1 << system.gameObject.layer)) == 0)
        {
            return 0;
        }

        var local = system.simulationSpace == ParticleSystemSimulationSpace.Local;
        var toWorld = local ? system.transform.localToWorldMatrix : Matrix4x4.Identity;
        var stretch = system.lengthScale;
        Begin(system.additive);
        foreach (var p in system.particles)
        {
            var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var t = p.NormalizedAge;
            var fade = 1f - Fog(Vector3.Distance(eye, position));
            var color = system.ColorAt(t);
            // Fog dims additive particles only; alpha-blended ones keep the colour ColorAt gives.
            color = system.additive ? color * new EngineColor(fade, fade, fade, fade) : color;
            if (stretch > 0f)
            {
                // TransformNormal leaves out the translation, which must not be added to a
                // velocity.
                var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                Streak(position, position - (velocity * stretch), system.SizeAt(t), color);
            }
            else
            {
                Quad(position, system.SizeAt(t), color);
            }
        }

        End();
        return system.particleCount;
    }

    public void Dispose() => Raylib.UnloadTexture(glow);

    /// <summary>
    /// Share of light lost to fog, from 0 to 1. Linear fog from 50 to 150 gives 0.5 at 100; with
    /// density 0.01 at distance 50, exponential gives 0.39 and the squared default 0.22.
    /// </summary>
    private static float Fog(float distance)
    {
        if (!RenderSettings.fog)
        {
            return 0f;
        }

        return RenderSettings.fogMode switch
        {
            FogMode.Linear => Math.Clamp((distance - RenderSettings.fogStartDistance) / Math.Max(0.001f, RenderSettings.fogEndDistance - RenderSettings.fogStartDistance), 0f, 1f),
            FogMode.Exponential => 1f - MathF.Exp(-RenderSettings.fogDensity * distance),
            _ => 1f - MathF.Exp(-MathF.Pow(RenderSettings.fogDensity * distance, 2f)),
        };
    }

    private void Begin(bool additive)
    {
        // Quads batched earlier are drawn first, since they would otherwise be drawn with the
        // state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(glow.Id);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    private static void End()
    {
        Rlgl.End();
        // The sprites must be drawn before the state is restored, because batched vertices use
        // whatever state holds when they are flushed. Depth testing and colour blending stay on
        // afterwards.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void Quad(Vector3 center, float width, EngineColor color)
    {
        // Makes room for all four vertices beforehand, so a full batch is flushed between quads
        // and not inside one.
        Rlgl.CheckRenderBatchLimit(4);
        var c = ColorConversion.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var h = width * 0.5f;
        var r = right * h;
        var u = up * h;
        Vertex(center - r - u, 0f, 1f);
        Vertex(center + r - u, 1f, 1f);
        Vertex(center + r + u, 1f, 0f);
        Vertex(center - r + u, 0f, 0f);
    }

    /// <summary>A sprite drawn from <paramref name="head"/> back to <paramref name="tail"/>, turned to face the eye.</summary>
    private void Streak(Vector3 head, Vector3 tail, float width, EngineColor color)
    {
        var along = head - tail;
        // Perpendicular to both the streak and the line of sight, so the width spreads across the
        // screen.
        var across = Vector3.Cross(along, eye - head);
        var length = across.Length();
        // A streak shorter than half its width, or one seen end-on, has no usable side direction
        // and becomes a plain sprite. The length test also guards the division below.
        if (along.LengthSquared() < width * width * 0.25f || length < 1e-6f)
        {
            Quad(head, width, color);
            return;
        }

        Rlgl.CheckRenderBatchLimit(4);
        var c = ColorConversion.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var side = across * (width * 0.5f / length);
        Vertex(tail - side, 0f, 1f);
        Vertex(tail + side, 1f, 1f);
        Vertex(head + side, 1f, 0f);
        Vertex(head - side, 0f, 0f);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The coordinate comes first because Vertex3f takes the current texture coordinate and
        // colour with it.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
