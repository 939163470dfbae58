/*
 * Checks how buttons respond to the pointer, hotkeys and keyboard selection, and which widget wins
 * when several could answer. Each test builds its canvases with UiFactory on a fresh 1280 x 720
 * fixture, feeds input through it frame by frame and compares a click counter, a log string or the
 * drawn items. At that size the canvas scale is 1, so a widget placed at the centre sits at screen
 * point (640, 360). Offsets in Place count upwards, while screen y counts downwards.
 */
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void A_click_needs_press_and_release_on_the_button()
    {
        using var fx = new UiFixture();
        int clicks = 0;
        var canvas = UiFactory.Canvas("C");
        // Covers x 540..740 and y 330..390 on screen, so the later points at y = 500 and y = 600
        // are below it.
        var b = UiFactory.Button(canvas, "Play", "Play", Key.None, () => clicks++, Place.Center(0, 0, 200, 60));
        fx.Frame();

        fx.Click(640, 360);
        Assert.Equal(1, clicks);
        fx.Click(640, 500); // beside it
        Assert.Equal(1, clicks);

        // Pressed on it, released elsewhere: the player changed their mind.
        fx.Before(() => Pointer.Set(640, 360, true)); fx.Frame();
        Assert.True(b.IsPressed);
        fx.Before(() => Pointer.Set(640, 600, false)); fx.Frame();
        Assert.Equal(1, clicks);
        Assert.False(b.IsHovered);
    }

    [Theory]
    [InlineData(true, true, false, 1)]
    [InlineData(false, true, false, 0)] // not interactable
    [InlineData(true, false, false, 0)] // inactive
    [InlineData(true, true, true, 0)]   // inside a group that is switched off
    public void Clicks_and_hotkeys_reach_only_live_interactable_buttons(bool interactable, bool active, bool lockedGroup, int expected)
    {
        using var fx = new UiFixture();
        int clicks = 0;
        var canvas = UiFactory.Canvas("C");
        var panel = UiFactory.Panel(canvas, "Panel");
        // Switches off the group above the button while the button's own flag stays true, so the
        // parent's state has to be taken into account.
        if (lockedGroup) UiFactory.Group(panel).interactable = false;
        var b = UiFactory.Button(panel, "Go", "Go", Key.G, () => clicks++, Place.Center(0, 0, 200, 60));
        b.interactable = interactable;
        b.GameObject.SetActive(active);
        fx.Frame();

        fx.Click(640, 360);
        Assert.Equal(expected, clicks);
        fx.Tap(Key.G);
        // The hotkey must add as much as the click did: a live button goes from 1 to 2, a dead one
        // stays at 0.
        Assert.Equal(2 * expected, clicks);
        // The key hint follows the same rule, so a button that would ignore its key doesn't
        // advertise it.
        Assert.Equal(expected, UiSystem.Items.Count(i => i.Kind == UiItemKind.KeyHint));
    }

    [Fact]
    public void A_modal_panel_takes_both_the_pointer_and_the_hotkeys_of_what_it_covers()
    {
        using var fx = new UiFixture();
        string log = "";
        var menu = UiFactory.Canvas("Menu");
        UiFactory.Button(menu, "Store", "Store", Key.S, () => log += "store ", Place.Center(0, 0, 200, 60));
        UiFactory.Button(menu, "Back", "Back", Key.Escape, () => log += "menuBack ", Place.At(Anchor.TopLeft, 10, -10, 100, 40));
        var popup = UiFactory.Canvas("Popup", sortingOrder: 10);
        // The backdrop lies over the menu and takes the click at the centre, where Store is. Close
        // sits lower, around y = 460, so that click doesn't reach it either.
        var backdrop = UiFactory.Panel(popup, "Backdrop", new Color(0, 0, 0, 0.5f));
        UiFactory.Button(backdrop, "Close", "Close", Key.Escape, () => log += "close ", Place.Center(0, -100, 200, 60));
        fx.Frame();

        fx.Click(640, 360);
        fx.Tap(Key.S);
        fx.Tap(Key.Escape);
        // S is swallowed although the popup has no button for it, and of the two buttons on Escape
        // only the one on top answers.
        Assert.Equal("close ", log);

        // With the popup hidden, the same two keys reach the menu again.
        popup.SetActive(false);
        fx.Tap(Key.S);
        fx.Tap(Key.Escape);
        Assert.Equal("close store menuBack ", log);
    }

    [Fact]
    public void Hover_and_press_tint_the_button()
    {
        using var fx = new UiFixture();
        var canvas = UiFactory.Canvas("C");
        // A white button lets the drawn colour be compared directly with the colour set for each
        // state.
        var b = UiFactory.Button(canvas, "B", "B", Key.None, null, Place.Center(0, 0, 200, 60), color: Color.White);
        b.colors.highlightedColor = new Color(0.5f, 0.5f, 0.5f);
        fx.Before(() => Pointer.Set(640, 360, false)); fx.Frame(2);
        Assert.Equal(0.5f, UiSystem.Items.First(i => i.Source == b.targetGraphic).Color.R, 3);
        b.interactable = false;
        // The pointer hasn't moved off the button, so the disabled colour has to win over the
        // highlight.
        fx.Frame();
        Assert.Equal(b.colors.disabledColor.R, UiSystem.Items.First(i => i.Source == b.targetGraphic).Color.R, 3);
    }

    [Fact]
    public void Hotkeys_stay_out_of_the_way_while_a_field_has_the_keyboard()
    {
        using var fx = new UiFixture();
        int presses = 0;
        var canvas = UiFactory.Canvas("C");
        UiFactory.Button(canvas, "Ok", "OK", Key.Enter, () => presses++, Place.Center(0, -200, 200, 60));
        UiFactory.Button(canvas, "Map", "Map", Key.M, () => presses++, Place.Center(0, -100, 200, 60));
        var field = UiFactory.InputField(canvas, "Name", "Your name", 12, null, Place.Center(0, 100, 300, 50));
        fx.Frame();

        fx.Click(field);
        fx.Tap(Key.M);
        fx.Tap(Key.Enter); // ends the edit only
        // Both buttons share this counter, so 0 shows that neither M nor the first Enter got
        // through to a hotkey.
        Assert.Equal(0, presses);
        // The edit has ended by now, so the same key reaches the OK button.
        fx.Tap(Key.Enter);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Tab_walks_the_reachable_widgets_and_Enter_acts_on_the_selected_one()
    {
        using var fx = new UiFixture();
        string log = "";
        var canvas = UiFactory.Canvas("C");
        UiFactory.Button(canvas, "A", "A", Key.None, () => log += "a ", Place.Center(0, 100, 200, 50));
        // Lies between A and B on screen and in the hierarchy, so Tab has to step over it.
        UiFactory.Button(canvas, "Off", "Off", Key.None, () => log += "off ", Place.Center(0, 0, 200, 50)).interactable = false;
        UiFactory.Button(canvas, "B", "B", Key.None, () => log += "b ", Place.Center(0, -100, 200, 50));
        UiFactory.Button(canvas, "Ok", "OK", Key.Enter, () => log += "ok ", Place.Center(0, -200, 200, 50));
        fx.Frame();
        var es = EventSystem.current!;

        fx.Tap(Key.Tab);
        Assert.Equal("A", es.currentSelected?.Name);
        fx.Tap(Key.Tab);
        Assert.Equal("B", es.currentSelected?.Name);
        Assert.Contains(UiSystem.Items, i => i.Kind == UiItemKind.Focus && i.Source.Name == "B");
        fx.Tap(Key.Enter);      // the selection takes Enter from the hotkey
        // Set without a release, so that Shift stays down through both frames of the Tab tap.
        fx.Before(() => Keyboard.SetFromDevice(Key.LeftShift, true));
        fx.Tap(Key.Tab);        // Shift+Tab goes back
        Assert.Equal("A", es.currentSelected?.Name);
        fx.Before(() => Keyboard.SetFromDevice(Key.LeftShift, false));
        fx.Click(5, 5);         // a mouse press drops the keyboard selection
        Assert.Null(es.currentSelected);
        // With nothing selected, Enter belongs to the OK hotkey again, which gives the "ok " after
        // the "b " from the selected button.
        fx.Tap(Key.Enter);
        Assert.Equal("b ok ", log);
    }
}
