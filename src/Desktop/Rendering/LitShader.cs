/*
 * Compiles the scene shader, looks up its uniforms once and then feeds them at three rates.
 * BeginView binds the program and sends camera, sun and fog; SetSurface sends a material;
 * SetInstances and SetLights send the data of a single draw. BeginView has to come first, because
 * uniforms go to whichever program is bound. Callers fill ModelRows and NormalRows themselves
 * before calling SetInstances, and the arrays are reused from draw to draw.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;
using Raylib_cs;

namespace Laneweave.Desktop.Rendering;

/// <summary>The loaded scene shader, its uniform locations and the staging arrays its uniforms are sent from.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int viewProjection;
    private readonly int modelRows;
    private readonly int normalRows;
    private readonly int viewPos;
    private readonly int ambient;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int lightCount;
    private readonly int drawLights;
    private readonly int colDiffuse;
    private readonly int emission;
    private readonly int unlit;
    private readonly int additive;
    private readonly int specular;
    private readonly int fogMode;
    private readonly int fogParams;
    private readonly int fogColor;
    private readonly int texture0;
    private readonly int textured;
    /// <summary>
    /// Holds position and range, direction and cone, and colour for each light in turn. The shader
    /// declares 12 vectors, room for four lights, so a larger MaxPerObject needs a matching change
    /// there.
    /// </summary>
    private readonly Vector4[] lightVectors = new Vector4[LightChooser.MaxPerObject * LitShaderSource.VectorsPerLight];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        // The names must match the GLSL source exactly. A name that is not found yields location
        // -1, which OpenGL silently ignores when a value is sent.
        viewProjection = Location("viewProjection");
        modelRows = Location("modelRows");
        normalRows = Location("normalRows");
        viewPos = Location("viewPos");
        ambient = Location("ambient");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        lightCount = Location("lightCount");
        drawLights = Location("drawLights");
        colDiffuse = Location("colDiffuse");
        emission = Location("emission");
        unlit = Location("unlit");
        additive = Location("additive");
        specular = Location("specular");
        fogMode = Location("fogMode");
        fogParams = Location("fogParams");
        fogColor = Location("fogColor");
        texture0 = Location("texture0");
        textured = Location("textured");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program; meshes are then not drawn.</summary>
    public bool IsValid { get; }

    /// <summary>Per copy: the four rows of its model matrix.</summary>
    public Vector4[] ModelRows { get; } = new Vector4[LitShaderSource.MaxInstances * 4];

    /// <summary>Per copy: the three rows of its normal matrix (the inverse transpose of the model's rotation and scale).</summary>
    public Vector4[] NormalRows { get; } = new Vector4[LitShaderSource.MaxInstances * 3];

    /// <summary>Binds the program and sends what one camera's view shares.</summary>
    public void BeginView(Matrix4x4 viewProjectionMatrix, Vector3 eye, Vector3 ambientColor, Vector3 sunDir, Vector3 sunLight)
    {
        Rlgl.EnableShader(Shader.Id);
        // The engine multiplies row vectors from the left, while the shader computes matrix times
        // column vector; the transpose gives the same product.
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(viewProjectionMatrix));
        SetVec3(viewPos, eye);
        SetVec3(ambient, ambientColor);
        SetVec3(sunDirection, sunDir);
        SetVec3(sunColor, sunLight);
        // The numbers are the codes the fragment shader compares fogMode with; 0 matches none of
        // its branches and leaves the fog at zero.
        var fog = !RenderSettings.fog ? 0 : RenderSettings.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        SetInt(fogMode, fog);
        // All three are sent whatever the mode: the shader reads start and end for linear fog, and
        // only the density for the other two.
        SetVec3(fogParams, new Vector3(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity));
        SetVec3(fogColor, ColorConversion.ToVector3(RenderSettings.fogColor));
        // A sampler uniform takes a texture unit, not a texture id, so the surface's picture must
        // be bound to unit 0.
        SetInt(texture0, 0);
    }

    public void SetSurface(Laneweave.Platform.Rendering.Material material, bool hasTexture)
    {
        // With 0 the shader skips the sampling, so whatever is bound to the unit does not matter.
        SetInt(textured, hasTexture ? 1 : 0);
        var c = material.color;
        var value = new Vector4(c.r, c.g, c.b, c.a);
        Rlgl.SetUniform(colDiffuse, &value, (int)ShaderUniformDataType.Vec4, 1);
        SetVec3(emission, ColorConversion.ToVector3(material.emission));
        SetInt(unlit, material.unlit ? 1 : 0);
        SetInt(additive, material.renderMode == RenderMode.Additive ? 1 : 0);
        var strength = Math.Clamp(material.specular, 0f, 1f);
        var smooth = Math.Clamp(material.smoothness, 0f, 1f);
        // The first part scales the highlight, and 0 makes the shader skip it. The second is its
        // exponent, from 4 to 128; squaring gives finer steps at the dull end, so a smoothness of
        // 0.5 gives 4 + 0.25 * 124 = 35.
        var shininess = new Vector2(strength, 4f + (smooth * smooth * 124f));
        Rlgl.SetUniform(specular, &shininess, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>Sends the first <paramref name="instances"/> entries of <see cref="ModelRows"/> and <see cref="NormalRows"/>.</summary>
    public void SetInstances(int instances)
    {
        // Counts are in vectors: 5 copies send 20 model rows and 15 normal rows. At most
        // MaxInstances copies fit, which fill the shader's 64 and 48 rows.
        SetVec4Array(modelRows, ModelRows, instances * 4);
        SetVec4Array(normalRows, NormalRows, instances * 3);
    }

    /// <summary>The point and spot lights of the next draw: <paramref name="chosen"/> indexes <paramref name="lights"/>.</summary>
    public void SetLights(ReadOnlySpan<ViewLight> lights, ReadOnlySpan<int> chosen)
    {
        // Indices beyond the limit are ignored, so the lights that matter most should come first
        // in chosen.
        var count = Math.Min(chosen.Length, LightChooser.MaxPerObject);
        for (var i = 0; i < count; i++)
        {
            var light = lights[chosen[i]];
            // Light 1 fills slots 3, 4 and 5. The stride of 3 must agree with VectorsPerLight and
            // with the fixed slots the shader reads.
            lightVectors[(i * 3) + 0] = new Vector4(light.Position, light.Range);
            // In the shader the cone's light starts from zero at this cosine and grows towards the
            // axis.
            lightVectors[(i * 3) + 1] = new Vector4(light.Direction, light.CosHalfAngle);
            lightVectors[(i * 3) + 2] = new Vector4(light.Color, 0f);
        }

        // Sent even when it is 0, since the uniform would otherwise keep the previous draw's
        // count. The array can then be left stale, as the shader reads no light beyond the count.
        SetInt(lightCount, count);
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
