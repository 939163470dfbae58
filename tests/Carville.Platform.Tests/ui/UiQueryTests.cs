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
        Assert.True(UiQuery.Click("Claim"));
        Assert.True(UiQuery.Click("Next"));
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
        disabled.Enabled = false;

        var texts = UiQuery.ActiveTexts().ToList();
        Assert.Equal(new[] { new KeyValuePair<string, string>("coinsText", "120") }, texts);
    }
}
