using System.Numerics;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Unit shapes shared by every prop; made once and stretched where they are used.</summary>
public static class CityShapes
{
    public static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);
    /// <summary>Radius 1, height 1, few sides: poles and trunks are thin enough not to need more.</summary>
    public static readonly Mesh Pole = MeshBuilder.Cylinder(1f, 1f, 6);
    public static readonly Mesh Round = MeshBuilder.Cylinder(1f, 1f, 12);
    /// <summary>A low ball of leaves: trees are the most numerous prop, and their triangles add up.</summary>
    public static readonly Mesh Crown = MeshBuilder.Sphere(1f, 4, 6);
    public static readonly Mesh UnitWedge = MeshBuilder.Wedge(Vector3.One);
}
