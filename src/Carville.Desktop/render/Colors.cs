/*
 * Turns float colours into Raylib's byte colours, or into a plain vector for shader uniforms.
 */
using RlColor = Raylib_cs.Color;
using Color = Carville.Platform.UI.Color;

namespace Carville.Desktop.Render;

/// <summary>Conversions from the game's 0..1 colours to Raylib's bytes.</summary>
static class Colors
{
    /// <summary>
    /// Rounds to nearest, then clamps: 0.5 gives 128, 1.2 gives 306 and ends as 255.
    /// </summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public static RlColor ToRl(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RlColor ToRl(Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    public static System.Numerics.Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
