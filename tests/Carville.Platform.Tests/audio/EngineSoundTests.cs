/*
 * Checks the hum that EngineSound.AddTo hangs under a car. SetRpm sets the target, a fixture frame
 * carries it into the source, and the test then reads pitch and volume. Pausing through the global
 * time scale shows in EffectiveVolume, while switching objects off shows in isPlaying.
 */
using Carville.Platform.Audio;
using Carville.Platform.EngineAudio;
using Carville.Platform.Tests.UI;

namespace Carville.Platform.Tests.Audio;

public class EngineSoundTests
{
    [Fact]
    public void The_hum_follows_rpm_and_falls_silent_in_pause_and_with_its_car()
    {
        using var fx = new UiFixture();
        var car = new GameObject("Car");
        var engine = EngineSound.AddTo(car);
        Assert.Same(engine, car.GetComponentInChildren<EngineSound>());
        var src = engine.source!;
        Assert.True(src.isPlaying);
        Assert.True(src.loop);

        engine.SetRpm(engine.idleRpm);
        fx.Frame();
        // Taken before the rev-up, because the same source is about to change.
        float idlePitch = src.pitch, idleVolume = src.volume;
        engine.SetRpm(engine.maxRpm * 2, throttle: 1); // clamped to the red line
        fx.Frame(60);
        Assert.Equal(engine.maxPitch, src.pitch, 2);
        Assert.True(src.volume > idleVolume);
        Assert.Equal(engine.minPitch, idlePitch, 3);

        Time.TimeScale = 0;
        fx.Frame();
        Assert.Equal(0f, src.EffectiveVolume());
        Time.TimeScale = 1;
        fx.Frame();
        Assert.True(src.EffectiveVolume() > 0f);

        // The pause menu switches the sound's own object off and on again.
        engine.GameObject.SetActive(false);
        Assert.False(src.isPlaying);
        Assert.True(car.ActiveSelf);
        engine.GameObject.SetActive(true);
        Assert.True(src.isPlaying);
        // The hum has its own object below the car, so the car's switch reaches it but not the
        // reverse.
        car.SetActive(false);
        Assert.False(src.isPlaying);
    }
}
