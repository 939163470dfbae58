using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's shared materials. Static scenery is merged per material, so the city keeps to a
/// small palette rather than a colour per object.
/// </summary>
internal sealed class CityPalette
{
    public readonly Material Grass = Material.Lit("grass", Color.FromBytes(86, 140, 70));
    public readonly Material Park = Material.Lit("park", Color.FromBytes(70, 150, 72));
    public readonly Material Asphalt = Material.Lit("asphalt", Color.FromBytes(52, 54, 58));
    public readonly Material Parking = Material.Lit("parking", Color.FromBytes(78, 80, 86));
    public readonly Material Sidewalk = Material.Lit("sidewalk", Color.FromBytes(168, 166, 160));
    public readonly Material LineWhite = Material.Lit("line white", Color.FromBytes(235, 235, 230));
    public readonly Material LineYellow = Material.Lit("line yellow", Color.FromBytes(235, 190, 40));
    public readonly Material Water = Material.Lit("water", Color.FromBytes(40, 110, 170));
    public readonly Material Sand = Material.Lit("sand", Color.FromBytes(205, 190, 140));
    public readonly Material Trunk = Material.Lit("trunk", Color.FromBytes(100, 70, 45));
    public readonly Material Leaves = Material.Lit("leaves", Color.FromBytes(50, 120, 50));
    public readonly Material LeavesDark = Material.Lit("leaves dark", Color.FromBytes(35, 95, 45));
    public readonly Material Pole = Material.Lit("pole", Color.FromBytes(70, 72, 78));
    public readonly Material Lamp = Material.Emissive("lamp", Color.FromBytes(255, 240, 200), Color.FromBytes(255, 230, 170));
    public readonly Material Dumpster = Material.Lit("dumpster", Color.FromBytes(40, 100, 60));
    public readonly Material Ramp = Material.Lit("ramp", Color.FromBytes(210, 120, 40));
    public readonly Material RampStripe = Material.Lit("ramp stripe", Color.FromBytes(240, 240, 240));
    public readonly Material Cone = Material.Lit("cone", Color.FromBytes(240, 110, 20));
    public readonly Material Bench = Material.Lit("bench", Color.FromBytes(120, 85, 55));
    public readonly Material Window = Material.Emissive("window", Color.FromBytes(150, 190, 220), Color.FromBytes(40, 55, 70));
    public readonly Material Roof = Material.Lit("roof", Color.FromBytes(90, 90, 95));
    public readonly Material CameraBox = Material.Lit("speed camera", Color.FromBytes(230, 200, 30));

    public readonly Material[] Buildings =
    {
        Material.Lit("building sand", Color.FromBytes(214, 196, 160)),
        Material.Lit("building brick", Color.FromBytes(165, 82, 62)),
        Material.Lit("building grey", Color.FromBytes(150, 155, 162)),
        Material.Lit("building white", Color.FromBytes(225, 222, 214)),
        Material.Lit("building blue", Color.FromBytes(90, 120, 160)),
        Material.Lit("building teal", Color.FromBytes(70, 140, 135)),
        Material.Lit("building dark", Color.FromBytes(70, 72, 82)),
        Material.Lit("building peach", Color.FromBytes(225, 160, 120)),
    };

    public readonly Mesh UnitBox = MeshBuilder.Box(System.Numerics.Vector3.One);
    public readonly Mesh UnitWedge = MeshBuilder.Wedge(System.Numerics.Vector3.One);
}
