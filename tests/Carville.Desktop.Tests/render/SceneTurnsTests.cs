using Carville.Desktop.Render;
using Xunit;

namespace Carville.Desktop.Tests.Render;

public class SceneTurnsTests
{
    readonly object _main = new(), _other = new();

    [Fact]
    public void Effects_read_the_frame_before_only_when_it_is_the_same_cameras_and_just_before()
    {
        var turns = new SceneTurns(readBehind: true);
        turns.BeginFrame();
        int first = turns.Draw(_main);
        // Nothing is behind on the first frame: the effect waits for this one.
        Assert.Equal(first, turns.Source(_main));

        turns.BeginFrame();
        int second = turns.Draw(_main);
        Assert.NotEqual(first, second);
        Assert.Equal(first, turns.Source(_main));
        // The spare is the target read, never the one just drawn, which the next frame reads.
        Assert.Equal(first, turns.Spare);

        // Another camera drawing in the same frame keeps to its own scene.
        Assert.Equal(second, turns.Draw(_other));
        Assert.Equal(second, turns.Source(_other));

        // A frame without effects in between leaves the target behind stale.
        turns.BeginFrame();
        turns.BeginFrame();
        int later = turns.Draw(_main);
        Assert.Equal(later, turns.Source(_main));

        // New targets hold nothing.
        turns.BeginFrame();
        turns.Forget();
        int fresh = turns.Draw(_main);
        Assert.Equal(fresh, turns.Source(_main));
    }

    [Fact]
    public void Without_turns_every_frame_reads_what_it_drew_and_one_target_is_enough()
    {
        var turns = new SceneTurns(readBehind: false);
        for (int f = 0; f < 3; f++)
        {
            turns.BeginFrame();
            int drawn = turns.Draw(_main);
            Assert.Equal(0, drawn);
            Assert.Equal(drawn, turns.Source(_main));
            // Read by the first pass, the frame's own target is free for the passes after it.
            Assert.Equal(0, turns.Spare);
            Assert.False(turns.UsesBoth);
        }
    }
}
