/*
 * Places the city's speed cameras from one fixed table of road edges and target speeds. Build
 * walks the table, draws each post and head into the tile meshes, adds a collider and a trigger,
 * and returns one record per row in table order. SpawnPlaces asks IsSite about the same table, so
 * adding a row also keeps parked cars off that road.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Speed cameras on long straights, the target speed rising the further out the road runs.</summary>
public static class SpeedCameras
{
    // (node i, node j, along +z?, target km/h): mid-way along the road leaving that node.
    static readonly (int I, int J, bool AlongZ, int Speed)[] Sites =
    {
        (1, 4, false, 60), (4, 1, true, 70), (6, 2, false, 80), (2, 5, true, 90), (7, 4, true, 100), (3, 7, false, 120),
    };

    /// <summary>
    /// An edge is known by the node it leaves plus its axis, so (4, 1, true) is a site while (4, 1,
    /// false) is not.
    /// </summary>
    public static bool IsSite(int i, int j, bool alongZ)
    {
        foreach (var s in Sites)
            if (s.I == i && s.J == j && s.AlongZ == alongZ) return true;
        return false;
    }

    static readonly Mesh FlashMesh = MeshBuilder.Sphere(0.6f, 6, 8);

    public static List<SpeedCameraPlace> Build(GameObject parent, CityTiles tiles)
    {
        var group = new GameObject("Speed Cameras", parent);
        var places = new List<SpeedCameraPlace>();
        foreach (var (i, j, alongZ, speed) in Sites)
        {
            var along = alongZ ? Vector3.UnitZ : Vector3.UnitX;
            // Same right-hand side that SpawnPlaces uses for its parking lane: +x on a road along
            // +z, -z on a road along +x.
            var across = alongZ ? Vector3.UnitX : -Vector3.UnitZ;
            var mid = CityGrid.Node(i, j) + along * (CityGrid.Pitch / 2);
            var post = mid + across * (CityGrid.RoadHalfWidth + 0.8f);
            var m = tiles.At(post, CityMaterials.Paint, Layers.DumpsterTree);
            m.Shape(CityShapes.Pole, Matrix4x4.CreateScale(0.15f, 5.5f, 0.15f) * Matrix4x4.CreateTranslation(post + new Vector3(0, 2.75f, 0)), CityColors.Metal);
            var head = post + new Vector3(0, 5.4f, 0) - across * 0.4f;
            m.Box(head, new Vector3(0.6f, 0.5f, 0.6f) + along * 0.4f, CityColors.LaneYellow);
            tiles.At(post, CityMaterials.Signal, Layers.DumpsterTree).Box(head + new Vector3(0, 0.35f, 0), new Vector3(0.25f, 0.15f, 0.25f), CityColors.LaneWhite);
            CityColliders.Box(group, "Speed Camera Post", post + new Vector3(0, 2.75f, 0), new Vector3(0.4f, 5.5f, 0.4f), Layers.DumpsterTree);

            // On a road along +x, across is -z and the width comes out negative, hence the
            // Vector3.Abs below. A height of 4 centred 2 above the node puts the box's bottom at
            // node level.
            var size = along * 3f + across * (2 * CityGrid.RoadHalfWidth) + new Vector3(0, 4f, 0);
            var volume = CityColliders.Trigger(group, $"Speed Camera {speed}", mid + new Vector3(0, 2f, 0), Vector3.Abs(size), Layers.IgnoreRaycast);
            var flash = new GameObject("Capture Flash", volume) { Layer = Layers.IgnoreRaycast };
            flash.Transform.Position = head - across * 0.5f;
            flash.Add(new MeshRenderer(FlashMesh, Material.Unlit("Capture Flash", CityColors.LaneWhite)));
            flash.SetActive(false);
            places.Add(new SpeedCameraPlace(volume, speed, flash));
        }
        return places;
    }
}
