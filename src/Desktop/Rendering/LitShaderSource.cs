namespace Laneweave.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the scene shader: vertex colour × material colour × texture, lit by ambient, one
/// directional light and up to <see cref="MaxLocalLights"/> point or spot lights, then fog, then emission.
/// Lighting is computed in world space, so the engine's left-handed axes need no conversion here.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLocalLights = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // Mesh uv has v = 0 at the bottom of the picture; textures are uploaded top row first.
            fragTexCoord = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int lightCount;
        uniform vec4 lightPosRange[4];
        uniform vec4 lightDirCos[4];
        uniform vec3 lightColor[4];
        uniform vec3 emission;
        uniform int unlit;
        uniform int fogMode;
        uniform vec3 fogParams;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (unlit == 1)
            {
                finalColor = vec4(base.rgb + emission, base.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 light = ambient + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < 4; i++)
            {
                if (i >= lightCount) break;
                vec3 toLight = lightPosRange[i].xyz - fragPosition;
                float dist = length(toLight);
                vec3 l = toLight / max(dist, 0.0001);
                float fade = clamp(1.0 - dist / lightPosRange[i].w, 0.0, 1.0);
                float cone = 1.0;
                if (lightDirCos[i].w > -1.5)
                {
                    float c = dot(-l, lightDirCos[i].xyz);
                    cone = smoothstep(lightDirCos[i].w, mix(lightDirCos[i].w, 1.0, 0.25), c);
                }
                light += lightColor[i] * max(dot(n, l), 0.0) * fade * fade * cone;
            }
            vec3 color = base.rgb * light;
            float distance = length(viewPos - fragPosition);
            float fog = 0.0;
            if (fogMode == 1) fog = clamp((distance - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            else if (fogMode == 2) fog = 1.0 - exp(-fogParams.z * distance);
            else if (fogMode == 3) { float d = fogParams.z * distance; fog = 1.0 - exp(-d * d); }
            color = mix(color + emission, fogColor, fog);
            finalColor = vec4(color, base.a);
        }
        """;
}
