/*
 * Holds the colours that the builders write into the city's meshes. Paint is a white material, so
 * there a value shows as given, while on facades it tints the window texture. The single colours
 * are used as they are; the arrays are sets from which BlockFiller picks one entry per building,
 * so adding, removing or reordering entries changes the look of a given seed.
 */
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>The city's palette.</summary>
public static class CityColors
{
    public static readonly Color Asphalt = new(0.23f, 0.23f, 0.25f);
    public static readonly Color Junction = new(0.25f, 0.25f, 0.27f);
    /// <summary>
    /// A little lighter than Asphalt, so car parks stand apart from the roads.
    /// </summary>
    public static readonly Color ParkingAsphalt = new(0.28f, 0.28f, 0.29f);
    public static readonly Color Sidewalk = new(0.58f, 0.57f, 0.54f);
    public static readonly Color Kerb = new(0.55f, 0.54f, 0.52f);
    /// <summary>
    /// Also the frame of the rooftop billboards, so a change here reaches beyond road markings.
    /// </summary>
    public static readonly Color LaneWhite = new(0.92f, 0.92f, 0.88f);
    public static readonly Color LaneYellow = new(0.95f, 0.78f, 0.15f);
    public static readonly Color Grass = new(0.34f, 0.55f, 0.27f);
    public static readonly Color ParkGrass = new(0.30f, 0.60f, 0.26f);
    public static readonly Color Path = new(0.74f, 0.68f, 0.55f);
    public static readonly Color Plaza = new(0.58f, 0.56f, 0.53f);
    public static readonly Color Yard = new(0.40f, 0.52f, 0.30f);
    public static readonly Color Earth = new(0.42f, 0.35f, 0.25f);
    public static readonly Color Trunk = new(0.40f, 0.28f, 0.18f);
    public static readonly Color Leaves = new(0.22f, 0.48f, 0.20f);
    public static readonly Color Metal = new(0.35f, 0.37f, 0.40f);
    public static readonly Color DarkMetal = new(0.18f, 0.19f, 0.21f);
    public static readonly Color Dumpster = new(0.15f, 0.42f, 0.25f);
    public static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    public static readonly Color Concrete = new(0.70f, 0.68f, 0.64f);
    public static readonly Color StuntPad = new(0.47f, 0.47f, 0.48f);
    public static readonly Color RampStripe = new(0.95f, 0.55f, 0.10f);
    public static readonly Color Cone = new(1f, 0.45f, 0.05f);
    public static readonly Color Wall = new(0.60f, 0.58f, 0.55f);

    /// <summary>
    /// BlockFiller varies the picked colour by 0.1, so neighbours sharing an entry still differ.
    /// The array is readonly but its entries are not: a write would recolour later picks.
    /// </summary>
    public static readonly Color[] Midtown =
    {
        new(0.72f, 0.40f, 0.32f), new(0.85f, 0.78f, 0.62f), new(0.90f, 0.88f, 0.82f), new(0.62f, 0.64f, 0.66f),
        new(0.62f, 0.74f, 0.82f), new(0.78f, 0.55f, 0.38f), new(0.66f, 0.68f, 0.50f), new(0.80f, 0.66f, 0.70f),
    };

    /// <summary>
    /// Varied by 0.08 per tower; an upper part on a podium is varied once more.
    /// </summary>
    public static readonly Color[] Downtown =
    {
        new(0.55f, 0.65f, 0.75f), new(0.66f, 0.68f, 0.70f), new(0.35f, 0.52f, 0.58f), new(0.82f, 0.76f, 0.64f),
        new(0.45f, 0.48f, 0.55f),
    };

    /// <summary>
    /// Varied by only 0.05, which keeps houses close to these tones.
    /// </summary>
    public static readonly Color[] Houses =
    {
        new(0.95f, 0.92f, 0.82f), new(0.86f, 0.74f, 0.56f), new(0.72f, 0.82f, 0.86f), new(0.92f, 0.80f, 0.76f),
        new(0.80f, 0.86f, 0.70f), new(0.96f, 0.96f, 0.96f),
    };

    /// <summary>
    /// Used without variation, for gabled roofs; flat roofs take a darkened wall colour instead.
    /// </summary>
    public static readonly Color[] Roofs =
    {
        new(0.60f, 0.25f, 0.20f), new(0.35f, 0.33f, 0.32f), new(0.50f, 0.35f, 0.25f), new(0.28f, 0.35f, 0.45f),
    };
}
