/*
 * Build creates the wheel's objects and shares them between the two components that run it:
 * FortuneWheel receives the rotor, segments and lights, and WheelView the images and rects it
 * places and repaints. Segment parts and pegs hang under the rotor and turn with it, while the
 * wedges stay outside because WheelView shows their turning by changing fill amounts. Children
 * paint in creation order, so the rim comes first and the hub and pointer last.
 */
using System.Globalization;
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>
/// Builds the wheel itself: rim and lights, the segment wedges with their prizes, the pegs, the
/// hub and the pointer. Colliders work in units of the wheel's radius around the world origin,
/// where every object of the wheel sits; the widgets are placed in pixels by <see cref="WheelView"/>.
/// </summary>
public static class WheelDiscBuilder
{
    public const float Radius = 300f;
    public const int Lights = 28;
    /// <summary>
    /// Taken in turn by segment index. Twelve prizes use the four colours exactly three times, so
    /// segments 11 and 0, which touch, still differ.
    /// </summary>
    static readonly Color[] Segments = { Color.FromBytes(230, 57, 70), Color.FromBytes(255, 196, 0), Color.FromBytes(42, 157, 143), Color.FromBytes(69, 123, 230) };
    static readonly Color Rim = Color.FromBytes(120, 22, 40);

    public static void Build(GameObject area, FortuneWheel wheel, int[] prizes)
    {
        float d = Radius * 2;
        Disc(area, "Rim", RewardStyle.FrameEdge, d);
        Disc(area, "RimBand", Rim, d - 20);
        var lights = new GameObject("Lights", area);
        var lightRects = new RectTransform[Lights];
        for (int k = 0; k < Lights; k++)
        {
            var img = UiFactory.Image(lights, "Light " + k, Color.Black, Place.Center(0, 0, 18, 18), Sprite.Circle);
            img.raycastTarget = false;
            img.GameObject.Add(new DotLight { spRend = img });
            lightRects[k] = img.rectTransform;
        }

        var view = area.AddComponent<WheelView>();
        view.wheel = wheel;
        view.segmentColors = Segments;
        view.disc = Disc(area, "WheelFace", Segments[0], d - 70);
        view.wedges = new Image[prizes.Length];
        for (int i = 0; i < prizes.Length; i++)
        {
            // Colour and full fill last only until WheelView's first LateUpdate. Creation order
            // must match the array, since WheelView gives index 0 the longest fill and lets later
            // wedges paint over it.
            var w = UiFactory.FilledImage(area, "Wedge " + i, Segments[i % Segments.Length], Place.Center(0, 0, d - 70, d - 70),
                FillMethod.Radial360, 1f, origin: 2, sprite: Sprite.Circle);
            view.wedges[i] = w;
        }
        view.lights = lightRects;
        // Light centres lie at 277 pixels, so the 18-pixel dots span 268 to 286, inside the ring
        // between the face (265) and the band's edge (290).
        view.lightRadius = Radius - 23;

        var rotor = new GameObject("Rotor", area);
        var parts = new GameObject("Parts", rotor);
        view.labels = new RectTransform[prizes.Length];
        // Wide enough that neighbouring boxes meet: wherever the wheel is, the pointer is inside
        // one, so a fast turn never skips a segment between two physics steps.
        float boxWidth = 2f * 0.72f * MathF.Tan(MathF.PI / prizes.Length) * 1.05f;
        for (int i = 0; i < prizes.Length; i++)
        {
            // WheelPart uses its sibling index as the prize index, so "Parts" may hold nothing but
            // these objects, in prize order.
            var part = new GameObject("Part " + i, parts);
            var box = part.AddComponent<BoxCollider2D>();
            box.Offset = new Vector2(0, 0.72f);
            // With 12 prizes the width is about 0.405. Neighbouring boxes then overlap out to
            // about 0.78 of the radius, which the pointer's circle, spanning 0.77 to 0.83, still
            // reaches.
            box.Size = new Vector2(boxWidth, 0.3f);
            var label = RewardStyle.Label(part, "Prize " + i, prizes[i].ToString(CultureInfo.InvariantCulture), 30,
                Place.Center(0, 0, 110, 40), Color.White, bold: true);
            part.Add(new WheelPart { pointCollider = box, valueText = label });
            view.labels[i] = label.rectTransform;
        }
        view.labelRadius = Radius * 0.6f;
        var pegs = new GameObject("Pegs", rotor);
        view.pegs = new RectTransform[prizes.Length];
        for (int i = 0; i < prizes.Length; i++)
        {
            var img = UiFactory.Image(pegs, "Peg " + i, Color.White, Place.Center(0, 0, 12, 12), Sprite.Circle);
            img.raycastTarget = false;
            var c = img.GameObject.AddComponent<CircleCollider2D>();
            c.Offset = new Vector2(0, 0.8f);
            c.Radius = 0.02f;
            img.GameObject.Add(new DotForSound { pointSprite = img });
            // Negative angles run clockwise and the half step puts a peg between two segments:
            // with 12 prizes, peg 0 is at -15 degrees and peg 1 at -45.
            img.Transform.LocalEulerAngles = new Vector3(0, 0, -(i + 0.5f) * (360 / prizes.Length));
            view.pegs[i] = img.rectTransform;
        }
        view.pegRadius = Radius * 0.8f;
        wheel.wheelToRotate = rotor;
        wheel.wheelPartsParent = parts;
        wheel.lightsParent = lights;

        Disc(area, "Hub", RewardStyle.FrameEdge, 124);
        Disc(area, "HubFace", RewardStyle.Frame, 104);
        wheel.selectedText = RewardStyle.Label(area, "SelectedText", "", 28, Place.Center(0, 0, 104, 40), RewardStyle.Gold, bold: true);
        BuildPointer(area);
    }

    static void BuildPointer(GameObject area)
    {
        // Parented to the area, not the rotor, so it stands still while the segments pass.
        // WheelPart ignores any collider that IsOnWheel reports as part of the wheel.
        var pointer = new GameObject("Pointer", area);
        var c = pointer.AddComponent<CircleCollider2D>();
        c.Offset = new Vector2(0, 0.8f);
        c.Radius = 0.03f;
        // A downward arrow from stacked bars, sitting over the rim at the top.
        float[] widths = { 54, 44, 34, 24, 14, 6 };
        // Bars are 9 pixels high but 8 apart, so they overlap without gaps. The tip ends near 251
        // pixels, just inside the face.
        for (int i = 0; i < widths.Length; i++)
            UiFactory.Image(pointer, "PointerBar " + i, RewardStyle.Red, Place.Center(0, Radius - 4 - i * 8, widths[i], 9)).raycastTarget = false;
        UiFactory.Image(pointer, "PointerCap", RewardStyle.FrameEdge, Place.Center(0, Radius + 8, 64, 14), Sprite.Rounded).raycastTarget = false;
    }

    static Image Disc(GameObject parent, string name, Color color, float size)
    {
        var img = UiFactory.Image(parent, name, color, Place.Center(0, 0, size, size), Sprite.Circle);
        img.raycastTarget = false;
        return img;
    }
}
