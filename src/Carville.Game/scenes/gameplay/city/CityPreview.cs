using System.Numerics;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// The city on its own under a daytime sky, seen from above the start road; fly about with
/// WASD, Q/E for height and the arrow keys to turn. Reached with --scene CityPreview.
/// </summary>
public static class CityPreview
{
    public const string Name = "CityPreview";
    public const int Seed = 20261223;

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, -1, Build);

    public static void Build()
    {
        RenderSettings.Reset();
        RenderSettings.skybox = new SkyMaterial("day", Color.FromBytes(70, 130, 210), Color.FromBytes(190, 215, 235), Color.FromBytes(120, 125, 120));
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.FromBytes(190, 210, 228);
        RenderSettings.fogStartDistance = 150f;
        RenderSettings.fogEndDistance = 700f;
        RenderSettings.ambientLight = new Color(0.45f, 0.47f, 0.52f);
        // Cells the size of a tile keep the draw count low without losing culling.
        RenderSettings.staticChunkSize = CityTiles.TileSize;
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(50, -30, 0));
        RenderSettings.sun = sun.AddComponent<Light>();

        CityBuilder.Build(new GameObject("City"), Seed);

        var cam = new GameObject("Preview Camera") { Tag = "MainCamera" };
        cam.Transform.Position = SpawnPlaces.StartCarPosition + new Vector3(-140, 70, -170);
        cam.Transform.LookAt(SpawnPlaces.StartCarPosition + new Vector3(40, 0, 60));
        var c = cam.AddComponent<Camera>();
        c.farClipPlane = 1500f;
        cam.AddComponent<FlyCamera>();
    }
}
