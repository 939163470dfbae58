namespace Carville.Desktop.Render;

/// <summary>The one shader every mesh is drawn with: sun and ambient shading, emission, fog.</summary>
static class SceneShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec2 uv;
        out vec3 normal;
        out vec4 tint;
        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            uv = vertexTexCoord;
            normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // fogParams: x = mode (0 off, 1 linear, 2 exp, 3 exp squared), y = start, z = end, w = density.
    public const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec2 uv;
        in vec3 normal;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform sampler2D emissionMap;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int lit;
        uniform int useFog;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eyePos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            vec3 c = base.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(normal);
                // Our view flips handedness, so GL's front faces are the backs of our surfaces.
                if (gl_FrontFacing) n = -n;
                float diffuse = max(dot(n, -sunDir), 0.0);
                // A little light from below keeps shadowed sides from going flat.
                float sky = 0.5 + 0.5 * n.y;
                c = base.rgb * (ambient * (0.6 + 0.4 * sky) + sunColor * diffuse);
            }
            // Most surfaces give off no light; skipping the second fetch for them is a real saving in software.
            if (emission.r + emission.g + emission.b > 0.0) c += emission * texture(emissionMap, uv).rgb;
            if (useFog == 1 && fogParams.x > 0.5)
            {
                float d = distance(worldPos, eyePos);
                float f;
                if (fogParams.x < 1.5) f = clamp((d - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
                else if (fogParams.x < 2.5) f = 1.0 - exp(-fogParams.w * d);
                else f = 1.0 - exp(-(fogParams.w * d) * (fogParams.w * d));
                c = mix(c, fogColor, f);
            }
            finalColor = vec4(c, base.a);
        }
        """;
}
