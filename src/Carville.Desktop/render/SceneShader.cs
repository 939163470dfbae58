namespace Carville.Desktop.Render;

/// <summary>How a mesh is lit in the vertex stage.</summary>
enum VertexLight { Prelit, Unlit, Lit, LitTwoSided }

/// <summary>What a material adds as its own light.</summary>
enum Glow { None, Colour, Textured }

/// <summary>One variant of the scene shader: everything a draw would otherwise branch on per pixel.</summary>
readonly record struct ShaderKey(VertexLight Light, bool Textured, Glow Glow, int FogMode)
{
    public const int Count = 4 * 2 * 3 * 4;

    public int Index => (((int)Light * 2 + (Textured ? 1 : 0)) * 3 + (int)Glow) * 4 + FogMode;
}

/// <summary>
/// The scene shader every mesh is drawn with: sun and ambient shading, emission, fog. A software
/// rasteriser runs both sides of every branch and pays for each instruction of the fragment stage
/// once per pixel, so each material's choices (texture, glow, fog mode, lighting) are compiled
/// into a variant of their own rather than tested at run time. Shading is worked out per vertex,
/// exact for our flat-faced scenery, whose normals do not vary across a face.
/// </summary>
static class SceneShader
{
    // fogParams: y = start, z = end, w = density; the mode is compiled into each variant (0 off, 1 linear, 2 exp, 3 exp squared).
    public static string VertexFor(in ShaderKey key)
    {
        var light = key.Light switch
        {
            // Static scenery is merged in world space and its light is worked out once on upload
            // (see StaticLight) and carried in the normal slot, so it has no matrices but the camera's.
            VertexLight.Prelit => """
                vec3 worldPos = vertexPosition;
                vec3 light = vertexNormal;
                """,
            VertexLight.Unlit => """
                vec3 worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
                vec3 light = vec3(1.0);
                """,
            _ => $$"""
                vec3 worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                // A surface seen from both sides is lit on whichever side faces the sun.
                float diffuse = max({{(key.Light == VertexLight.LitTwoSided ? "abs(dot(n, -sunDir))" : "dot(n, -sunDir)")}}, 0.0);
                // A little light from below keeps shadowed sides from going flat.
                float sky = 0.5 + 0.5 * n.y;
                vec3 light = ambient * (0.6 + 0.4 * sky) + sunColor * diffuse;
                """,
        };
        // Fog follows depth along the view, which is linear across a triangle and so exact when
        // interpolated even over big ground triangles (a distance would not be). Linear fog is
        // scaled here, leaving the fragment stage a clamp.
        var fog = key.FogMode switch
        {
            0 => "",
            1 => "fogCoord = (dot(worldPos - eyePos, eyeForward) - fogParams.y) / max(fogParams.z - fogParams.y, 0.001);",
            _ => "fogCoord = dot(worldPos - eyePos, eyeForward);",
        };
        return $$"""
            #version 330
            in vec3 vertexPosition;
            in vec2 vertexTexCoord;
            in vec3 vertexNormal;
            in vec4 vertexColor;
            uniform mat4 mvp;
            uniform mat4 matModel;
            uniform mat4 matNormal;
            uniform vec4 colDiffuse;
            uniform vec3 sunDir;
            uniform vec3 sunColor;
            uniform vec3 ambient;
            uniform vec3 eyePos;
            uniform vec3 eyeForward;
            uniform vec4 fogParams;
            out vec2 uv;
            out vec4 tint;
            out float fogCoord;
            void main()
            {
                {{light}}
                uv = vertexTexCoord;
                vec4 base = colDiffuse * vertexColor;
                tint = vec4(base.rgb * light, base.a);
                {{fog}}
                gl_Position = mvp * vec4(vertexPosition, 1.0);
            }
            """;
    }

    public static string FragmentFor(in ShaderKey key)
    {
        var glow = key.Glow switch
        {
            Glow.None => "",
            Glow.Colour => "c += emission;",
            _ => "c += emission * texture(emissionMap, uv).rgb;",
        };
        var fog = key.FogMode switch
        {
            0 => "",
            1 => "c = mix(c, fogColor, clamp(fogCoord, 0.0, 1.0));",
            2 => "c = mix(c, fogColor, 1.0 - exp(-fogParams.w * fogCoord));",
            _ => "c = mix(c, fogColor, 1.0 - exp(-(fogParams.w * fogCoord) * (fogParams.w * fogCoord)));",
        };
        return $$"""
            #version 330
            in vec2 uv;
            in vec4 tint;
            in float fogCoord;
            uniform sampler2D texture0;
            uniform sampler2D emissionMap;
            uniform vec3 emission;
            uniform vec3 fogColor;
            uniform vec4 fogParams;
            out vec4 finalColor;
            void main()
            {
                vec4 base = {{(key.Textured ? "texture(texture0, uv) * tint" : "tint")}};
                vec3 c = base.rgb;
                {{glow}}
                {{fog}}
                finalColor = vec4(c, base.a);
            }
            """;
    }
}
