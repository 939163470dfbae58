/*
 * Checks the coin wallet and the two components that show it. Setting CashManager.Instance.Coins
 * stores the amount and rewrites the text of enabled CashUpdate displays in the same call, with no
 * frame in between. AnimateTextOnChange instead watches a Text from frame to frame, so its tests
 * change the text, run a frame and then look at the pulse and the colour. It ignores changes
 * during its first second, which a test must wait out before it expects a reaction.
 */
using Carville.Game.Garage;
using Carville.Game.Tests.App;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Garage;

public class WalletTests
{
    /// <summary>
    /// The text starts as "-", so a display that was never written to can be told from one that
    /// shows 0.
    /// </summary>
    static CashUpdate Display(GameRig rig, bool showsCoins) => rig.Build(() =>
    {
        var go = new GameObject("CoinsDisplay");
        var t = go.AddComponent<Text>();
        t.text = "-";
        var d = go.AddComponent<CashUpdate>();
        d.CoinsText = t;
        d.Coins = showsCoins;
        return d;
    });

    [Fact]
    public void Writing_coins_refreshes_every_enabled_coin_display_at_once()
    {
        using var rig = new GameRig();
        var a = Display(rig, true);
        var b = Display(rig, true);
        var silent = Display(rig, false);
        rig.Frames(1);
        Assert.Equal("0", a.CoinsText!.text);

        CashManager.Instance.Coins = 250;

        Assert.Equal(250, PrefStore.readInt("Coins"));
        Assert.Equal("250", a.CoinsText.text);
        Assert.Equal("250", b.CoinsText!.text);
        Assert.Equal("-", silent.CoinsText!.text);

        // An inactive display is skipped: adding 50 to 250 moves a to "300" while b keeps its old
        // "250".
        b.GameObject.SetActive(false);
        CashManager.Instance.Coins += 50;
        Assert.Equal("300", a.CoinsText.text);
        Assert.Equal("250", b.CoinsText.text);
    }

    [Fact]
    public void Instance_makes_one_long_lived_manager_and_a_later_scene_copy_removes_itself()
    {
        using var rig = new GameRig();
        rig.Engine.Scenes.Register("WithManager", -1, () => new GameObject("SceneManager").AddComponent<CashManager>());
        // Instance is read before the scene loads, so the scene's own CashManager arrives second
        // and is the one that has to go.
        var first = CashManager.Instance;
        Assert.Equal("CashManager", first.GameObject.Name);

        rig.Engine.LoadSceneNow("WithManager");
        // The frame gives the extra copy time to be removed before the managers are counted.
        rig.Frames(1);

        Assert.Same(first, CashManager.Instance);
        Assert.Single(Objects.FindAll<CashManager>());
    }

    /// <summary>
    /// The rows with "lots" fit a text that isn't a number counting as 0: going to -5 is then a
    /// fall and turns red, while coming from -5 is a rise. The 90.5 row shows that fractions are
    /// not misread as a lower number.
    /// </summary>
    [Theory]
    [InlineData("250", "90", true)]
    [InlineData("90", "250", false)]
    [InlineData("90", "90.5", false)]
    [InlineData("lots", "-5", true)]
    [InlineData("-5", "lots", false)]
    public void Change_tint_reds_a_lower_number_and_leaves_a_higher_one(string from, string to, bool red)
    {
        using var rig = new GameRig();
        var effect = rig.Build(() =>
        {
            var go = new GameObject("Coins");
            var t = go.AddComponent<Text>();
            t.text = from;
            t.color = Color.White;
            go.AddComponent<TextPulse>();
            var e = go.AddComponent<AnimateTextOnChange>();
            e.changeColorToRedOnLowerValue = true;
            return e;
        });
        rig.Seconds(1.1f);
        effect.text!.text = to;
        rig.Frames(1);
        Assert.Equal(red ? new Color(1, 0, 0, 1) : Color.White, effect.text.color);
        // The pulse plays for a rise as well as a fall; the direction decides the tint alone.
        Assert.True(effect.anim!.isPlaying);
    }

    [Fact]
    public void Changes_in_the_first_second_neither_pulse_nor_tint_and_a_tint_fades_back()
    {
        using var rig = new GameRig();
        var effect = rig.Build(() =>
        {
            var go = new GameObject("Coins");
            go.AddComponent<Text>().text = "10";
            go.AddComponent<TextPulse>();
            var e = go.AddComponent<AnimateTextOnChange>();
            e.changeColorOnChange = true;
            e.color = Color.Yellow;
            return e;
        });
        rig.Frames(5);
        effect.text!.text = "20";
        rig.Frames(1);
        Assert.False(effect.anim!.isPlaying);
        Assert.Equal(Color.White, effect.text.color);

        rig.Seconds(1f);
        effect.text.text = "30";
        rig.Frames(1);
        Assert.Equal(Color.Yellow, effect.text.color);
        rig.Seconds(1.5f);
        // Yellow and white differ in the blue channel, so blue back at 1 means that the tint has
        // faded out.
        Assert.Equal(1f, effect.text.color.B, 2);
    }
}
