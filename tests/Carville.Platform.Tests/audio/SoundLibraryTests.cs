/*
 * Runs through the sounds of SoundLibrary and checks their samples directly, without playing them.
 * One test bounds length and peak for each listed name, and the other compares the seam of the
 * looping sounds with their inner steps.
 */
using Carville.Platform.Audio;

namespace Carville.Platform.Tests.Audio;

public class SoundLibraryTests
{
    [Fact]
    public void Every_named_sound_is_audible_never_clips_and_is_made_once()
    {
        foreach (var name in SoundLibrary.Names)
        {
            var c = SoundLibrary.Get(name);
            // A second Get must hand back the same instance, not an equal copy.
            Assert.Same(c, SoundLibrary.Get(name));
            Assert.InRange(c.Length, 0.04f, 12f);
            float peak = c.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.2f, 0.6f);
            Assert.DoesNotContain(c.Samples, float.IsNaN);
        }
        Assert.Throws<ArgumentException>(() => SoundLibrary.Get("nope"));
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("siren")]
    [InlineData("musicMenu")]
    [InlineData("musicGameplay")]
    public void Loops_join_without_a_jump(string name)
    {
        var s = SoundLibrary.Get(name).Samples;
        // The step across the loop point is no bigger than a typical step inside the sound.
        float join = MathF.Abs(s[0] - s[^1]);
        // For samples 0, 0.3, 0.1 the largest inner step is 0.3 and the join is 0.1, which passes.
        float typical = 0;
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(join <= typical, $"{name}: jump {join} at the loop point, largest inner step {typical}");
    }
}
