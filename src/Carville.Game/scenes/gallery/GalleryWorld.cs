/*
 * Builds the gallery's solid objects and the car that circles them. The road mesh follows
 * RoadLoop, GalleryMap draws the same points, and Car's orbit repeats the radius of 14, so a
 * change to one has to be carried to the others. Ground, road and buildings go through Static,
 * while the shapes and the car get components that move them each frame. Car is a separate call
 * because the scene passes its result on to the map and the markers.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Gallery;

/// <summary>The gallery's ground, road, buildings, the row of shapes and the orbiting car.</summary>
static class GalleryWorld
{
    public static readonly Vector3[] RoadLoop = MakeLoop(14f, 24);

    public static void Build()
    {
        Static("Ground", MeshBuilder.Plane(400, 400, 4), GalleryMaterials.Ground, Vector3.Zero);
        // Raised 0.02 above the ground, as two surfaces at the same height would flicker.
        Static("Road", MeshBuilder.RoadStrip(RoadLoop, 5f), GalleryMaterials.Road, new Vector3(0, 0.02f, 0));

        var shapes = new (string Name, Mesh Mesh, Material Mat)[]
        {
            ("Box", MeshBuilder.Box(new Vector3(2, 2, 2)), GalleryMaterials.Red),
            ("Ramp", MeshBuilder.Wedge(new Vector3(2.5f, 1.5f, 3)), GalleryMaterials.Checker),
            ("Cylinder", MeshBuilder.Cylinder(1f, 2.2f, 20), GalleryMaterials.Checker),
            ("Sphere", MeshBuilder.Sphere(1.2f, 14, 20), GalleryMaterials.Glow),
            ("Ring", MeshBuilder.Ring(1.1f, 0.25f), GalleryMaterials.Gold),
            ("Unlit Box", MeshBuilder.Box(new Vector3(1.8f, 1.8f, 1.8f)), GalleryMaterials.Unlit),
        };
        // x runs from -10 to 10 in steps of 4, which keeps the row inside the road's inner edge at
        // 14 - 2.5 = 11.5. The shapes spin, so they are not marked static.
        for (int i = 0; i < shapes.Length; i++)
        {
            var go = new GameObject(shapes[i].Name);
            go.Transform.Position = new Vector3(-10 + i * 4, 1.4f, 0);
            go.Add(new MeshRenderer(shapes[i].Mesh, shapes[i].Mat));
            go.AddComponent<Spin>().degreesPerSecond = 25 + i * 6;
        }

        // A street of buildings fading into the fog behind the shapes.
        var block = MeshBuilder.Box(new Vector3(8, 1, 8));
        for (int row = 0; row < 6; row++)
            for (int side = -1; side <= 1; side += 2)
            {
                // The 10 keeps the remainder from going negative on the left in row 0: (0 - 3 +
                // 10) % 14 = 7 gives a height of 15, and the right side gets 8 + 13 = 21.
                float h = 8 + (row * 7 + side * 3 + 10) % 14;
                // The shared box is 1 high and gets scaled to h, so a centre at h / 2 rests its
                // base on the ground.
                var go = Static($"Building {row}{(side < 0 ? 'L' : 'R')}", block, GalleryMaterials.Facade, new Vector3(side * 16, h * 0.5f, 28 + row * 22));
                go.Transform.LocalScale = new Vector3(1, h, 1);
                var f = go.AddComponent<MinimapFeature>();
                f.kind = MinimapFeatureKind.Building;
                f.size = new Vector2(8, 8);
            }
    }

    public static GameObject Car()
    {
        var car = new GameObject("Gallery Car");
        var orbit = car.AddComponent<Orbit>();
        orbit.radius = 14f;
        orbit.speed = 0.4f;
        var body = new GameObject("Body", car);
        body.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        body.Add(new MeshRenderer(MeshBuilder.Box(new Vector3(1.8f, 0.7f, 4f)), GalleryMaterials.Car));
        var cabin = new GameObject("Cabin", car);
        cabin.Transform.LocalPosition = new Vector3(0, 1.2f, -0.3f);
        cabin.Add(new MeshRenderer(MeshBuilder.Box(new Vector3(1.5f, 0.6f, 2f)), GalleryMaterials.Checker));
        var marker = car.AddComponent<MinimapMarker>();
        marker.shape = MinimapMarkerShape.Arrow;
        marker.size = 16f;
        marker.order = 1;
        return car;
    }

    static GameObject Static(string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Add(new MeshRenderer(mesh, material, isStatic: true));
        return go;
    }

    static Vector3[] MakeLoop(float radius, int points)
    {
        // One point more than there are segments: the last angle is a full turn, so it lands back
        // on the first point, (14, 0, 0), and closes the ring.
        var p = new Vector3[points + 1];
        for (int i = 0; i <= points; i++)
        {
            float a = MathF.Tau * i / points;
            p[i] = new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
        }
        return p;
    }
}
