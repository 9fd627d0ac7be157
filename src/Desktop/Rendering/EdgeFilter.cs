using System.Numerics;
using Raylib_cs;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// The edge filter the 3D view is drawn onto the window through: where the brightness of a pixel's
/// diagonal neighbours changes sharply, it blends along the edge instead of across it. It reads the
/// view at its own resolution, so it works as the view is stretched to the window.
/// </summary>
internal sealed class EdgeFilter : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        const float reduceMin = 1.0 / 128.0;
        const float reduceMul = 1.0 / 8.0;
        const float spanMax = 8.0;

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            vec4 centre = texture(texture0, uv);
            float lNw = dot(nw, toLuma);
            float lNe = dot(ne, toLuma);
            float lSw = dot(sw, toLuma);
            float lSe = dot(se, toLuma);
            float lM = dot(centre.rgb, toLuma);
            float lMin = min(lM, min(min(lNw, lNe), min(lSw, lSe)));
            float lMax = max(lM, max(max(lNw, lNe), max(lSw, lSe)));
            if (lMax - lMin < max(0.05, lMax * 0.12))
            {
                finalColor = centre * colDiffuse * fragColor;
                return;
            }

            vec2 dir = vec2(-((lNw + lNe) - (lSw + lSe)), (lNw + lSw) - (lNe + lSe));
            float reduce = max((lNw + lNe + lSw + lSe) * 0.25 * reduceMul, reduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-spanMax), vec2(spanMax)) * texel;
            vec3 inner = 0.5 * (texture(texture0, uv - dir * (1.0 / 6.0)).rgb + texture(texture0, uv + dir * (1.0 / 6.0)).rgb);
            vec3 outer = inner * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lOuter = dot(outer, toLuma);
            vec3 rgb = (lOuter < lMin || lOuter > lMax) ? inner : outer;
            finalColor = vec4(rgb, centre.a) * colDiffuse * fragColor;
        }
        """;

    private readonly int texel;

    public EdgeFilter()
    {
        Shader = Raylib.LoadShaderFromMemory(null, Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        texel = Raylib.GetShaderLocation(Shader, "texel");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program; the view is then stretched unfiltered.</summary>
    public bool IsValid { get; }

    /// <summary>Filters the next draws, which read a view of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        Raylib.SetShaderValue(Shader, texel, new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height)), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(Shader);
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (IsValid)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
