using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Raylib_cs;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// The programs of the scene shader, one per <see cref="LitVariant"/>, each loaded when first
/// wanted. A program is sent the view and the surface only when it is bound after either changed,
/// since uniforms belong to each program.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly LitShader?[] programs = new LitShader?[LitVariant.Count];
    private LitView view;
    private int viewStamp;
    private Laneweave.Platform.Rendering.Material? surface;
    private bool textured;
    private int surfaceStamp;

    public LitShaders()
    {
        IsValid = Program(new LitVariant(0, false, false, false)) is not null;
    }

    /// <summary>False when the driver refused the plainest program; meshes are then not drawn.</summary>
    public bool IsValid { get; }

    /// <summary>Per copy: the four rows of its model matrix.</summary>
    public Vector4[] ModelRows { get; } = new Vector4[LitShaderSource.MaxInstances * 4];

    /// <summary>Per copy: the three rows of its normal matrix (the inverse transpose of the model's rotation and scale).</summary>
    public Vector4[] NormalRows { get; } = new Vector4[LitShaderSource.MaxInstances * 3];

    /// <summary>Per copy without baked light: where the baked lamps' light comes from, and its colour (two rows).</summary>
    public Vector4[] LampRows { get; } = new Vector4[LitShaderSource.MaxInstances * 2];

    /// <summary>Starts a camera's view: every program gets it when next bound.</summary>
    public void BeginView(Matrix4x4 viewProjection, Vector3 eye, Vector3 ambient, Vector3 sunDirection, Vector3 sunColor)
    {
        var fog = !RenderSettings.fog ? 0 : RenderSettings.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        view = new LitView(
            viewProjection,
            eye,
            ambient,
            sunDirection,
            sunColor,
            fog,
            new Vector3(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity),
            ColorConversion.ToVector3(RenderSettings.fogColor));
        viewStamp++;
    }

    /// <summary>Starts a batch of one material: every program gets it when next bound.</summary>
    public void BeginSurface(Laneweave.Platform.Rendering.Material material, bool hasTexture)
    {
        surface = material;
        textured = hasTexture;
        surfaceStamp++;
    }

    /// <summary>Binds the program for the current surface lit by <paramref name="lights"/> lights; null when the driver refused it.</summary>
    public LitShader? Use(int lights)
    {
        if (surface is null)
        {
            return null;
        }

        var program = Program(LitVariant.For(surface, textured, lights));
        if (program is null)
        {
            return null;
        }

        Rlgl.EnableShader(program.Shader.Id);
        if (program.ViewStamp != viewStamp)
        {
            program.SendView(view);
            program.ViewStamp = viewStamp;
        }

        if (program.SurfaceStamp != surfaceStamp)
        {
            program.SendSurface(surface);
            program.SurfaceStamp = surfaceStamp;
        }

        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program?.Dispose();
        }

        Array.Clear(programs);
    }

    private LitShader? Program(LitVariant variant)
    {
        var program = programs[variant.Index];
        if (program is null)
        {
            program = new LitShader(variant);
            programs[variant.Index] = program;
            if (!program.IsValid)
            {
                Log.Warning($"Renderer: the scene shader with {variant.Lights} lights{(variant.Shiny ? ", highlight" : "")}{(variant.Textured ? ", texture" : "")}{(variant.Unlit ? ", unlit" : "")} did not compile; what needs it is not drawn");
            }
        }

        return program.IsValid ? program : null;
    }
}
