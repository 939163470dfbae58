/*
 * Lays out sample widgets through UiFactory on one canvas, then adds a component that animates
 * some of them. Positions are offsets from an anchor with negative y going down, so each y is
 * worked out from the widget above: a button at -16 that is 56 tall ends at -72, and the next
 * starts at -84. Interactive widgets report through one status text that their callbacks capture.
 * Build ends by handing the fills and the wheel to FillSweep, which drives them from then on.
 */
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gallery;

/// <summary>
/// Every widget kind on one canvas, in two side columns and a bottom strip, so the middle of the
/// screen stays free for the 3D gallery. The fills animate so radial and linear fills can be seen
/// working in a window.
/// </summary>
public static class GalleryWidgets
{
    public static void Build()
    {
        var canvas = UiFactory.Canvas("GalleryCanvas", sortingOrder: 1);
        UiFactory.Text(canvas, "galleryTitle", "Widget gallery", 34, Place.At(Anchor.Top, 0, -12, 600, 44), bold: true).shadow = true;

        var left = Column(canvas, "LeftColumn", Anchor.TopLeft, 16);
        // Created before the buttons because their callbacks capture it. It belongs to the canvas,
        // not the column, and so sits under the title.
        var status = UiFactory.Text(canvas, "galleryStatus", "Press a button", 18, Place.At(Anchor.Top, 0, -52, 600, 22));
        UiFactory.Button(left, "galleryPrimary", "Primary", Key.Alpha1, () => status.text = "Primary pressed", Place.At(Anchor.Top, 0, -16, 280, 56));
        UiFactory.Button(left, "gallerySecondary", "Secondary", Key.Alpha2, () => status.text = "Secondary pressed",
            Place.At(Anchor.Top, 0, -84, 280, 56), color: new Color(0.2f, 0.6f, 0.35f));
        var off = UiFactory.Button(left, "galleryDisabled", "Disabled", Key.Alpha3, () => status.text = "never", Place.At(Anchor.Top, 0, -152, 280, 56));
        // The callback's text would turn up in the status line if a disabled button still fired.
        off.interactable = false;
        UiFactory.Toggle(left, "galleryToggle", "Music", true, on => status.text = on ? "Music on" : "Music off",
            Place.At(Anchor.Top, 0, -226, 280, 36), Key.T);
        UiFactory.Text(left, "sliderLabel", "Volume", 18, Place.At(Anchor.Top, 0, -272, 280, 24), TextAnchor.MiddleLeft);
        UiFactory.Slider(left, "gallerySlider", 0, 1, 0.6f, v => status.text = $"Volume {v:0.00}",
            Place.At(Anchor.Top, 0, -302, 280, 22), decreaseKey: Key.Minus, increaseKey: Key.Equals);
        UiFactory.Slider(left, "galleryLaps", 1, 10, 3, v => status.text = $"{v:0} laps",
            Place.At(Anchor.Top, 0, -342, 280, 22), wholeNumbers: true, decreaseKey: Key.Comma, increaseKey: Key.Period);
        UiFactory.InputField(left, "galleryName", "Type a name", 14, name => status.text = $"Hello {name}",
            Place.At(Anchor.Top, 0, -388, 280, 46), Key.I);
        UiFactory.Text(left, "galleryHelp", "Tab moves between widgets; Enter or Space presses the one selected. Keys in the corners press directly.",
            15, Place.At(Anchor.Top, 0, -446, 280, 60), TextAnchor.UpperLeft, new Color(0.75f, 0.8f, 0.9f));

        var right = Column(canvas, "RightColumn", Anchor.TopRight, -16);
        // The starting amounts of this fill and the two below last until FillSweep's first update,
        // which overwrites them.
        var bar = UiFactory.FilledImage(right, "galleryFillH", UiTheme.Fill, Place.At(Anchor.Top, 0, -20, 280, 24), FillMethod.Horizontal, 0.7f);
        // The track has the same rectangle as the fill created next, so the empty part of the
        // column stays visible. The fill comes second so that it is drawn on top.
        UiFactory.Image(right, "galleryTrackV", UiTheme.Track, Place.At(Anchor.TopLeft, 20, -64, 40, 140));
        var column = UiFactory.FilledImage(right, "galleryFillV", new Color(0.3f, 0.8f, 0.4f), Place.At(Anchor.TopLeft, 20, -64, 40, 140), FillMethod.Vertical, 0.4f);
        var dial = UiFactory.FilledImage(right, "galleryFillRadial", new Color(0.9f, 0.35f, 0.3f), Place.At(Anchor.TopLeft, 90, -64, 140, 140),
            FillMethod.Radial360, 0.65f, origin: 2, sprite: Sprite.Circle);
        UiFactory.Image(right, "galleryCoin", new Color(1f, 0.8f, 0.2f), Place.At(Anchor.TopRight, -20, -64, 48, 48), Sprite.Icon("coin"));
        UiFactory.Image(right, "galleryStar", Color.White, Place.At(Anchor.TopRight, -20, -122, 48, 48), Sprite.Icon("star"));
        UiFactory.Text(right, "gallerySmall", "Small text 16", 16, Place.At(Anchor.Top, 0, -230, 280, 24), TextAnchor.MiddleLeft);
        UiFactory.Text(right, "galleryMedium", "Medium text 24", 24, Place.At(Anchor.Top, 0, -262, 280, 32), TextAnchor.MiddleLeft);
        UiFactory.Text(right, "galleryLarge", "Large 40", 40, Place.At(Anchor.Top, 0, -304, 280, 50), TextAnchor.MiddleLeft, bold: true);
        UiFactory.Text(right, "galleryRight", "Right aligned", 20, Place.At(Anchor.Top, 0, -362, 280, 28), TextAnchor.MiddleRight, new Color(0.7f, 0.85f, 1f));
        var wheel = UiFactory.Panel(right, "galleryWheel", Place.At(Anchor.Top, 0, -410, 110, 110), new Color(0.95f, 0.95f, 1f), Sprite.Circle);
        // Turns about its middle, not the top edge it is placed by.
        var wheelRect = wheel.GetComponent<RectTransform>()!;
        // Placed by its top edge at -410 and 110 tall, the wheel has its middle at -410 - 55 =
        // -465. Changing pivot and position together therefore leaves it where it was.
        wheelRect.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        wheelRect.anchoredPosition = new System.Numerics.Vector2(0, -465);
        // Spoke, peg and text are children of the wheel, so they turn with it and make the
        // rotation of a plain disc visible.
        UiFactory.Image(wheel, "wheelSpoke", new Color(0.16f, 0.45f, 0.85f), Place.Center(0, 0, 16, 100), Sprite.Rounded);
        UiFactory.Image(wheel, "wheelPeg", new Color(0.9f, 0.35f, 0.3f), Place.Center(0, 44, 16, 16));
        UiFactory.Text(wheel, "wheelText", "Spin", 18, Place.Center(24, 0, 60, 24), color: UiTheme.FieldText, bold: true);

        var strip = UiFactory.Panel(canvas, "HalfAlphaGroup", Place.At(Anchor.Bottom, 0, 16, 640, 70), UiTheme.Panel);
        UiFactory.Group(strip, 0.5f);
        UiFactory.Text(strip, "groupText", "This group is drawn at half alpha", 20, Place.At(Anchor.Left, 16, 0, 380, 40), TextAnchor.MiddleLeft);
        UiFactory.Button(strip, "groupButton", "Half", Key.H, () => status.text = "Half-alpha button", Place.At(Anchor.Right, -16, 0, 180, 48));

        canvas.AddComponent<FillSweep>().Bind(bar, column, dial, wheel);
    }

