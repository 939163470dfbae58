/*
 * Checks the values and change events of toggles and sliders when driven by pointer, keys and
 * code. Callbacks append to a list, so the tests can tell a real change from a repeated value that
 * must stay silent.
 */
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.UI;

public class ToggleSliderTests
{
    [Fact]
    public void A_toggle_flips_by_click_and_hotkey_and_shows_its_mark_only_when_on()
    {
        using var fx = new UiFixture();
        var seen = new List<bool>();
        var canvas = UiFactory.Canvas("C");
        var t = UiFactory.Toggle(canvas, "Music", "Music", false, seen.Add, Place.Center(0, 0, 240, 40), Key.U);
        fx.Frame();
        Assert.False(t.graphic!.GameObject.ActiveSelf);

        fx.Click(t);
        Assert.True(t.isOn);
        Assert.True(t.graphic.GameObject.ActiveSelf);
        fx.Tap(Key.U);
        // The hotkey has just switched the toggle off. This turns it on without an event, so the
        // assignment after it finds nothing to change and the list stays at two entries.
        t.SetIsOnWithoutNotify(true);
        t.isOn = true; // no change, no event
        Assert.Equal(new[] { true, false }, seen);
    }

    [Theory]
    [InlineData(0f, 10f, false, 3.3f, 3.3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(-1f, 1f, false, -5f, -1f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void Slider_values_are_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        using var fx = new UiFixture();
        var s = UiFactory.Slider(UiFactory.Canvas("C"), "S", min, max, min, null, Place.Center(0, 0, 400, 30), whole);
        s.value = set;
        // Whole-number sliders round, so 3.6 becomes 4, and NaN ends at the minimum.
        Assert.Equal(expected, s.value, 4);
    }

    [Fact]
    public void Dragging_and_step_keys_move_the_slider_and_its_fill_follows()
    {
        using var fx = new UiFixture();
        var seen = new List<float>();
        var s = UiFactory.Slider(UiFactory.Canvas("C"), "Volume", 0, 1, 0.5f, seen.Add, Place.Center(0, 0, 400, 30),
            decreaseKey: Key.Minus, increaseKey: Key.Equals);
        fx.Frame();
        // The bar spans x 440..840.
        fx.Before(() => Pointer.Set(540, 360, true)); fx.Frame();
        fx.Before(() => Pointer.Set(740, 360, true)); fx.Frame();
        fx.Before(() => Pointer.Set(900, 360, false)); fx.Frame();
        // 540 is 100 of 400 pixels along the bar, so 0.25; 740 gives 0.75. The release beyond the
        // bar's end at 900 adds no third value.
        Assert.Equal(new[] { 0.25f, 0.75f }, seen);
        Assert.Equal(0.75f, s.fillRect!.anchorMax.X, 4);

        fx.Tap(Key.Minus);
        // One key press moves this slider by 0.1, from 0.75 to 0.65.
        Assert.Equal(0.65f, s.value, 4);
        s.value = 1f;
        fx.Tap(Key.Equals);
        // At the maximum a further step changes nothing.
        Assert.Equal(1f, s.value);
    }
}
