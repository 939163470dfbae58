/*
 * Loads the registered menu scenes into a headless rig and walks through them by button name,
 * letting simulated seconds pass wherever a scene change takes time. Start prepares the rig and a
 * click helper that fails the test when no such button is active. The tests then check the active
 * scene, the visible objects and the stored preferences, including a start without a network.
 */
using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Game.Scenes;
using Carville.Game.Tests.App;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Scenes;

/// <summary>The real menu scenes, headless, driven by pressing their buttons by name.</summary>
public class MenuFlowTests
{
    static GameRig Start(out Action<string> click)
    {
        var rig = new GameRig();
        SceneCatalog.RegisterAll(rig.Engine.Scenes);
        rig.Engine.LoadSceneNow(rig.Engine.Scenes.NameOf(0)!);
        // The message is put together at the moment of the click, so it names the scene that was
        // active then.
        click = name => Assert.True(UiQuery.Click(name), $"no active button '{name}' in {SceneManager.ActiveSceneName}");
        return rig;
    }

    [Fact]
    public void From_start_up_through_the_garage_to_the_mode_choice()
    {
        using var rig = Start(out var click);
        Assert.Equal(0, SceneManager.ActiveBuildIndex);
        // Nothing is pressed here: the first two scenes move on by themselves, and the waits of 4
        // and 5.2 seconds cover each change.
        rig.Seconds(4f);
        Assert.Equal(1, SceneManager.ActiveBuildIndex);
        rig.Seconds(5.2f);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        Assert.True(soundManager.Live!.mainMenu!.GameObject.ActiveSelf);

        click("goToNextScene");
        rig.Seconds(6.5f);
        Assert.Equal("carSelection", SceneManager.ActiveSceneName);
        // The next car offers a test drive in place of the way forward, so the test has to step
        // back to the first car before it can go on.
        click("nextBtn");
        Assert.NotNull(UiQuery.FindButton("TestDrive"));
        Assert.Null(UiQuery.FindButton("nextScene"));
        click("backBtn");
        // This button is pressed twice in carSelection: the first press swaps the cars for the
        // characters within the same scene, and the second leaves for ModeSelection.
        click("nextScene");
        rig.Seconds(5.5f);
        Assert.True(Objects.FindFirst<carSelectionManager>()!.character);
        Assert.True(Objects.FindByName("CharacterSelectionScreen")!.ActiveSelf);

        click("nextBtn");
        click("backBtn");
        click("nextScene");
        rig.Seconds(6.5f);
        Assert.Equal("ModeSelection", SceneManager.ActiveSceneName);
        // Stepping next and then back ends on the first entry in both lists, hence index 0 for car
        // and character.
        Assert.Equal((0, 0), (PrefStore.readInt("selectedCar"), PrefStore.readInt("selectedCharacter")));

        click("backScene");
        rig.Seconds(6.5f);
        Assert.Equal("carSelection", SceneManager.ActiveSceneName);
        // carSelection has now been loaded twice, and the managers must still not have piled up.
        Assert.Single(Objects.FindAll<soundManager>());
        Assert.Single(Objects.FindAll<CashManager>());
    }

    [Fact]
    public void The_settings_panel_remembers_music_and_graphics()
    {
        using var rig = Start(out var click);
        rig.Engine.LoadSceneNow("MainMenu");
        rig.Frames(2);
        click("panelOn Settings");
        click("musicOffBtn");
        Assert.False(soundManager.Live!.mainMenu!.GameObject.ActiveSelf);
        click("clickonGraphicsBar");
        click("graphicLowSet");
        click("panelOff Settings");
        // Music off is stored as 1 and low graphics as 2.
        Assert.Equal((1, 2), (PrefStore.readInt("myMusic"), PrefStore.readInt("myGraphics")));

        // Loading the scene again builds a new panel, which has to show the earlier choice.
        rig.Engine.LoadSceneNow("MainMenu");
        rig.Frames(2);
        click("panelOn Settings");
        click("clickonGraphicsBar");
        Assert.NotNull(Objects.FindByName("GraphicLowIcon"));
        // The lookup does not ask for inactive objects, so a hidden icon counts as missing.
        Assert.Null(Objects.FindByName("GraphicHighIcon"));
    }

    [Fact]
    public void Offline_the_first_scene_waits_with_the_connectivity_popup()
    {
        using var rig = new GameRig();
        // The network is cut before the scene loads, so the scene is offline from its first frame.
        // Online it is left within 4 seconds; here it must still be active after 20.
        Device.SetNetworkReachable(false);
        SceneCatalog.RegisterAll(rig.Engine.Scenes);
        rig.Engine.LoadSceneNow(rig.Engine.Scenes.NameOf(0)!);
        rig.Seconds(20f);
        Assert.Equal(0, SceneManager.ActiveBuildIndex);
        Assert.True(Objects.FindByName("InternetPopup")!.ActiveInHierarchy);
        Assert.NotNull(UiQuery.FindButton("RetryInternetCheck"));
    }

    [Fact]
    public void Every_menu_button_has_a_hotkey()
    {
        using var rig = Start(out _);
        foreach (var scene in new[] { "MainMenu", "carSelection", "ModeSelection" })
        {
            rig.Engine.LoadSceneNow(scene);
            rig.Frames(1);
            // Inactive buttons are included, so those in closed panels are checked as well.
            foreach (var b in Objects.FindAll<Button>(includeInactive: true))
                Assert.True(b.hotkey != Platform.Input.Key.None, $"{scene}: '{b.Name}' has no hotkey");
        }
    }
}
