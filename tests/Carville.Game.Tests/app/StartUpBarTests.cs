/*
 * Checks two progress bars that fill over about five seconds and then load the next scene, along
 * with the rounding of the percentage text. Each bar test registers a tiny scene whose callback
 * wires the component to its image, loads it, then advances simulated time through the rig so that
 * the asserts fall on both sides of the load.
 */
using Carville.Game.App;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.App;

public class StartUpBarTests
{
    /// <summary>
    /// Ties go to the even whole number: 12.5 percent becomes 12, while 13.5 becomes 14 and 99.5
    /// becomes 100.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.995f, "100%")]
    [InlineData(1f, "100%")]
    public void Percentage_rounds_halves_to_the_even_neighbour(float fill, string expected) =>
        Assert.Equal(expected, splashScreen.Percent(fill));

    [Fact]
    public void Start_up_bar_fills_in_five_seconds_then_loads_build_index_two_once()
    {
        using var rig = new GameRig();
        int loads = 0;
        rig.Engine.Scenes.Register("Bar", 1, () =>
        {
            var go = new GameObject("Bar");
            go.AddComponent<splashScene>().fillBar = go.AddComponent<Image>();
        });
        rig.Engine.Scenes.Register("Menu", 2, () => loads++);
        rig.Engine.LoadSceneNow("Bar");

        rig.Seconds(4.9f);
        Assert.Equal(0, loads);
        rig.Seconds(0.2f);
        // At 5.1 s in all the bar has just filled, and a count of exactly one shows the load was
        // not repeated on later frames.
        Assert.Equal(1, loads);
        Assert.Equal(2, SceneManager.ActiveBuildIndex);
    }

    [Fact]
    public void Percentage_bar_shows_its_progress_and_opens_the_main_menu_by_name()
    {
        using var rig = new GameRig();
        Text? label = null;
        rig.Engine.Scenes.Register("Bar2", -1, () =>
        {
            var go = new GameObject("Bar");
            var s = go.AddComponent<splashScreen>();
            s.fillBar = go.AddComponent<Image>();
            label = s.fillBarPercentage = new GameObject("Percent", go).AddComponent<Text>();
        });
        rig.StubScenes("MainMenu");
        rig.Engine.LoadSceneNow("Bar2");
        // Half of the five seconds gives 50%; the next 2.6 s bring the total to 5.1 s, just past
        // the end.
        rig.Seconds(2.5f);
        Assert.Equal("50%", label!.text);
        rig.Seconds(2.6f);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }
}
