/*
 * Checks that the global RenderSettings return to their defaults before a scene is built, so one
 * scene's fog cannot leak into the next. ResetBeforeEveryScene has to run after the scenes are
 * registered and before they load, because it wraps the registered builders.
 */
using Carville.Platform.Render;

namespace Carville.Platform.Tests.Render;

public class RenderSettingsSceneTests
{
    /// <summary>
    /// Both builders note the fog flag as their first act, so the list shows what a scene inherits
    /// and not what it sets.
    /// </summary>
    static Engine TwoScenes(List<bool> fogSeenAtBuild)
    {
        var engine = new Engine { RethrowHookExceptions = true };
        engine.Scenes.Register("Foggy", 0, () =>
        {
            fogSeenAtBuild.Add(RenderSettings.fog);
            RenderSettings.fog = true;
            RenderSettings.fogEndDistance = 120f;
        });
        engine.Scenes.Register("Plain", 1, () => fogSeenAtBuild.Add(RenderSettings.fog));
        return engine;
    }

    [Fact]
    public void Each_scene_starts_from_the_default_look_and_keeps_its_own()
    {
        var seen = new List<bool>();
        using var engine = TwoScenes(seen);
        RenderSettings.ResetBeforeEveryScene(engine.Scenes);
        // Called twice (a second front end, a test helper): still one reset per build, not a chain.
        RenderSettings.ResetBeforeEveryScene(engine.Scenes);

        engine.LoadSceneNow("Foggy");
        Assert.True(RenderSettings.fog);
        Assert.Equal(120f, RenderSettings.fogEndDistance);

        engine.LoadSceneNow("Plain");
        Assert.False(RenderSettings.fog);
        Assert.Equal(300f, RenderSettings.fogEndDistance);

        engine.LoadSceneNow("Foggy");
        // The second entry is the telling one: Plain was built straight after Foggy had switched
        // fog on.
        Assert.Equal(new[] { false, false, false }, seen);
        // Build indices survive the wrapping.
        Assert.Equal(1, engine.Scenes.IndexOf("Plain"));
        Assert.Equal("Foggy", engine.Scenes.NameOf(0));
    }
}
