/*
 * Sets up the gallery's minimap: objects carrying map features, an overhead camera parented to the
 * car, a HUD panel fed by that camera, and a controller tied to the panel. The ring road reuses
 * GalleryWorld.RoadLoop, so map and scene trace the same line. Build needs the car to exist first,
 * and returns the controller so that GalleryControls can toggle the full map.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;

namespace Carville.Game.Scenes.Gallery;

/// <summary>The gallery's map data, the HUD panel following the car, and the full-screen map.</summary>
static class GalleryMap
{
    public static MinimapController Build(GameObject car)
    {
        Feature("Map Ground", MinimapFeatureKind.Ground, Vector3.Zero, new Vector2(400, 400));
        Feature("Map Pond", MinimapFeatureKind.Water, new Vector3(-40, 0, -10), new Vector2(30, 20));
        Feature("Map Park", MinimapFeatureKind.Park, new Vector3(40, 0, -20), new Vector2(24, 30));
        var road = new GameObject("Map Road").AddComponent<MinimapFeature>();
        road.kind = MinimapFeatureKind.Road;
        road.points = GalleryWorld.RoadLoop;
        road.width = 5f;
        // Starts on the ring road at (0, 0, 14) and runs up between the two rows of buildings,
        // whose inner faces stand at x = -12 and 12.
        var avenue = new GameObject("Map Avenue").AddComponent<MinimapFeature>();
        avenue.kind = MinimapFeatureKind.Road;
        avenue.points = new[] { new Vector3(0, 0, 14), new Vector3(0, 0, 160) };
        avenue.width = 8f;

        // As a child it inherits the car's movement, so no follow script is needed.
        var eye = new GameObject("Car Minimap Camera", car);
        eye.Transform.LocalPosition = new Vector3(0, 40, 0);
        var mc = eye.AddComponent<MinimapCamera>();
        mc.size = 45f;

        var panel = new GameObject("MiniMap").AddComponent<MinimapRenderer>();
        panel.mapCamera = mc;
        // Beside the widget gallery's left column, clear of its panels.
        panel.anchor = new Vector2(0, 1);
        panel.offset = new Vector2(352, 84);
        panel.size = new Vector2(150, 150);
        var full = new GameObject("Full Map").AddComponent<MinimapController>();
        full.minimap = panel;
        return full;
    }

    static void Feature(string name, MinimapFeatureKind kind, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var f = go.AddComponent<MinimapFeature>();
        f.kind = kind;
        f.size = size;
    }
}
