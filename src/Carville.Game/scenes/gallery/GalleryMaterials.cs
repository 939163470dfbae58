/*
 * Holds the materials and skies shared by the gallery and the render bench, each built once. Both
 * scenes hand the same instances to their renderers, so changing one at run time changes it for
 * all its users. Most are set by colours alone; the patterned ones also get a texture, and the
 * road's is painted here pixel by pixel.
 */
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gallery;

/// <summary>The materials and skies the gallery shows off.</summary>
static class GalleryMaterials
{
    public static readonly Material Red = Material.Lit("red", new Color(0.85f, 0.2f, 0.15f));
    public static readonly Material Unlit = Material.Unlit("unlit green", new Color(0.2f, 0.85f, 0.35f));
    public static readonly Material Glow = Material.Emissive("glow", new Color(0.2f, 0.2f, 0.25f), new Color(1f, 0.75f, 0.1f));
    public static readonly Material Checker = new("checker", Color.White)
    {
        mainTexture = Texture.Checker("checker", 64, 8, new Color(0.95f, 0.95f, 0.95f), new Color(0.15f, 0.35f, 0.75f)),
    };
    public static readonly Material Facade = new("facade", new Color(0.75f, 0.72f, 0.68f))
    {
        mainTexture = Texture.Stripes("windows", 64, 4, Color.White, new Color(0.3f, 0.4f, 0.55f)),
    };
    public static readonly Material Ground = Material.Lit("grass", new Color(0.32f, 0.5f, 0.28f));
    public static readonly Material Road = new("road", Color.White)
    {
        mainTexture = LaneTexture(),
    };
    public static readonly Material Gold = Material.Emissive("gold", new Color(0.9f, 0.7f, 0.2f), new Color(0.35f, 0.25f, 0.0f));
    public static readonly Material Car = Material.Lit("car paint", new Color(0.1f, 0.45f, 0.9f));

    // Asphalt with a dashed centre line and solid edge lines; v runs along the road.
    static Texture LaneTexture()
    {
        const int size = 32;
        // Four bytes per pixel, row after row: pixel (15, 2) starts at (2 * 32 + 15) * 4 = 316.
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Columns 15 and 16 straddle the middle, and painting them just in rows 0 to 15
                // leaves a gap after each dash when the texture repeats.
                bool centre = x >= 15 && x <= 16 && y < size / 2;
                bool edge = x == 1 || x == size - 2;
                byte v = centre || edge ? (byte)225 : (byte)58;
                int i = (y * size + x) * 4;
                px[i] = v;
                px[i + 1] = v;
                // The third channel drops from 225 to 170 on the centre line, which tints it apart
                // from the edge lines.
                px[i + 2] = centre ? (byte)170 : v;
                px[i + 3] = 255;
            }
        return new Texture("lane", size, size, px);
    }

    /// <summary>
    /// GalleryControls compares the active sky with this field: if they match it switches to
    /// DuskSky, and from any other sky it comes back here.
    /// </summary>
    public static readonly SkyMaterial OpenWorldSky = new("open world",
        new Color(0.22f, 0.45f, 0.85f), new Color(0.72f, 0.82f, 0.92f), new Color(0.35f, 0.37f, 0.35f));
    public static readonly SkyMaterial DuskSky = new("mega ramp",
        new Color(0.18f, 0.10f, 0.35f), new Color(0.95f, 0.55f, 0.35f), new Color(0.2f, 0.12f, 0.2f))
    { sunColor = new Color(1f, 0.6f, 0.3f), sunSize = 4f };
}
