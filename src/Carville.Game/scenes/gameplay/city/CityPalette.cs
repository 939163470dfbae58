/*
 * Holds the colours, unit meshes, crate material and mesher that scenery code shares by being
 * handed one instance. The colours are fixed when the instance is made, but the mesher gathers
 * state: pieces pile up in it until someone calls its Flush, so the order of adding and flushing
 * matters to every user of the same palette.
 */
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's colours and the mesher its scenery goes into. Colours are baked into the merged
/// meshes, so any number of them costs no extra draws.
/// </summary>
internal sealed class CityPalette
{
    public readonly Color Grass = Color.FromBytes(86, 140, 70);
    public readonly Color Park = Color.FromBytes(70, 150, 72);
    public readonly Color Asphalt = Color.FromBytes(52, 54, 58);
    public readonly Color Parking = Color.FromBytes(78, 80, 86);
    public readonly Color Sidewalk = Color.FromBytes(168, 166, 160);
    public readonly Color LineWhite = Color.FromBytes(235, 235, 230);
    public readonly Color LineYellow = Color.FromBytes(235, 190, 40);
    public readonly Color Water = Color.FromBytes(40, 110, 170);
    public readonly Color Sand = Color.FromBytes(205, 190, 140);
    public readonly Color Trunk = Color.FromBytes(100, 70, 45);
    public readonly Color Leaves = Color.FromBytes(50, 120, 50);
    public readonly Color LeavesDark = Color.FromBytes(35, 95, 45);
    public readonly Color Pole = Color.FromBytes(70, 72, 78);
    public readonly Color Lamp = Color.FromBytes(255, 240, 200);
    public readonly Color Dumpster = Color.FromBytes(40, 100, 60);
    public readonly Color Ramp = Color.FromBytes(210, 120, 40);
    public readonly Color RampStripe = Color.FromBytes(240, 240, 240);
    public readonly Color Cone = Color.FromBytes(240, 110, 20);
    public readonly Color Bench = Color.FromBytes(120, 85, 55);
    public readonly Color Window = Color.FromBytes(150, 190, 220);
    public readonly Color Roof = Color.FromBytes(90, 90, 95);
    public readonly Color CameraBox = Color.FromBytes(230, 200, 30);

    /// <summary>
    /// Only the reference is read-only. Writing to an element would change that colour for all
    /// later users of this palette.
    /// </summary>
    public readonly Color[] Buildings =
    {
        Color.FromBytes(214, 196, 160),
        Color.FromBytes(165, 82, 62),
        Color.FromBytes(150, 155, 162),
        Color.FromBytes(225, 222, 214),
        Color.FromBytes(90, 120, 160),
        Color.FromBytes(70, 140, 135),
        Color.FromBytes(70, 72, 82),
        Color.FromBytes(225, 160, 120),
    };

    /// <summary>
    /// Flush puts everything still pending under the one root it is given, then empties the mesher.
    /// Flush one group before adding pieces that belong under another root.
    /// </summary>
    public readonly CityMesher Mesher = new();
    public readonly Material CrateMaterial = Material.Lit("crate", Color.FromBytes(150, 110, 70));
    /// <summary>
    /// One unit along each side, so the scale in a piece's world matrix is also its size in metres.
    /// </summary>
    public readonly Mesh UnitBox = MeshBuilder.Box(System.Numerics.Vector3.One);
    public readonly Mesh UnitPlane = MeshBuilder.Plane(1, 1);
}
