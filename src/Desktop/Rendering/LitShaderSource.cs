using Laneweave.Platform.Rendering;

namespace Laneweave.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the scene shader. One draw shows up to <see cref="MaxInstances"/> copies of a mesh:
/// each copy brings its model matrix (four rows, row-vector convention) and the indices of the view
/// lights it is lit by (up to four, -1 ends the list). The vertex stage looks the lights up and hands
/// them on as flat values, so pixels read them without indexing (which costs dearly in a software
/// renderer). Ground-facing pixels (where head lights and lamps pool) work the lights out one by
/// one; other surfaces take the light worked out at their vertices. Surfaces are vertex colour × material colour ×
/// texture, lit by ambient, one directional light and their point and spot lights (fading as
/// (1 - (d / range)²)², wrapped a little round the surface), with a highlight for shiny materials,
/// then fog, then emission. Lighting is computed in world space, so the engine's left-handed axes
/// need no conversion here.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxInstances = 16;

    public const int MaxViewLights = LightChooser.MaxPerView;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 viewProjection;
        uniform vec4 modelRows[64];
        uniform vec4 instanceLights[16];
        uniform vec4 lightPosRange[48];
        uniform vec4 lightDirCos[48];
        uniform vec4 lightColor[48];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        flat out int lightCount;
        flat out vec4 light0[3];
        flat out vec4 light1[3];
        flat out vec4 light2[3];
        flat out vec4 light3[3];
        out vec3 vertexLight;
        vec3 reach(vec4 light[3], vec3 p, vec3 n)
        {
            vec3 toLight = light[0].xyz - p;
            float d2 = max(dot(toLight, toLight), 1e-8);
            vec3 l = toLight * inversesqrt(d2);
            float fade = clamp(1.0 - d2 / (light[0].w * light[0].w), 0.0, 1.0);
            float cone = smoothstep(light[1].w, mix(light[1].w, 1.0, 0.3), dot(-l, light[1].xyz));
            return light[2].rgb * (fade * fade * cone * clamp(dot(n, l) * 0.7 + 0.3, 0.0, 1.0));
        }
        void fetch(float index, out vec4 light[3])
        {
            int i = max(int(index), 0);
            light[0] = lightPosRange[i];
            light[1] = lightDirCos[i];
            light[2] = index < 0.0 ? vec4(0.0) : lightColor[i];
        }
        void main()
        {
            int row = gl_InstanceID * 4;
            mat4 model = mat4(modelRows[row], modelRows[row + 1], modelRows[row + 2], modelRows[row + 3]);
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Mesh uv has v = 0 at the bottom of the picture; textures are uploaded top row first.
            fragTexCoord = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            fragNormal = transpose(inverse(mat3(model))) * vertexNormal;
            fragColor = vertexColor;
            vec4 lights = instanceLights[gl_InstanceID];
            lightCount = lights.x < 0.0 ? 0 : lights.y < 0.0 ? 1 : lights.z < 0.0 ? 2 : lights.w < 0.0 ? 3 : 4;
            fetch(lights.x, light0);
            fetch(lights.y, light1);
            fetch(lights.z, light2);
            fetch(lights.w, light3);
            vec3 n = normalize(fragNormal);
            vertexLight = reach(light0, world.xyz, n) + reach(light1, world.xyz, n) + reach(light2, world.xyz, n) + reach(light3, world.xyz, n);
            gl_Position = viewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        flat in int lightCount;
        flat in vec4 light0[3];
        flat in vec4 light1[3];
        flat in vec4 light2[3];
        flat in vec4 light3[3];
        in vec3 vertexLight;
        uniform sampler2D texture0;
        uniform int textured;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 emission;
        uniform int unlit;
        uniform int additive;
        uniform vec2 specular;
        uniform int fogMode;
        uniform vec3 fogParams;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (textured == 1) base *= texture(texture0, fragTexCoord);
            if (unlit == 1)
            {
                finalColor = vec4(base.rgb + emission, base.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            bool shiny = specular.x > 0.0;
            float sunFacing = max(dot(n, -sunDirection), 0.0);
            vec3 light = ambient + sunColor * sunFacing;
            vec3 highlight = vec3(0.0);
            if (shiny)
            {
                highlight += sunColor * (pow(max(dot(n, normalize(v - sunDirection)), 0.0), specular.y) * step(0.0001, sunFacing));
            }
            // Ground-facing surfaces (the road's pools) are lit per pixel; walls and car sides take
            // the light worked out at their corners, which spares most of the screen the light loop.
            bool ground = n.y > 0.6;
            int perPixel = ground ? lightCount : 0;
            if (!ground) light += vertexLight;
            for (int k = 0; k < perPixel; k++)
            {
                vec4 pr = k == 0 ? light0[0] : k == 1 ? light1[0] : k == 2 ? light2[0] : light3[0];
                vec4 dc = k == 0 ? light0[1] : k == 1 ? light1[1] : k == 2 ? light2[1] : light3[1];
                vec3 col = k == 0 ? light0[2].rgb : k == 1 ? light1[2].rgb : k == 2 ? light2[2].rgb : light3[2].rgb;
                vec3 toLight = pr.xyz - fragPosition;
                float d2 = max(dot(toLight, toLight), 1e-8);
                vec3 l = toLight * inversesqrt(d2);
                float fade = clamp(1.0 - d2 / (pr.w * pr.w), 0.0, 1.0);
                float cone = smoothstep(dc.w, mix(dc.w, 1.0, 0.3), dot(-l, dc.xyz));
                float facing = dot(n, l);
                vec3 reach = col * (fade * fade * cone);
                // Wrapped, so low lights still pool on the road they graze.
                light += reach * clamp(facing * 0.7 + 0.3, 0.0, 1.0);
                if (shiny)
                {
                    highlight += reach * (pow(max(dot(n, normalize(l + v)), 0.0), specular.y) * step(0.0, facing));
                }
            }
            vec3 color = base.rgb * light + highlight * specular.x;
            float distance = length(viewPos - fragPosition);
            float fog = 0.0;
            if (fogMode == 1) fog = clamp((distance - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            else if (fogMode == 2) fog = 1.0 - exp(-fogParams.z * distance);
            else if (fogMode == 3) { float d = fogParams.z * distance; fog = 1.0 - exp(-d * d); }
            if (additive == 1) color = (color + emission) * (1.0 - fog);
            else color = mix(color + emission, fogColor, fog);
            finalColor = vec4(color, base.a);
        }
        """;
}
