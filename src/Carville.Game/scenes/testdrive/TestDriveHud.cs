/*
 * Shows the player's speed and gear on a canvas of its own. Build creates the two texts and hands
 * them, with the car, to the component, whose Update then refreshes them each frame.
 */
using Carville.Platform;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.TestDrive;

/// <summary>Speed in whole km/h and the gear, bottom right.</summary>
internal sealed class TestDriveHud : Component
{
    public CarController? car;
    public Text? speed;
    public Text? gear;

    // Texts for every shown speed, made once: the HUD changes each frame and must not allocate.
    static readonly string[] Numbers = MakeNumbers(400);
    /// <summary>
    /// Outside the range Update can produce, so the first frame writes the text.
    /// </summary>
    int _shownSpeed = -1;

    public static void Build(CarController car)
    {
        var canvas = UiFactory.Canvas("HUD");
        var hud = canvas.AddComponent<TestDriveHud>();
        hud.car = car;
        hud.speed = UiFactory.Text(canvas, "Speed", "0", 48, Place.At(Anchor.BottomRight, -30, 70, 180, 60));
        hud.gear = UiFactory.Text(canvas, "Gear", "N", 32, Place.At(Anchor.BottomRight, -30, 20, 180, 44));
    }

    protected override void Update()
    {
        if (!Objects.Alive(car) || speed == null || gear == null) return;
        // Rounded, then clamped to the prepared texts: 52.6 shows 53, a negative speed 0, and 450
        // shows 399.
        int kmh = Math.Clamp((int)MathF.Round(car.Speed), 0, Numbers.Length - 1);
        if (kmh != _shownSpeed)
        {
            _shownSpeed = kmh;
            speed.text = Numbers[kmh];
        }
        gear.text = CarDashboard.GearLabel(car);
    }

    static string[] MakeNumbers(int n)
    {
        var a = new string[n];
        for (int i = 0; i < n; i++) a[i] = i.ToString();
        return a;
    }
}
