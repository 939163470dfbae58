using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The few materials the whole city is drawn with. Colour lives in the vertices, so one material
/// covers every road, prop and tree; facades share one window texture tinted per building.
/// </summary>
public static class CityMaterials
{
    /// <summary>One facade texture cell: a floor's height and a window's width, in metres.</summary>
    public const float WindowCellWidth = 3f;
    public const float FloorHeight = 3.5f;

    public static readonly Material Paint = Material.Lit("City Paint", Color.White);

    public static readonly Material Facade = new("City Facade", Color.White)
    {
        mainTexture = Texture.Stripes("facade windows", 32, 1, Color.White, new Color(0.32f, 0.36f, 0.44f)),
        // A faint glow in the panes so towers read as windows even in the fog.
        emissionTexture = Texture.Stripes("facade glow", 32, 1, Color.Black, new Color(0.10f, 0.10f, 0.08f)),
    };

    public static readonly Material Lamp = Material.Emissive("City Lamp", new Color(1f, 0.95f, 0.8f), new Color(0.9f, 0.85f, 0.6f));

    public static readonly Material Water = new("City Water", new Color(0.18f, 0.42f, 0.62f))
    {
        emissionColor = new Color(0.03f, 0.08f, 0.12f),
        doubleSided = true,
    };

    public static readonly Material Signal = Material.Emissive("City Signal", new Color(1f, 0.3f, 0.2f), new Color(0.9f, 0.15f, 0.1f));

    public static readonly Material SkyRamp = Material.Lit("Mega Ramp", Color.White);

    /// <summary>A roof or any untextured face of a building: a uv inside the wall part of the window texture.</summary>
    public static readonly System.Numerics.Vector2 PlainWallUv = new(0.05f, 0.95f);
}
