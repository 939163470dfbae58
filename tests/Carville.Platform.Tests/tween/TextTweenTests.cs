/*
 * Checks that text tweens play, can be restarted by id and run on while the game is paused, and
 * that the easing curves meet their end points. The fixture advances 1/60 s per frame, so the
 * frame counts translate directly into tween time.
 */
using System.Numerics;
using Carville.Platform.Tests.UI;
using Carville.Platform.Tween;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.Tween;

public class TextTweenTests
{
    [Fact]
    public void Restart_by_id_replays_only_the_tweens_with_that_id()
    {
        using var fx = new UiFixture();
        var canvas = UiFactory.Canvas("C");
        var laps = UiFactory.Text(canvas, "lapsText", "1 lap", 30, Place.Center(0, 0, 300, 40));
        var move = laps.GameObject.AddComponent<TextTween>();
        move.id = "move";
        move.from = new Vector3(-300, 0, 0);
        move.to = Vector3.Zero;
        move.duration = 0.5f;
        var other = UiFactory.Text(canvas, "title", "Title", 30, Place.Center(0, 200, 300, 40)).GameObject.AddComponent<TextTween>();
        other.id = "fade";
        other.property = TweenProperty.Alpha;
        other.from = Vector3.Zero;
        other.to = Vector3.One;
        other.duration = 0.5f;

        // 40 frames are about 0.67 s, past the 0.5 s duration, so both tweens have finished.
        fx.Frame(40);
        var rect = laps.GetComponent<RectTransform>()!;
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.False(TweenPlayer.IsPlaying("move"));

        // Restart returns how many tweens it restarted, and puts the text back at its start value
        // before another frame runs.
        Assert.Equal(1, TweenPlayer.Restart("move"));
        Assert.Equal(-300f, rect.anchoredPosition.X);
        // Six frames are 0.1 s, a fifth of the way, so the text must be strictly between both
        // ends.
        fx.Frame(6);
        Assert.InRange(rect.anchoredPosition.X, -299f, -1f);
        Assert.False(other.isPlaying);
        Assert.Equal(1f, other.GetComponent<CanvasGroup>()!.alpha);

        Time.TimeScale = 0; // menus tween on behind a pause
        fx.Frame(40);
        // Put back before the assertions, because the static TimeScale would otherwise stay 0 for
        // later tests if one failed.
        Time.TimeScale = 1;
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.Equal(0, TweenPlayer.Restart("nothing"));
    }

    [Theory]
    [InlineData(EaseType.Linear)]
    [InlineData(EaseType.InQuad)]
    [InlineData(EaseType.OutQuad)]
    [InlineData(EaseType.InOutQuad)]
    [InlineData(EaseType.OutCubic)]
    [InlineData(EaseType.OutBack)]
    public void Every_ease_starts_at_zero_and_ends_at_one(EaseType e)
    {
        Assert.Equal(0f, Ease.Evaluate(e, 0f), 4);
        Assert.Equal(1f, Ease.Evaluate(e, 1f), 4);
        // Time past the end is held at the final value instead of running on.
        Assert.Equal(1f, Ease.Evaluate(e, 3f), 4);
    }
}
