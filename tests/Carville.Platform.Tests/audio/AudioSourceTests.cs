/*
 * Checks when audio sources start, stop and fall silent, using the state they report and no real
 * output. The UI fixture advances time in frames of 1/60 s, and Clip makes blank clips of known
 * length, so each expected stop can be worked out from the frame count. Game time scale, listener
 * pause and listener volume are static and shared by all sources.
 */
using System.Numerics;
using Carville.Platform.Audio;
using Carville.Platform.Tests.UI;

namespace Carville.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples per second, a 0.5 s clip has 500 samples.
    /// </summary>
    static AudioClip Clip(float seconds) => new("test", new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void A_one_shot_clip_stops_after_its_length_of_unscaled_time_even_when_the_game_is_paused()
    {
        using var fx = new UiFixture();
        var src = new GameObject("Sfx").AddComponent<AudioSource>();
        src.clip = Clip(0.5f);
        // Game time stands still from here, so only unscaled time can end the clip: it still plays
        // after 20 frames, 0.33 s, and has stopped after 35, about 0.58 s.
        Time.TimeScale = 0f;
        src.Play();
        fx.Frame(20); // a third of a second
        Assert.True(src.isPlaying);
        fx.Frame(15);
        Assert.False(src.isPlaying);
        Assert.Empty(SoundSystem.Playing);
        // The time scale is static and would otherwise carry over into later tests.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Pitch_shortens_a_clip_and_a_loop_keeps_going()
    {
        using var fx = new UiFixture();
        var fast = new GameObject("Fast").AddComponent<AudioSource>();
        fast.clip = Clip(1f);
        fast.pitch = 2f;
        var loop = new GameObject("Loop").AddComponent<AudioSource>();
        loop.clip = Clip(0.2f);
        loop.loop = true;
        fast.Play();
        loop.Play();
        // 33 frames are 0.55 s. At double pitch the 1 s clip lasts only 0.5 s and is over, while
        // the 0.2 s loop has wrapped twice.
        fx.Frame(33);
        Assert.False(fast.isPlaying);
        Assert.True(loop.isPlaying);
        Assert.InRange(loop.time, 0f, 0.2f);
    }

    [Fact]
    public void Sources_play_while_their_object_is_active()
    {
        using var fx = new UiFixture();
        var music = new GameObject("mainMenu");
        var src = music.AddComponent<AudioSource>();
        src.clip = Clip(3f);
        src.loop = true;
        src.playOnAwake = true;
        // The clip and playOnAwake were set after the component was added, so it is switched off
        // and on to go through enabling again with both in place.
        src.Enabled = false;
        src.Enabled = true; // now enabled with its clip set
        Assert.True(src.isPlaying);

        music.SetActive(false);
        Assert.False(src.isPlaying);
        src.Play(); // an inactive source cannot start
        Assert.False(src.isPlaying);
        music.SetActive(true);
        Assert.True(src.isPlaying);
        // Activating the object starts the clip from the beginning; it does not resume where it
        // was cut off.
        Assert.Equal(0f, src.time);
    }

    [Fact]
    public void The_listener_pause_holds_the_playhead_and_silences_all_but_exempt_sources()
    {
        using var fx = new UiFixture();
        var src = new GameObject("S").AddComponent<AudioSource>();
        src.clip = Clip(1f);
        var ui = new GameObject("Ui").AddComponent<AudioSource>();
        ui.ignoreListenerPause = true;
        src.Play();
        fx.Frame(6);
        float at = src.time;
        AudioListener.pause = true;
        // Two seconds pass, twice the clip's length, so a playhead that kept moving would have
        // ended the clip. A paused source still reports that it is playing.
        fx.Frame(120);
        Assert.True(src.isPlaying);
        Assert.Equal(at, src.time);
        Assert.Equal(0f, src.EffectiveVolume());
        // This source has no clip and was never started; only its computed volume matters here.
        Assert.True(ui.EffectiveVolume() > 0f);
        AudioListener.pause = false;
    }

    /// <summary>
    /// The expected factor mixes flat and distance volume by the blend: in the last row, half of 1
    /// plus half of 0 gives 0.5. Own and master volume add 0.8 * 0.5 = 0.4, so that row ends at
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]     // flat sound: distance does not matter
    [InlineData(1f, 3f, 1f)]     // inside min distance
    [InlineData(1f, 200f, 0f)]   // beyond max distance
    [InlineData(0.5f, 200f, 0.5f)]
    public void Volume_combines_own_master_and_distance(float blend, float distance, float expected)
    {
        using var fx = new UiFixture();
        new GameObject("Ears").AddComponent<AudioListener>();
        var src = new GameObject("S").AddComponent<AudioSource>();
        src.Transform.Position = new Vector3(distance, 0, 0);
        src.spatialBlend = blend;
        src.volume = 0.8f;
        AudioListener.volume = 0.5f;
        Assert.Equal(0.4f * expected, src.EffectiveVolume(), 4);
        src.mute = true;
        Assert.Equal(0f, src.EffectiveVolume());
    }

    [Fact]
    public void Attenuation_falls_steadily_with_distance()
    {
        // Starts just above 1, so that the first value can be as high as 1 and still pass.
        float last = 1.01f;
        // The steps run to 130, past the maximum distance of 120, so the last value must be
        // exactly 0.
        for (float d = 0; d <= 130; d += 5)
        {
            float a = AudioSource.Attenuation(d, 5, 120);
            Assert.InRange(a, 0f, 1f);
            Assert.True(a <= last);
            last = a;
        }
        Assert.Equal(0f, last);
    }

    [Fact]
    public void One_shots_overlap_without_touching_the_main_clip_and_need_an_active_source()
    {
        using var fx = new UiFixture();
        var btn = new GameObject("btnSound").AddComponent<AudioSource>();
        var click = SoundLibrary.Get(SoundLibrary.Click1);
        btn.PlayOneShot(click);
        btn.PlayOneShot(SoundLibrary.Get(SoundLibrary.Click2), 0.5f);
        Assert.Equal((2, "click2"), (btn.oneShotCount, btn.lastOneShot?.Name));
        // isPlaying speaks for the main clip only, so two sounding one-shots leave it false.
        Assert.False(btn.isPlaying);
        btn.GameObject.SetActive(false);
        btn.PlayOneShot(click);
        // The count stays at 2 because the inactive source ignored the third request.
        Assert.Equal(2, btn.oneShotCount);
    }
}
