/*
 * Builds the drawing scenes in a bare engine and steps them by hand at 60 frames a second, so
 * broken wiring shows up without a display. Load registers the scenes, opens one and runs ten
 * frames; the caller owns the engine and disposes it. Tap then feeds single key presses through
 * the engine's PollInput hook, which the gallery's controls read in the following update.
 */
using Carville.Game.Scenes;
using Carville.Platform;
using Carville.Platform.CameraFx;
using Carville.Platform.Input;
using Carville.Platform.Minimap;
using Carville.Platform.Render;

namespace Carville.Desktop.Tests.Window;

/// <summary>The drawing scenes built and run without a window: wiring, keys and registration.</summary>
public class RenderScenesHeadlessTests
{
    static Engine Load(string scene)
    {
        // Exceptions thrown in component hooks reach the test instead of being swallowed by the
        // engine.
        var engine = new Engine { RethrowHookExceptions = true };
        engine.PollInput = Keyboard.NextFrame;
        SceneCatalog.RegisterAll(engine.Scenes);
        engine.LoadSceneNow(scene);
        for (int i = 0; i < 10; i++) engine.Frame(1 / 60f, 1 / 60f);
        return engine;
    }

    [Theory]
    [InlineData("Empty", false)]
    [InlineData("Gallery", true)]
    [InlineData("RenderBench", true)]
    public void Scene_builds_runs_and_has_a_main_camera(string scene, bool hasScenery)
    {
        using var engine = Load(scene);
        Assert.Equal(scene, engine.ActiveSceneName);
        // These scenes are registered by name only, outside the numbered build order, and so
        // report -1.
        Assert.Equal(-1, engine.ActiveBuildIndex);
        Assert.NotNull(Camera.main);
        Assert.Equal(hasScenery, RenderWorld.StaticRenderers.Count > 0);
    }

    // Keys go in during the input step, after the frame's key state has turned over, as a script's do.
    static void Tap(Engine engine, Key key)
    {
        // NextFrame must come before Inject, or the turnover would age the new press before any
        // component saw it. A second frame releases the key, so the next tap of the same key
        // counts as a new press.
        engine.PollInput = () => { Keyboard.NextFrame(); Keyboard.Inject(key, true); };
        engine.Frame(1 / 60f, 1 / 60f);
        engine.PollInput = () => { Keyboard.NextFrame(); Keyboard.Inject(key, false); };
        engine.Frame(1 / 60f, 1 / 60f);
        // Back to plain polling, so later frames do not inject the key again.
        engine.PollInput = Keyboard.NextFrame;
    }

    [Fact]
    public void Gallery_keys_switch_each_effect_and_the_full_map()
    {
        // Keyboard state is static and outlives an engine, so it is cleared before and after the
        // test.
        Keyboard.Reset();
        using var engine = Load("Gallery");
        var cam = Camera.main!;
        var map = Objects.FindFirst<MinimapController>()!;

        Tap(engine, Key.Alpha1);
        Tap(engine, Key.Alpha2);
        Tap(engine, Key.Alpha3);
        Tap(engine, Key.Alpha4);
        Tap(engine, Key.M);

        // Key 1 drives two components together, the distortion and the colour clamp.
        Assert.True(cam.GetComponent<WaterDistortion>()!.Enabled && cam.GetComponent<ColorClamp>()!.Enabled);
        Assert.True(cam.GetComponent<RadialBlur>()!.Enabled);
        Assert.True(cam.GetComponent<ColorLevels>()!.Enabled);
        Assert.True(cam.GetComponent<PostProcessLook>()!.Enabled);
        Assert.True(map.IsFullMapOpen);

        // A second tap turns the same things off, which shows that the keys toggle and do not
        // merely switch on.
        Tap(engine, Key.Alpha2);
        Tap(engine, Key.M);
        Assert.False(cam.GetComponent<RadialBlur>()!.Enabled);
        Assert.False(map.IsFullMapOpen);
        Keyboard.Reset();
    }
}
