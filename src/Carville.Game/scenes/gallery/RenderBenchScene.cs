/*
 * Puts together a heavy scene for measuring drawing cost; sizes, heights and speeds come from
 * constants and loop indexes, not random numbers, so the layout is the same in each run. Cruiser
 * makes the moving camera, City the grid of buildings and BenchCar the circling cars, and the
 * minimap adds a second view hung from the camera. Cruiser and City are linked by layer 26, and
 * Spacing sets buildings, street and crossings on one grid, so such values have to change
 * together.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.CameraFx;
using Carville.Platform.Minimap;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gallery;

/// <summary>
/// A drawing load like a busy city: 3,000 static buildings, 15 moving cars, a HUD of 60 texts,
/// the minimap and the nitro blur, seen from a camera cruising down a street. Compared with
/// "Empty" under --stats.
/// </summary>
public static class RenderBenchScene
{
    public const string Name = "RenderBench";
    const int Columns = 60, Rows = 50;
    /// <summary>
    /// Leaves streets 18 - 10 = 8 wide, centred on multiples of 18, since buildings stand half a
    /// spacing in.
    /// </summary>
    const float Spacing = 18f, BuildingWidth = 10f;

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, -1, Build);

    public static void Build()
    {
        RenderSettings.Reset();
        RenderSettings.skybox = GalleryMaterials.OpenWorldSky;
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 220f;
        RenderSettings.fogColor = GalleryMaterials.OpenWorldSky.horizonColor;
        RenderSettings.staticChunkSize = 96f;
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50, -30, 0);

        var cam = Cruiser();
        City();
        var cars = new GameObject("Cars");
        for (int i = 0; i < 15; i++) BenchCar(cars, i);
        BenchHud.Build();

        var eye = new GameObject("Bench Minimap Camera", cam.GameObject);
        eye.Transform.LocalPosition = new Vector3(0, 50, 0);
        var panel = new GameObject("MiniMap").AddComponent<MinimapRenderer>();
        panel.mapCamera = eye.AddComponent<MinimapCamera>();
    }

    static Camera Cruiser()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.farClipPlane = 400f;
        var distances = new float[32];
        // Index 26 is the layer City gives its buildings. The cut-off of 250 lies past the fog's
        // end at 220, so a building that is dropped has already faded out.
        distances[26] = 250f;
        cam.layerCullDistances = distances;
        // Left switched on, unlike in the gallery, so the blur's cost is part of the load.
        go.AddComponent<RadialBlur>().strength = 0.05f;
        var drive = go.AddComponent<Cruise>();
        // x = 180 is the middle of the street between building columns 9 and 10, whose walls stand
        // at 176 and 184.
        drive.from = new Vector3(10 * Spacing, 6, -20);
        drive.speed = 12f;
        return cam;
    }

    static void City()
    {
        var ground = new GameObject("Ground");
        // The extra 200 leaves 100 of ground past the grid on each side, so the camera's start at
        // z = -20 is above it too.
        ground.Add(new MeshRenderer(MeshBuilder.Plane(Columns * Spacing + 200, Rows * Spacing + 200, 8), GalleryMaterials.Ground, isStatic: true));
        ground.Transform.Position = new Vector3(Columns * Spacing * 0.5f, 0, Rows * Spacing * 0.5f);
        var box = MeshBuilder.Box(Vector3.One);
        var mats = new[] { GalleryMaterials.Facade, Material.Lit("plaster", new Color(0.8f, 0.65f, 0.55f)) };
        var city = new GameObject("City");
        for (int x = 0; x < Columns; x++)
            for (int z = 0; z < Rows; z++)
            {
                var b = new GameObject($"B{x}_{z}", city) { Layer = 26 };
                // Heights run from 6 to 28: x = 2, z = 3 gives 53 % 23 = 7, so 13.
                float h = 6 + (x * 7 + z * 13) % 23;
                b.Transform.Position = new Vector3(x * Spacing + Spacing * 0.5f, h * 0.5f, z * Spacing + Spacing * 0.5f);
                b.Transform.LocalScale = new Vector3(BuildingWidth, h, BuildingWidth);
                b.Add(new MeshRenderer(box, mats[(x + z) % 2], isStatic: true));
                var f = b.AddComponent<MinimapFeature>();
                f.size = new Vector2(BuildingWidth, BuildingWidth);
            }
    }

    static void BenchCar(GameObject parent, int i)
    {
        var car = new GameObject($"Car {i}", parent);
        // Integer division puts the cars in rows of three: car 7 circles x = (9 + 1) * 18 = 180, z
        // = (1 + 2 * 2) * 18 = 90. A radius of 3 keeps it within the street's half width of 4.
        var orbit = car.AddComponent<Orbit>();
        // Each car circles a crossing on the cruise's street or the next ones, so some are in view.
        orbit.centre = new Vector3((9 + i % 3) * Spacing, 0.1f, (1 + i / 3 * 2) * Spacing);
        orbit.radius = 3f;
        orbit.speed = 0.6f + i * 0.05f;
        orbit.phase = i;
        var body = new GameObject("Body", car);
        body.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        body.Add(new MeshRenderer(MeshBuilder.Box(new Vector3(1.8f, 0.7f, 4f)), GalleryMaterials.Car));
        var cabin = new GameObject("Cabin", car);
        cabin.Transform.LocalPosition = new Vector3(0, 1.2f, -0.3f);
        cabin.Add(new MeshRenderer(MeshBuilder.Box(new Vector3(1.5f, 0.6f, 2f)), GalleryMaterials.Checker));
        var wheel = MeshBuilder.Cylinder(0.35f, 0.3f, 12);
        for (int w = 0; w < 4; w++)
        {
            var wg = new GameObject($"Wheel {w}", car);
            // Wheels 0 and 1 are at the front and even ones at negative x. The height equals the
            // wheel's radius, so the tyres touch the car's base level.
            wg.Transform.LocalPosition = new Vector3(w % 2 == 0 ? -0.95f : 0.95f, 0.35f, w < 2 ? 1.3f : -1.3f);
            wg.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            wg.Add(new MeshRenderer(wheel, GalleryMaterials.Red));
        }
        car.AddComponent<MinimapMarker>().shape = MinimapMarkerShape.Arrow;
    }
}
