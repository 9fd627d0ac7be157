using System.Numerics;
using Raylib_cs;

namespace Laneweave.Desktop.Rendering;

/// <summary>The loaded scene shader and its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int viewPos;
    private readonly int ambient;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int lightCount;
    private readonly int lightPosRange;
    private readonly int lightDirCos;
    private readonly int lightColor;
    private readonly int emission;
    private readonly int unlit;
    private readonly int fogMode;
    private readonly int fogParams;
    private readonly int fogColor;
    private readonly Vector4[] posRange = new Vector4[LitShaderSource.MaxLocalLights];
    private readonly Vector4[] dirCos = new Vector4[LitShaderSource.MaxLocalLights];
    private readonly Vector3[] colors = new Vector3[LitShaderSource.MaxLocalLights];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        viewPos = Location("viewPos");
        ambient = Location("ambient");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        lightCount = Location("lightCount");
        lightPosRange = Location("lightPosRange");
        lightDirCos = Location("lightDirCos");
        lightColor = Location("lightColor");
        emission = Location("emission");
        unlit = Location("unlit");
        fogMode = Location("fogMode");
        fogParams = Location("fogParams");
        fogColor = Location("fogColor");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program; raylib then falls back to its default shader.</summary>
    public bool IsValid { get; }

    public void SetFrame(in FrameLighting frame)
    {
        Raylib.SetShaderValue(Shader, viewPos, frame.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, frame.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunDirection, frame.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, frame.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogMode, frame.FogMode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, fogParams, frame.FogParams, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, frame.FogColor, ShaderUniformDataType.Vec3);
        var count = Math.Min(frame.LocalLights.Count, LitShaderSource.MaxLocalLights);
        for (var i = 0; i < count; i++)
        {
            var light = frame.LocalLights[i];
            posRange[i] = new Vector4(light.Position, light.Range);
            dirCos[i] = new Vector4(light.Direction, light.CosHalfAngle);
            colors[i] = light.Color;
        }

        Raylib.SetShaderValue(Shader, lightCount, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, lightPosRange, posRange, ShaderUniformDataType.Vec4, LitShaderSource.MaxLocalLights);
        Raylib.SetShaderValueV(Shader, lightDirCos, dirCos, ShaderUniformDataType.Vec4, LitShaderSource.MaxLocalLights);
        Raylib.SetShaderValueV(Shader, lightColor, colors, ShaderUniformDataType.Vec3, LitShaderSource.MaxLocalLights);
    }

    public void SetSurface(Vector3 emissionColor, bool isUnlit)
    {
        Raylib.SetShaderValue(Shader, emission, emissionColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
