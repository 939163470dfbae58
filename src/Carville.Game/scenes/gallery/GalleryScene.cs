/*
 * Builds the gallery when the scene registry runs Build. Global render settings come first, then
 * the camera, the world and the car, because later steps take references to them: the map camera
 * hangs from the car, the markers need both camera and car, and the key controls pick the effects
 * off the camera. PreviewScreen stands apart, tying a second camera to a mesh through one render
 * texture. Once Build returns, components on the objects do the per-frame work.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.CameraFx;
using Carville.Platform.Markers;
using Carville.Platform.Minimap;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gallery;

/// <summary>
/// Every drawing feature in one place, to look at and to screenshot: each mesh kind and material,
/// the sky and fog, the four camera effects on keys 1-4, a camera drawing into a texture shown on
/// a screen, the minimap with its full-screen map (M), and navigation markers.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, -1, Build);

    public static void Build()
    {
        // Render settings are global and the K and F keys change them, so each build starts from a
        // reset. The values below have to come after it, or they would be lost.
        RenderSettings.Reset();
        RenderSettings.skybox = GalleryMaterials.OpenWorldSky;
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 180f;
        // Fog takes the sky's horizon colour, so distant ground and buildings melt into the sky
        // instead of ending at an edge.
        RenderSettings.fogColor = GalleryMaterials.OpenWorldSky.horizonColor;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(45, -35, 0);
        sun.intensity = 0.95f;

        var cam = MainCamera();
        GalleryWorld.Build();
        var car = GalleryWorld.Car();
        PreviewScreen();
        var map = GalleryMap.Build(car);

        var markers = new GameObject("Markers").AddComponent<NavigationMarkers>();
        markers.playerCamera = cam;
        markers.playerTransform = car.Transform;
        Target("Target Ring", new Vector3(8, 2, 8), new Color(1f, 0.8f, 0.1f));
        // Lies behind the main camera, which stands at z = -24 and looks towards positive z, so
        // this one shows the off-screen case.
        Target("Target Behind", new Vector3(-20, 1, -60), new Color(0.3f, 0.9f, 1f));

        var controls = new GameObject("Gallery Controls").AddComponent<GalleryControls>();
        // These lookups find the components that MainCamera added, so it must have run;
        // GalleryControls ignores the key of an effect that is null.
        controls.water = cam.GetComponent<WaterDistortion>();
        controls.clamp = cam.GetComponent<ColorClamp>();
        controls.blur = cam.GetComponent<RadialBlur>();
        controls.levels = cam.GetComponent<ColorLevels>();
        controls.look = cam.GetComponent<PostProcessLook>();
        controls.map = map;

        GalleryWidgets.Build();
    }

    static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 7, -24);
        go.Transform.LookAt(new Vector3(0, 1.5f, 4));
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.farClipPlane = 400f;
        // Added switched off; the keys turn them on one at a time or together.
        go.AddComponent<WaterDistortion>().Enabled = false;
        go.AddComponent<ColorClamp>().Enabled = false;
        go.AddComponent<RadialBlur>().Enabled = false;
        go.AddComponent<ColorLevels>().Enabled = false;
        go.AddComponent<PostProcessLook>().Enabled = false;
        return cam;
    }

    // A camera above the shapes draws into a texture; an upright screen beside them shows it.
    static void PreviewScreen()
    {
        var rt = new RenderTexture(256, 256, "preview");
        var eye = new GameObject("Preview Camera");
        eye.Transform.Position = new Vector3(0, 18, -6);
        eye.Transform.LookAt(new Vector3(0, 0, 2));
        var pc = eye.AddComponent<Camera>();
        pc.targetTexture = rt;
        pc.clearFlags = CameraClearFlags.SolidColor;
        pc.backgroundColor = new Color(0.1f, 0.1f, 0.12f);
        pc.depth = -1;

        var screen = new GameObject("Preview Screen");
        screen.Transform.Position = new Vector3(15, 5, 4);
        // The -90 about x stands the flat plane upright; the -20 about y sets it at an angle.
        screen.Transform.EulerAngles = new Vector3(-90, -20, 0);
        var m = Material.Unlit("preview", Color.White);
        m.mainTexture = rt;
        m.doubleSided = true;
        screen.Add(new MeshRenderer(MeshBuilder.Plane(7, 7, 7), m));
        var frame = new GameObject("Preview Frame", screen);
        // The box is 0.3 thick, so its near face lies at -0.2 + 0.15 = -0.05, just behind the
        // picture; faces at the same depth would flicker. It shows as a rim of (7.6 - 7) / 2 =
        // 0.3.
        frame.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        frame.Add(new MeshRenderer(MeshBuilder.Box(new Vector3(7.6f, 0.3f, 7.6f)), Material.Lit("frame", new Color(0.15f, 0.15f, 0.15f))));
    }

    /// <summary>
    /// Gives one object both kinds of marker in one colour, so the navigation marker can be matched
    /// with its square on the minimap.
    /// </summary>
    static void Target(string name, Vector3 at, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var m = go.AddComponent<NavigationMarker>();
        m.color = color;
        var dot = go.AddComponent<MinimapMarker>();
        dot.color = color;
        dot.shape = MinimapMarkerShape.Square;
        dot.pinToEdge = true;
    }
}
