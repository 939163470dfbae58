/*
 * Checks finding and clicking widgets by text, listing visible texts, and the separation of two
 * engines in one process. The first two tests use the fixture and query the widgets straight after
 * building them, without running a frame. The last sets up its engines by hand, because the
 * fixture would reset the very state it looks at.
 */
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.UI;

public class UiQueryTests
{
    [Fact]
    public void Click_finds_buttons_by_name_first_then_by_label_and_skips_dead_ones()
    {
        using var fx = new UiFixture();
        string log = "";
        var canvas = UiFactory.Canvas("C");
        UiFactory.Button(canvas, "goToNextScene", "Next", Key.None, () => log += "next ", Place.Center(0, 0, 100, 40));
        UiFactory.Button(canvas, "ClaimReward 3", "Claim", Key.None, () => log += "claim3 ", Place.Center(0, 50, 100, 40));
        var hidden = UiFactory.Button(canvas, "Hidden", "Claim", Key.None, () => log += "hidden ", Place.Center(0, 100, 100, 40));
        var off = UiFactory.Button(canvas, "Off", "Off", Key.None, () => log += "off ", Place.Center(0, 150, 100, 40));
        hidden.GameObject.SetActive(false);
        off.interactable = false;

        Assert.True(UiQuery.Click("goToNextScene"));
        Assert.True(UiQuery.Click("ClaimReward 3"));
        // No button has this name, so the label decides. Two carry it, but Hidden is inactive,
        // which leaves "ClaimReward 3".
        Assert.True(UiQuery.Click("Claim"));
        Assert.True(UiQuery.Click("Next"));
        // Found by name but not interactable, so the result is false and its callback doesn't run.
        Assert.False(UiQuery.Click("Off"));
        Assert.False(UiQuery.Click("Hidden"));
        Assert.False(UiQuery.Click("nothing"));
        Assert.Equal("next claim3 claim3 next ", log);
    }

    [Fact]
    public void Active_texts_lists_named_visible_texts_only()
    {
        using var fx = new UiFixture();
        var canvas = UiFactory.Canvas("C");
        UiFactory.Text(canvas, "coinsText", "120");
        UiFactory.Text(canvas, "hiddenText", "x").GameObject.SetActive(false);
        var disabled = UiFactory.Text(canvas, "disabledText", "y");
        // Switches off the text component while its object stays active; that alone must keep it
        // out of the list.
        disabled.Enabled = false;

        var texts = UiQuery.ActiveTexts().ToList();
        Assert.Equal(new[] { new KeyValuePair<string, string>("coinsText", "120") }, texts);
    }

    [Fact]
    public void A_fresh_engine_does_not_see_the_widgets_of_the_one_before()
    {
        int stale = 0, fresh = 0;
        UiSystem.Reset();
        // Left undisposed, so creating the second engine has to be enough to drop the old canvas.
        _ = new Engine();
        UiFactory.Button(UiFactory.Canvas("Old"), "Go", "Go", Key.G, () => stale++, Place.Fill);
        // A second engine without any reset in between, as game tests and tools do.
        var engine = new Engine { RethrowHookExceptions = true };
        try
        {
            UiFactory.Button(UiFactory.Canvas("New"), "Go", "Go", Key.G, () => fresh++, Place.Center(0, 0, 100, 40));
            // G is down in frame 2 alone, so over three frames the hotkey sees one press and one
            // release. The old button has the same key and would raise stale if it were still
            // reachable.
            engine.PollInput = () => { InputActions.NextFrame(); Keyboard.SetFromDevice(Key.G, Time.FrameCount == 2); };
            for (int i = 0; i < 3; i++) engine.Frame(1 / 60f, 1 / 60f);
            Assert.Equal((0, 1), (stale, fresh));
            Assert.DoesNotContain(UiSystem.Items, it => it.Source.GameObject.Root.Name == "Old");
        }
        finally
        {
            // Input state is static and outlives the engine, so it is cleared even when an
            // assertion fails.
            InputActions.Reset();
            engine.Dispose();
        }
    }
}
