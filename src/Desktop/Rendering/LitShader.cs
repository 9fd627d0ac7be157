using System.Numerics;
using Laneweave.Platform.Rendering;
using Raylib_cs;

namespace Laneweave.Desktop.Rendering;

/// <summary>One loaded program of the scene shader (one <see cref="LitVariant"/>) and its uniform locations.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int viewProjection;
    private readonly int modelRows;
    private readonly int normalRows;
    private readonly int lampRows;
    private readonly int viewPos;
    private readonly int ambient;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int drawLights;
    private readonly int colDiffuse;
    private readonly int emission;
    private readonly int additive;
    private readonly int specular;
    private readonly int fogMode;
    private readonly int fogParams;
    private readonly int fogColor;
    private readonly int texture0;
    /// <summary>
    /// Holds position and range, direction and cone, and colour for each light in turn. The shader
    /// declares 12 vectors, room for four lights, so a larger MaxPerObject needs a matching change
    /// there.
    /// </summary>
    private readonly Vector4[] lightVectors = new Vector4[LightChooser.MaxPerObject * LitShaderSource.VectorsPerLight];

    public LitShader(LitVariant variant)
    {
        Variant = variant;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(variant));
        IsValid = Raylib.IsShaderValid(Shader);
        viewProjection = Location("viewProjection");
        modelRows = Location("modelRows");
        normalRows = Location("normalRows");
        lampRows = Location("lampRows");
        viewPos = Location("viewPos");
        ambient = Location("ambient");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        drawLights = Location("drawLights");
        colDiffuse = Location("colDiffuse");
        emission = Location("emission");
        additive = Location("additive");
        specular = Location("specular");
        fogMode = Location("fogMode");
        fogParams = Location("fogParams");
        fogColor = Location("fogColor");
        texture0 = Location("texture0");
    }

    public LitVariant Variant { get; }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program; what needs it is then not drawn.</summary>
    public bool IsValid { get; }

    /// <summary>The view this program last had sent, by the stamp of <see cref="LitShaders"/>.</summary>
    public int ViewStamp { get; set; } = -1;

    /// <summary>The surface this program last had sent, by the stamp of <see cref="LitShaders"/>.</summary>
    public int SurfaceStamp { get; set; } = -1;

    /// <summary>Sends what one camera's view shares; the program must be bound.</summary>
    public void SendView(in LitView view)
    {
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(view.ViewProjection));
        SetVec3(viewPos, view.Eye);
        SetVec3(ambient, view.Ambient);
        SetVec3(sunDirection, view.SunDirection);
        SetVec3(sunColor, view.SunColor);
        SetInt(fogMode, view.FogMode);
        SetVec3(fogParams, view.FogParams);
        SetVec3(fogColor, view.FogColor);
        SetInt(texture0, 0);
    }

    /// <summary>Sends a material's colour, emission, blending and highlight; the program must be bound.</summary>
    public void SendSurface(Laneweave.Platform.Rendering.Material material)
    {
        var c = material.color;
        var value = new Vector4(c.r, c.g, c.b, c.a);
        Rlgl.SetUniform(colDiffuse, &value, (int)ShaderUniformDataType.Vec4, 1);
        SetVec3(emission, ColorConversion.ToVector3(material.emission));
        SetInt(additive, material.renderMode == RenderMode.Additive ? 1 : 0);
        var strength = Math.Clamp(material.specular, 0f, 1f);
        var smooth = Math.Clamp(material.smoothness, 0f, 1f);
        var shininess = new Vector2(strength, 4f + (smooth * smooth * 124f));
        Rlgl.SetUniform(specular, &shininess, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>Sends the first <paramref name="instances"/> copies' model rows (four each), normal rows (three each) and lamp rows (two each).</summary>
    public void SetInstances(Vector4[] model, Vector4[] normal, Vector4[] lamps, int instances)
    {
        SetVec4Array(modelRows, model, instances * 4);
        SetVec4Array(normalRows, normal, instances * 3);
        SetVec4Array(lampRows, lamps, instances * 2);
    }

    /// <summary>The point and spot lights of the next draw, as many as the variant has: <paramref name="chosen"/> indexes <paramref name="lights"/>.</summary>
    public void SetLights(ReadOnlySpan<ViewLight> lights, ReadOnlySpan<int> chosen)
    {
        var count = Math.Min(chosen.Length, Variant.Lights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[chosen[i]];
            lightVectors[(i * 3) + 0] = new Vector4(light.Position, light.Range);
            lightVectors[(i * 3) + 1] = new Vector4(light.Direction, light.CosHalfAngle);
            lightVectors[(i * 3) + 2] = new Vector4(light.Color, 0f);
        }

        if (count > 0)
        {
            SetVec4Array(drawLights, lightVectors, count * LitShaderSource.VectorsPerLight);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static void SetVec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    private static void SetVec4Array(int location, Vector4[] values, int count)
    {
        // Pinned so that the garbage collector cannot move the array while the native call reads
        // it.
        fixed (Vector4* data = values)
        {
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>
    /// Reads the Shader property, so the constructor has to load the program before the first
    /// lookup.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