    /// <summary>A side column from below the title to above the bottom strip, whatever the window's shape.</summary>
    static GameObject Column(GameObject canvas, string name, System.Numerics.Vector2 corner, float x)
    {
        var go = UiFactory.Panel(canvas, name, Place.At(corner, x, -70, 320, 0), UiTheme.Panel);
        var rt = go.GetComponent<RectTransform>()!;
        // With the lower anchor on the canvas's bottom edge, sizeDelta is added to the stretched
        // height instead of being the height. On a canvas 720 high the column is 720 - 170 = 550
        // tall, with 70 free above and 100 below, which clears the bottom strip's top at 16 + 70 =
        // 86.
        rt.anchorMin = rt.anchorMin with { Y = 0 };
        rt.sizeDelta = rt.sizeDelta with { Y = -170 };
        return go;
    }

    /// <summary>Sweeps the gallery's filled images through their range so every fill direction can be watched.</summary>
    sealed class FillSweep : Component
    {
        Image? _bar, _column, _dial;
        GameObject? _wheel;

        /// <summary>
        /// Supplies the targets after AddComponent; until then the null checks in Update skip the
        /// work.
        /// </summary>
        public void Bind(Image bar, Image column, Image dial, GameObject wheel)
        {
            _bar = bar;
            _column = column;
            _dial = dial;
            _wheel = wheel;
        }

        protected override void Update()
        {
            // Unscaled time keeps the sweep moving even when the game's time scale is zero.
            float t = Time.UnscaledTime;
            // Sine runs from -1 to 1, so half of it plus 0.5 stays within 0 to 1. Different rates
            // and the 1 radian shift keep the two bars out of step.
            if (_bar != null) _bar.fillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
            if (_column != null) _column.fillAmount = 0.5f + 0.5f * MathF.Sin(t * 1.3f + 1f);
            // A sawtooth: it fills in 1 / 0.25 = 4 seconds, then jumps back to empty. The wheel
            // below turns once in 360 / 40 = 9 seconds.
            if (_dial != null) _dial.fillAmount = (t * 0.25f) % 1f;
            if (_wheel != null) _wheel.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, t * 40f % 360f);
        }
    }
}
