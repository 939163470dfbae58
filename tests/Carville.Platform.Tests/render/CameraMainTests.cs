/*
 * Pins down the order in which Camera.main chooses: an enabled camera tagged MainCamera, then the
 * first enabled camera, then null. Creation order decides the fallback, so the order of the Cam
 * calls matters.
 */
using Carville.Platform.Render;

namespace Carville.Platform.Tests.Render;

public class CameraMainTests
{
    static Camera Cam(string name, string tag = "Untagged") => new GameObject(name) { Tag = tag }.AddComponent<Camera>();

    [Fact]
    public void The_tagged_camera_wins_over_earlier_ones()
    {
        using var engine = new Engine();
        Cam("first");
        var tagged = Cam("tagged", "MainCamera");
        Assert.Same(tagged, Camera.main);
    }

    [Fact]
    public void Without_an_enabled_tagged_camera_the_first_enabled_one_is_main()
    {
        using var engine = new Engine();
        // Both tagged cameras are out of the running, one by its disabled component and the other
        // by its inactive object.
        var off = Cam("off", "MainCamera");
        off.Enabled = false;
        var hidden = Cam("hidden", "MainCamera");
        hidden.GameObject.SetActive(false);
        var first = Cam("first");
        Cam("second");
        Assert.Same(first, Camera.main);

        first.Enabled = false;
        Assert.Equal("second", Camera.main!.Name);
    }

    [Fact]
    public void No_camera_means_no_main()
    {
        using var engine = new Engine();
        Assert.Null(Camera.main);
        var c = Cam("gone", "MainCamera");
        Objects.Destroy(c.GameObject);
        // A frame runs after the destroy before the lookup is repeated.
        engine.Frame(1 / 60f, 1 / 60f);
        Assert.Null(Camera.main);
    }
}
