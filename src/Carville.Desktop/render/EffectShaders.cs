/*
 * GLSL sources for the renderer's fragment shaders. EffectChain compiles Water, Clamp, Blur,
 * Levels and Look, finds their uniforms by name and sets them before each pass, so renaming a
 * uniform here means changing the lookup there too. Those five read the previous image from
 * texture0 and ignore the vertex colour, while Flat and CircleMask multiply by it.
 */
namespace Carville.Desktop.Render;

/// <summary>One small fragment shader per image effect; each is a single full-screen pass.</summary>
static class EffectShaders
{
    /// <summary>
    /// Joined in front of the bodies below. GLSL wants #version first, and the blank last line ends
    /// the text with a newline so that the body starts on its own line.
    /// </summary>
    const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    /// <summary>Vertex colour only: for untextured shapes, where the default shader's fetch of a white pixel is wasted work.</summary>
    public const string Flat = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    /// <summary>
    /// Shifts each sample by at most strength, in texture coordinates, along each axis; the clamp
    /// keeps shifted samples inside the image.
    /// </summary>
    public const string Water = Head + """
        uniform float time;
        uniform vec3 wave; // strength, frequency, speed
        void main()
        {
            vec2 p = fragTexCoord;
            vec2 o = vec2(sin(p.y * wave.y + time * wave.z), cos(p.x * wave.y * 0.8 + time * wave.z * 1.3)) * wave.x;
            finalColor = texture(texture0, clamp(p + o, 0.001, 0.999));
        }
        """;

    /// <summary>
    /// The tint is applied after the clamp, so results may drop below lo: 0.2 with a tint of 0.5
    /// gives 0.1.
    /// </summary>
    public const string Clamp = Head + """
        uniform vec3 lo;
        uniform vec3 hi;
        uniform vec3 tintColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = vec4(clamp(c.rgb, lo, hi) * tintColor, 1.0);
        }
        """;

    // Taps at fixed fractions of the way to the centre: a constant loop the shader compiler can
    // unroll, which software rasterisers run several times faster than a loop of uniform length.
    public const string Blur = Head + """
        uniform vec2 centre;
        uniform float strength;
        void main()
        {
            vec2 step = (fragTexCoord - centre) * strength / 6.0;
            vec3 sum = texture(texture0, fragTexCoord).rgb;
            for (int i = 1; i < 6; i++) sum += texture(texture0, fragTexCoord - step * float(i)).rgb;
            finalColor = vec4(sum / 6.0, 1.0);
        }
        """;

    /// <summary>
    /// Input 0.5 in the range 0.2 to 0.8 becomes t = 0.5; gamma 1 and output 0 to 0.5 then give
    /// 0.25. A gamma above 1 brightens the midtones. The max calls avoid dividing by zero when
    /// black equals white or gamma is 0.
    /// </summary>
    public const string Levels = Head + """
        uniform vec2 inRange;  // black, white
        uniform vec2 outRange; // black, white
        uniform float gamma;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            vec3 t = clamp((c - inRange.x) / max(inRange.y - inRange.x, 0.0001), 0.0, 1.0);
            t = pow(t, vec3(1.0 / max(gamma, 0.001)));
            finalColor = vec4(mix(vec3(outRange.x), vec3(outRange.y), t), 1.0);
        }
        """;

    /// <summary>
    /// The order matters: glow, exposure, contrast around 0.5, saturation, vignette, then the final
    /// clamp. The glow averages 16 taps, four directions at 3, 6, 9 and 12 texels, counting only
    /// what exceeds the threshold. The vignette term is 0 at the centre, 0.5 at the middle of an
    /// edge and 1 in a corner, scaled by grade.w.
    /// </summary>
    public const string Look = Head + """
        uniform vec2 texel;
        uniform vec4 grade;  // exposure, contrast, saturation, vignette
        uniform vec2 glow;   // amount, threshold
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            // A sparse cross of taps is enough for a soft glow and keeps the pass to one.
            vec3 g = vec3(0.0);
            for (int i = 1; i <= 4; i++)
            {
                float r = float(i) * 3.0;
                g += max(texture(texture0, fragTexCoord + vec2(texel.x * r, 0.0)).rgb - glow.y, 0.0);
                g += max(texture(texture0, fragTexCoord - vec2(texel.x * r, 0.0)).rgb - glow.y, 0.0);
                g += max(texture(texture0, fragTexCoord + vec2(0.0, texel.y * r)).rgb - glow.y, 0.0);
                g += max(texture(texture0, fragTexCoord - vec2(0.0, texel.y * r)).rgb - glow.y, 0.0);
            }
            c += g / 16.0 * glow.x;
            c *= grade.x;
            c = (c - 0.5) * grade.y + 0.5;
            float l = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(l), c, grade.z);
            vec2 v = fragTexCoord - 0.5;
            c *= 1.0 - grade.w * smoothstep(0.25, 0.75, dot(v, v) * 2.0);
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>
    /// 0.25 is the square of the radius 0.5, so the circle touches the edges of the texture and the
    /// corners are discarded. Any value of round but 1 draws the full rectangle.
    /// </summary>
    public const string CircleMask = Head + """
        uniform int round;
        void main()
        {
            vec2 d = fragTexCoord - 0.5;
            if (round == 1 && dot(d, d) > 0.25) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;
}
