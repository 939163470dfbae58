/*
 * Builds the mode selection screen: three large cards side by side, with a back button and a link
 * button below. Card makes a clickable tile and returns its object, and City, Ramp and Flag then
 * draw a simple picture on it out of flat rectangles. Clicks go to the modeSelection component on
 * the canvas, which is added before the cards because their handlers are its methods.
 */
using System.Numerics;
using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Game.Scenes.Boot;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.ModeSelection;

/// <summary>"ModeSelection": open world, the mega-ramp entry or racing.</summary>
public static class ModeSelectionScene
{
    public const string Name = "ModeSelection";

    public static void Build()
    {
        LongLived.Ensure();
        ScreenKit.ClearCamera();
        var canvas = ScreenKit.Canvas("ModeCanvas");
        canvas.AddComponent<FitWholeLayout>();
        ScreenKit.Backdrop(canvas);
        var modes = canvas.AddComponent<modeSelection>();
        ScreenKit.Title(canvas, "SELECT MODE", -50, 64);
        ScreenKit.CoinBadge(canvas, Place.At(Anchor.TopRight, -24, -24, 200, 52));

        var world = Card(canvas, 0, "nextScene", "OPEN WORLD", "Roam the city, take calls,\nescape the police", Key.Alpha1, modes.nextScene, ScreenKit.Go);
        City(world);
        var ramp = Card(canvas, 1, "megaRamp", "MEGA RAMP", "Huge jumps on the stunt courses", Key.Alpha2, modes.megaRamp, ScreenKit.Accent);
        Ramp(ramp);
        var race = Card(canvas, 2, "nextScene2", "RACING", "Laps against the computer's drivers", Key.Alpha3, modes.nextScene2, Color.FromBytes(80, 150, 240));
        Flag(race);

        ScreenKit.Button(canvas, "backScene", "Back", Key.Escape, modes.backScene, Place.At(Anchor.BottomLeft, 30, 30, 200, 60), ScreenKit.Quiet);
        ScreenKit.Button(canvas, "newGameLink", "More games", Key.M, () => { modes.newGameLink(); modes.btnSound(); },
            Place.At(Anchor.BottomRight, -30, 30, 240, 60), ScreenKit.Quiet);
    }

    /// <summary>
    /// The whole card is one button with an empty label; title, blurb and colour band are separate
    /// children. Index 1 is the middle: cards are centred at x = -390, 0 and 390, and at 350 wide
    /// they leave gaps of 40.
    /// </summary>
    static GameObject Card(GameObject canvas, int i, string name, string title, string blurb, Key key, Action action, Color color)
    {
        var b = ScreenKit.Button(canvas, name, "", key, action, Place.At(Anchor.Center, (i - 1) * 390, 10, 350, 400), ScreenKit.Window);
        var go = b.GameObject;
        UiFactory.Image(go, "Band", color, Place.At(Anchor.Top, 0, 0, 350, 12), Sprite.Rounded).raycastTarget = false;
        ScreenKit.Label(go, "Name", title, 36, Place.At(Anchor.Top, 0, -30, 330, 50), color);
        ScreenKit.Label(go, "Blurb", blurb, 20, Place.At(Anchor.Bottom, 0, 40, 320, 60), UiTheme.Text).bestFit = true;
        return go;
    }

    /// <summary>
    /// Pictures lie on top of the card's button, so raycastTarget is off to let clicks reach the
    /// card. Without a sprite the shape is a plain rectangle.
    /// </summary>
    static void Shape(GameObject card, string name, Color color, float x, float y, float w, float h, Sprite? sprite = null) =>
        UiFactory.Image(card, name, color, Place.At(Anchor.Center, x, y, w, h), sprite ?? Sprite.Rect).raycastTarget = false;

    static void City(GameObject card)
    {
        // Half of each height goes into y so that the blocks share a ground line at -70: height 90
        // is centred at -25, height 170 at 15. The red value reaches 132 at the fifth block and
        // would overflow the byte from the twelfth.
        float[] heights = [90, 140, 70, 170, 110];
        for (int i = 0; i < heights.Length; i++)
            Shape(card, $"Block {i}", Color.FromBytes((byte)(60 + i * 18), 90, 130), -120 + i * 60, -10 + heights[i] / 2 - 60, 50, heights[i]);
        Shape(card, "Street", ScreenKit.Road, 0, -80, 300, 24);
    }

    static void Ramp(GameObject card)
    {
        // Each step is 22 taller and centred 11 higher than the last, so the bottoms stay at -90
        // while the tops climb from -70 to 84.
        for (int i = 0; i < 8; i++) Shape(card, $"Step {i}", ScreenKit.Accent, -120 + i * 30, -80 + i * 11, 30, 20 + i * 22);
        Shape(card, "Car", Color.White, 110, 70, 56, 24, Sprite.Rounded);
    }

    static void Flag(GameObject card)
    {
        // Neighbouring squares differ by one in r + c, so even and odd sums give the chequered
        // pattern.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 6; c++)
                Shape(card, $"Check {r} {c}", (r + c) % 2 == 0 ? Color.White : Color.Black, -75 + c * 30, 40 - r * 30, 30, 30);
        Shape(card, "Pole", Color.FromBytes(200, 200, 210), -100, -10, 8, 180);
    }
}
