/*
 * Puts the garage scene together: the 3D world first, then one canvas whose carSelectionManager is
 * given the cars, the camera and its three poses. The car screen, the driver screen and the
 * loading panel are built around that same manager and stored in its fields, with only the car
 * screen left active. Moving between these steps is then the manager's work.
 */
using Carville.Game.Garage;
using Carville.Game.Scenes.Boot;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.CarSelection;

/// <summary>"carSelection": the garage with the car choice, the in-garage loading bar and the driver choice.</summary>
public static class CarSelectionScene
{
    public const string Name = "carSelection";

    public static void Build()
    {
        LongLived.Ensure();
        var world = GarageWorld.Build();
        var canvas = ScreenKit.Canvas("GarageCanvas");
        var manager = canvas.AddComponent<carSelectionManager>();
        manager.allCars = world.Cars;
        manager.mainCamera = world.Camera;
        manager.cameraPoint1 = world.Point1;
        manager.cameraPoint2 = world.Point2;
        manager.cameraPoint3 = world.Point3;

        // The manager has to exist by now, since the screens bind buttons to its methods and
        // CarScreen also fills in its button fields.
        manager.carSelection = CarScreen.Build(canvas, manager, world.Cars);
        manager.characterSelection = SkinScreen.Build(canvas, manager, world.Figure);
        manager.characterSelection.SetActive(false);
        manager.fakeLoading = LoadingPanel(canvas, manager);

        // The driver stands in the garage only for the driver choice.
        var mirror = canvas.AddComponent<ActiveMirror>();
        // One source and one target: the figure follows the driver screen. It is switched off
        // below because that screen starts inactive too.
        mirror.sources = [manager.characterSelection];
        mirror.targets = [world.Figure.GameObject];
        world.Figure.GameObject.SetActive(false);
    }

    static GameObject LoadingPanel(GameObject canvas, carSelectionManager manager)
    {
        var shade = ScreenKit.Modal(canvas, "InGameFake", 700, 260, "Getting your car ready", out var window);
        var bar = ScreenKit.Bar(window, "LoadingBar", Place.At(Anchor.Center, 0, -20, 560, 30), ScreenKit.Accent);
        // Attached to the shade itself, so the component is active only while the panel is shown.
        var fake = shade.AddComponent<inGameFake>();
        fake.fillBar = bar;
        fake.carSelection = manager;
        shade.SetActive(false);
        return shade;
    }
}
