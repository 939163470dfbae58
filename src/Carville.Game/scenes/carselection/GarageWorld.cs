/*
 * Creates the garage's 3D side and returns the handles that the scene needs: the camera, the cars,
 * three camera poses and the driver figure. The floor's surface is y = 0, and the podium,
 * turntable and driver's spot are stacked up from there. Cars are children of a slowly turning
 * table, while the poses are empty objects that hold a position and a direction. Light and fog go
 * into the shared RenderSettings and so are not confined to these objects.
 */
using System.Numerics;
using Carville.Game.Catalog;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.CameraFx;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.CarSelection;

/// <summary>The garage in 3D: floor, walls, the podium with every catalogue car, the driver's spot and the camera poses.</summary>
public sealed class GarageWorld
{
    /// <summary>
    /// These stay null or empty until Build fills them, so take an instance from Build rather than
    /// from the constructor.
    /// </summary>
    public GameObject Camera = null!;
    public GameObject[] Cars = [];
    public GameObject Point1 = null!, Point2 = null!, Point3 = null!;
    public SkinFigure Figure = null!;

    // Aimed a little to the car's side so it sits right of the statistics panel.
    public static readonly Vector3 CarLook = new(1.4f, 0.8f, 0);
    /// <summary>
    /// The point under the driver's feet. The disc below is 0.2 thick and centred 0.1 lower, so its
    /// top meets this height.
    /// </summary>
    public static readonly Vector3 FigureSpot = new(4.6f, 0.2f, 0.6f);

    public static GarageWorld Build()
    {
        var g = new GarageWorld();
        var world = new GameObject("Garage");
        Lights(world);
        var wall = Material.Lit("wall", Color.FromBytes(46, 52, 66));
        // Centred at -0.1 with a thickness of 0.2, which puts the walking surface at exactly 0.
        DisplayCar.Part(world, "Floor", MeshBuilder.Box(new Vector3(30, 0.2f, 30)), new Vector3(0, -0.1f, 0), Material.Lit("floor", Color.FromBytes(58, 60, 66)));
        DisplayCar.Part(world, "BackWall", MeshBuilder.Box(new Vector3(30, 8, 0.4f)), new Vector3(0, 4, -8), wall);
        DisplayCar.Part(world, "SideWall", MeshBuilder.Box(new Vector3(0.4f, 8, 30)), new Vector3(-10, 4, 0), wall);
        // The wall's front face is at -7.8 and the stripe reaches -7.73, so it stands 0.07 proud
        // and is not hidden in the wall.
        DisplayCar.Part(world, "Stripe", MeshBuilder.Box(new Vector3(30, 0.5f, 0.1f)), new Vector3(0, 2.6f, -7.78f), Material.Emissive("stripe", ScreenKit.Accent, ScreenKit.Accent));
        DisplayCar.Part(world, "Podium", MeshBuilder.Cylinder(3.2f, 0.3f, 48), new Vector3(0, 0.15f, 0), Material.Lit("podium", Color.FromBytes(80, 84, 96)));
        // Wider than the podium by 0.1 and only 0.14 high against 0.3, so it shows as a glowing
        // rim around the foot.
        DisplayCar.Part(world, "PodiumRing", MeshBuilder.Cylinder(3.3f, 0.14f, 48), new Vector3(0, 0.07f, 0), Material.Emissive("ring", ScreenKit.Accent, ScreenKit.Accent));
        DisplayCar.Part(world, "DriverSpot", MeshBuilder.Cylinder(0.9f, 0.2f, 32), FigureSpot - new Vector3(0, 0.1f, 0), Material.Lit("spot", Color.FromBytes(80, 84, 96)));

        // Placed at 0.3, the top of the podium, so that wheels built from y = 0 touch its surface.
        var table = world.Child("Turntable", new Vector3(0, 0.3f, 0));
        table.AddComponent<Turntable>().degreesPerSecond = 14f;
        g.Cars = new GameObject[CarCatalog.Count];
        // The cars share one spot and are left active here; showing a single one is up to whoever
        // receives the array. The order is the catalogue's, and the statistics panels depend on
        // that.
        for (int i = 0; i < g.Cars.Length; i++) g.Cars[i] = DisplayCar.Build(CarCatalog.All[i], table, $"Car {i}");

        g.Figure = FigureBuilder.Build(world, FigureSpot);
        g.Figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
        g.Figure.GameObject.AddComponent<Turntable>().degreesPerSecond = 10f;

        // The first two poses look at the same point, the second from further back and higher up;
        // the third faces the driver's spot.
        g.Point1 = Pose(world, "cameraPoint1", new Vector3(-4.2f, 2.0f, 5.6f), CarLook);
        g.Point2 = Pose(world, "cameraPoint2", new Vector3(-5.4f, 2.6f, 7.2f), CarLook);
        g.Point3 = Pose(world, "cameraPoint3", FigureSpot + new Vector3(-1.2f, 1.5f, 3.4f), FigureSpot + new Vector3(0.6f, 1.1f, 0));

        var camGo = new GameObject("GarageCamera");
        camGo.Tag = "MainCamera";
        // The camera copies the first pose, so the poses must be made before it. It is a copy and
        // not a child, which leaves it free to move to the other points.
        camGo.Transform.Position = g.Point1.Transform.Position;
        camGo.Transform.Rotation = g.Point1.Transform.Rotation;
        var cam = camGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = ScreenKit.Night;
        cam.fieldOfView = 50f;
        var ram = camGo.AddComponent<carSelectionRam>();
        // carSelectionRam needs both effects from this same object, so they are added and handed
        // over together.
        ram.postEffect = camGo.AddComponent<PostProcessLook>();
        ram.levelsFilter = camGo.AddComponent<ColorLevels>();
        g.Camera = camGo;
        return g;
    }

    static GameObject Pose(GameObject parent, string name, Vector3 at, Vector3 lookAt)
    {
        var go = parent.Child(name, at);
        // The parent sits unrotated at the origin, so the local position equals the world position
        // and lookAt can be given in world terms.
        go.Transform.LookAt(lookAt);
        return go;
    }

    static void Lights(GameObject world)
    {
        var sun = world.Child("Sun", Vector3.Zero).AddComponent<Light>();
        sun.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(50, 150, 0));
        sun.intensity = 1.15f;
        // RenderSettings is global: sun, ambient light and fog are all set so that nothing carries
        // over from the scene before.
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = new Color(0.38f, 0.4f, 0.48f);
        RenderSettings.fog = false;
    }
}
