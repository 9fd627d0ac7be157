using System.Globalization;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the scene shader. One draw shows up to <see cref="MaxInstances"/> copies of a mesh
/// that are lit by the same lights: each copy brings its model matrix (four rows, row-vector
/// convention) and its normal matrix (three rows, worked out on the processor: a software
/// renderer runs the vertex stage on one thread, and an inverse there per vertex cost more than
/// the rest of the stage). The draw's lights (up to four: position and range, direction and cone,
/// colour) are uniforms read at fixed places, since indexing arrays per pixel also costs dearly
/// there. Each copy also brings the light of baked lamps where it stands (two rows: direction, colour).
/// Surfaces are vertex colour × material colour × texture, lit by ambient, one directional
/// light, the light baked into their vertices (or their lamps' light, shaded per vertex) and their point and spot lights (fading as
/// (1 - (d / range)²)², wrapped a little round the surface), with a highlight for shiny materials,
/// then fog, then emission. Lighting is computed in world space, so the engine's left-handed axes
/// need no conversion here.
/// A software rasteriser runs both sides of every branch for each block of pixels, so what a draw
/// does not need is left out at compile time: each <see cref="LitVariant"/> is its own program, and
/// a surface lit by one light pays for one.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxInstances = 16;

    /// <summary>Vectors each draw light takes in <c>drawLights</c>.</summary>
    public const int VectorsPerLight = 3;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 viewProjection;
        uniform vec4 modelRows[64];
        uniform vec4 normalRows[48];
        uniform vec4 lampRows[32];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragBaked;
        void main()
        {
            int row = gl_InstanceID * 4;
            mat4 model = mat4(modelRows[row], modelRows[row + 1], modelRows[row + 2], modelRows[row + 3]);
            int normalRow = gl_InstanceID * 3;
            mat3 normalMatrix = mat3(normalRows[normalRow].xyz, normalRows[normalRow + 1].xyz, normalRows[normalRow + 2].xyz);
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Mesh uv has v = 0 at the bottom of the picture; textures are uploaded top row first.
            fragTexCoord = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            fragNormal = normalMatrix * vertexNormal;
            fragColor = vertexColor;
            // The light of lamps that never move: worked out when a static mesh was built, or for
            // a moving copy its lamps' light from where it is, shaded here at the vertices.
            int lampRow = gl_InstanceID * 2;
            float lampFacing = dot(normalize(fragNormal), lampRows[lampRow].xyz);
            fragBaked = vertexTangent.xyz + lampRows[lampRow + 1].xyz * clamp(lampFacing * 0.7 + 0.3, 0.0, 1.0);
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragBaked;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 emission;
        uniform int additive;
        uniform vec2 specular;
        uniform int fogMode;
        uniform vec3 fogParams;
        uniform vec3 fogColor;
        uniform vec4 drawLights[12];
        out vec4 finalColor;
        vec3 n;
        vec3 v;
        vec3 light;
        vec3 highlight;
        void addLight(vec4 pr, vec4 dc, vec3 col)
        {
            vec3 toLight = pr.xyz - fragPosition;
            float d2 = max(dot(toLight, toLight), 1e-8);
            vec3 l = toLight * inversesqrt(d2);
            float fade = clamp(1.0 - d2 / (pr.w * pr.w), 0.0, 1.0);
            float cone = smoothstep(dc.w, mix(dc.w, 1.0, 0.3), dot(-l, dc.xyz));
            float facing = dot(n, l);
            vec3 reach = col * (fade * fade * cone);
            // Wrapped, so low lights still pool on the road they graze.
            light += reach * clamp(facing * 0.7 + 0.3, 0.0, 1.0);
        #if SHINY
            highlight += reach * (pow(max(dot(n, normalize(l + v)), 0.0), specular.y) * step(0.0, facing));
        #endif
        }
        void main()
        {
            vec4 base = colDiffuse * fragColor;
        #if TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
        #if UNLIT
            finalColor = vec4(base.rgb + emission, base.a);
        #else
            n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPosition;
            float distance = length(toEye);
            v = toEye / max(distance, 1e-6);
            float sunFacing = max(dot(n, -sunDirection), 0.0);
            light = ambient + sunColor * sunFacing + fragBaked;
            highlight = vec3(0.0);
        #if SHINY
            highlight += sunColor * (pow(max(dot(n, normalize(v - sunDirection)), 0.0), specular.y) * step(0.0001, sunFacing));
        #endif
        #if LIGHTS > 0
            addLight(drawLights[0], drawLights[1], drawLights[2].rgb);
        #endif
        #if LIGHTS > 1
            addLight(drawLights[3], drawLights[4], drawLights[5].rgb);
        #endif
        #if LIGHTS > 2
            addLight(drawLights[6], drawLights[7], drawLights[8].rgb);
        #endif
        #if LIGHTS > 3
            addLight(drawLights[9], drawLights[10], drawLights[11].rgb);
        #endif
            vec3 color = base.rgb * light + highlight * specular.x;
            // Selected rather than branched on: one exponential a pixel whatever the mode.
            float linear = clamp((distance - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            float d = fogParams.z * distance;
            float dense = 1.0 - exp(-(fogMode == 3 ? d * d : d));
            float fog = fogMode == 1 ? linear : (fogMode >= 2 ? dense : 0.0);
            color = additive == 1 ? (color + emission) * (1.0 - fog) : mix(color + emission, fogColor, fog);
            finalColor = vec4(color, base.a);
        #endif
        }
        """;

    /// <summary>The fragment stage of one variant: only the lights, highlight and texture it has.</summary>
    public static string Fragment(LitVariant variant) => string.Create(
        CultureInfo.InvariantCulture,
        $"#version 330\n#define LIGHTS {variant.Lights}\n#define SHINY {(variant.Shiny ? 1 : 0)}\n#define TEXTURED {(variant.Textured ? 1 : 0)}\n#define UNLIT {(variant.Unlit ? 1 : 0)}\n{FragmentBody}");
}
