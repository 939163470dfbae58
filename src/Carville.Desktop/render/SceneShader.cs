namespace Carville.Desktop.Render;

/// <summary>
/// The one shader every mesh is drawn with: sun and ambient shading, emission, fog. Software
/// rasterising pays for every instruction of the fragment stage once per pixel, so the shading is
/// worked out per vertex (exact for our flat-faced scenery, whose normals do not vary across a face)
/// and the fragment stage is left with a texture fetch, a multiply and the fog.
/// </summary>
static class SceneShader
{
    /// <summary>The vertex stage: lighting at run time, or (for static scenery) light baked into the normal slot.</summary>
    public static string VertexFor(bool prelit) => prelit ? Prelit : Vertex;

    // What both vertex stages take and give, and the fog coordinate they both work out.
    const string VertexHead = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 eyePos;
        uniform vec3 eyeForward;
        uniform vec4 fogParams;
        out vec2 uv;
        out vec4 tint;
        out float fogCoord;
        // Fog follows depth along the view, which is linear across a triangle and so exact when
        // interpolated even over big ground triangles (a distance would not be). Linear fog is
        // scaled here, leaving the fragment stage a clamp.
        float fogAt(vec3 worldPos)
        {
            float depth = dot(worldPos - eyePos, eyeForward);
            return fogParams.x < 1.5 ? (depth - fogParams.y) / max(fogParams.z - fogParams.y, 0.001) : depth;
        }

        """;

    // Static scenery is merged in world space and its light is worked out once on upload (see
    // StaticLight) and carried in the normal slot, so this variant has no matrices but the
    // camera's and nothing to light.
    const string Prelit = VertexHead + """
        void main()
        {
            uv = vertexTexCoord;
            vec4 base = colDiffuse * vertexColor;
            tint = vec4(base.rgb * vertexNormal, base.a);
            fogCoord = fogAt(vertexPosition);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Vertex = VertexHead + """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int lit;
        uniform int twoSided;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        void main()
        {
            vec3 worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            uv = vertexTexCoord;
            vec4 base = colDiffuse * vertexColor;
            vec3 light = vec3(1.0);
            if (lit == 1)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                float facing = dot(n, -sunDir);
                // A surface seen from both sides is lit on whichever side faces the sun.
                if (twoSided == 1) facing = abs(facing);
                float diffuse = max(facing, 0.0);
                // A little light from below keeps shadowed sides from going flat.
                float sky = 0.5 + 0.5 * n.y;
                light = ambient * (0.6 + 0.4 * sky) + sunColor * diffuse;
            }
            tint = vec4(base.rgb * light, base.a);
            fogCoord = fogAt(worldPos);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // fogParams: x = mode (0 off, 1 linear, 2 exp, 3 exp squared), y = start, z = end, w = density.
    /// <summary>The fragment stage, with or without the main texture fetch.</summary>
    public static string FragmentFor(bool textured) =>
        textured ? Fragment : Fragment.Replace("texture(texture0, uv) * tint", "tint");

    const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in float fogCoord;
        uniform sampler2D texture0;
        uniform sampler2D emissionMap;
        uniform vec3 emission;
        uniform int useFog;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * tint;
            vec3 c = base.rgb;
            // Most surfaces give off no light; skipping the second fetch for them is a real saving in software.
            if (emission.r + emission.g + emission.b > 0.0) c += emission * texture(emissionMap, uv).rgb;
            if (useFog == 1 && fogParams.x > 0.5)
            {
                float d = fogCoord;
                float f;
                if (fogParams.x < 1.5) f = clamp(d, 0.0, 1.0);
                else if (fogParams.x < 2.5) f = 1.0 - exp(-fogParams.w * d);
                else f = 1.0 - exp(-(fogParams.w * d) * (fogParams.w * d));
                c = mix(c, fogColor, f);
            }
            finalColor = vec4(c, base.a);
        }
        """;
}
