/*
 * Lays out the car choice screen and binds its controls to the carSelectionManager. Buttons call
 * the manager's methods, and the three buttons that it needs to reach later are stored in its
 * fields. The name label reads the manager's count, while the statistics panels follow the active
 * state of the car models, so the two are driven by different signals. Both rely on the cars array
 * being in the same order as CarCatalog.All.
 */
using System.Numerics;
using Carville.Game.Catalog;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.CarSelection;

/// <summary>The car choice screen: paging arrows, the car's name and statistics, continue or the two video offers.</summary>
public static class CarScreen
{
    public static GameObject Build(GameObject canvas, carSelectionManager m, GameObject[] cars)
    {
        var screen = UiFactory.Panel(canvas, "CarSelectionScreen");
        ScreenKit.Title(screen, "CHOOSE YOUR CAR", -36, 54);
        var name = ScreenKit.Label(screen, "CarName", "", 40, Place.At(Anchor.Top, 0, -100, 600, 50), Color.White);
        var label = screen.AddComponent<IndexLabel>();
        label.text = name;
        // A delegate rather than a value, so the label can ask for the current count after the
        // player has paged on. The count is a position in names, which is in catalogue order.
        label.index = () => m.count;
        label.names = CarCatalog.All.Select(c => c.Name).ToArray();
        ScreenKit.CoinBadge(screen, Place.At(Anchor.TopRight, -24, -24, 200, 52));

        Stats(screen, cars);

        ScreenKit.Button(screen, "backBtn", "", Key.Left, m.backBtn, Place.At(Anchor.Left, 30, 0, 84, 84), ScreenKit.Quiet);
        // Arrow looks the button up by its name, so the button must exist already and the two
        // strings must match.
        Arrow(screen, "backBtn", "arrowLeft");
        ScreenKit.Button(screen, "nextBtn", "", Key.Right, m.nextBtn, Place.At(Anchor.Right, -30, 0, 84, 84), ScreenKit.Quiet);
        Arrow(screen, "nextBtn", "arrowRight");

        // NEXT and Unlock occupy the same rectangle and are alternatives to one another, which is
        // why the manager gets both objects to switch. Test drive sits to their left: 30 of
        // margin, 260 of button and 16 of gap make the 306.
        m.nextSceneBtn = ScreenKit.Button(screen, "nextScene", "NEXT", Key.Enter, m.nextScene, Place.At(Anchor.BottomRight, -30, 30, 260, 72), ScreenKit.Go, 34).GameObject;
        m.watchVideo = VideoButton(screen, "watchVideoToUnlock", "Unlock", Key.U, m.watchVideoToUnlock, Place.At(Anchor.BottomRight, -30, 30, 260, 72));
        m.testDrive = VideoButton(screen, "TestDrive", "Test drive", Key.T, m.TestDrive, Place.At(Anchor.BottomRight, -306, 30, 260, 72));
        // Parented to the Unlock button, so the padlock appears and disappears together with it.
        var locked = UiFactory.Image(m.watchVideo, "Lock", ScreenKit.Gold, Place.At(Anchor.Top, 0, 44, 40, 40), Sprite.Icon("lock"));
        locked.raycastTarget = false;
        ScreenKit.Button(screen, "backScene", "Back", Key.Escape, m.backScene, Place.At(Anchor.BottomLeft, 30, 30, 200, 60), ScreenKit.Quiet);
        return screen;
    }

    static void Arrow(GameObject screen, string button, string icon)
    {
        var b = screen.Find(button)!;
        UiFactory.Image(b, "Icon", Color.White, Place.Span(default, Vector2.One, 16), Sprite.Icon(icon)).raycastTarget = false;
    }

    /// <summary>
    /// Returns the button's object instead of the Button, because the manager's fields take the
    /// object.
    /// </summary>
    static GameObject VideoButton(GameObject parent, string name, string label, Key key, Action action, Place place)
    {
        var b = ScreenKit.Button(parent, name, label, key, action, place, ScreenKit.Video, 28);
        UiFactory.Image(b.GameObject, "VideoIcon", Color.White, Place.At(Anchor.Left, 10, 0, 32, 32), Sprite.Icon("play")).raycastTarget = false;
        return b.GameObject;
    }

    /// <summary>One statistics panel per car, shown with its car.</summary>
    static void Stats(GameObject screen, GameObject[] cars)
    {
        var mirror = screen.AddComponent<ActiveMirror>();
        // Sources and targets are paired by position, so panel i belongs to cars[i]. There must
        // not be more cars than catalogue entries, or the lookup in the loop runs past the end.
        mirror.sources = cars;
        mirror.targets = new GameObject[cars.Length];
        for (int i = 0; i < cars.Length; i++)
        {
            var car = CarCatalog.All[i];
            var panel = UiFactory.Panel(screen, $"Stats {i}", Place.At(Anchor.Left, 140, -30, 360, 320), ScreenKit.Window, Sprite.Rounded);
            // Panels start hidden and overlap in one spot; the mirror is what brings out the one
            // that belongs to the active car.
            panel.SetActive(false);
            mirror.targets[i] = panel;
            // Statistics go in as the catalogue has them, except grip, which is mapped from
            // 0.8–1.3 to 0–1 and clamped: 1.05 becomes about 0.5, and anything from 1.3 up is a
            // full bar.
            var stats = panel.AddComponent<carStats>();
            float y = -24;
            // Each call places one label and bar and moves the shared y down by 44, so the order
            // of the calls is the order on screen. Six rows run from -24 to -244, which leaves
            // room for the top speed at the foot of the 320-unit panel.
            Image Row(string label, Color color)
            {
                ScreenKit.Label(panel, label, label, 20, Place.At(Anchor.TopLeft, 18, y, 130, 30), Color.White, TextAnchor.MiddleLeft);
                var bar = ScreenKit.Bar(panel, label + "Bar", Place.At(Anchor.TopLeft, 150, y, 190, 22), color);
                y -= 44;
                return bar;
            }
            (stats.speed, stats.speedValue) = (Row("Speed", ScreenKit.Accent), car.Speed);
            (stats.accelerator, stats.acceleratorValue) = (Row("Acceleration", ScreenKit.Gold), car.Acceleration);
            (stats.handling, stats.handlingValue) = (Row("Handling", ScreenKit.Go), car.Handling);
            (stats.grip, stats.gripValue) = (Row("Grip", Color.FromBytes(80, 160, 240)), Math.Clamp((car.Grip - 0.8f) / 0.5f, 0f, 1f));
            (stats.brake, stats.brakeValue) = (Row("Braking", Color.FromBytes(230, 80, 80)), car.Braking);
            (stats.nos, stats.nosValue) = (Row("Nitro", Color.FromBytes(170, 90, 230)), car.Nitro);
            ScreenKit.Label(panel, "TopSpeed", $"{car.TopSpeedKmh:0} km/h", 20, Place.At(Anchor.Bottom, 0, 10, 320, 26), UiTheme.Placeholder);
        }
    }
}
