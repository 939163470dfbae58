/*
 * Builds the drawn wheel, sets it to a given angle and compares the direction from the hub to each
 * prize label, as seen on screen, with the angle worked out for that segment.
 */
using Carville.Game.Rewards;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Rewards;

/// <summary>The drawn wheel: every prize label sits on its own segment, wherever the wheel has turned.</summary>
public sealed class WheelViewTests : IDisposable
{
    readonly Engine _engine = new() { RethrowHookExceptions = true };

    public WheelViewTests()
    {
        Log.QuietConsole = true;
        PrefStore.UseMemoryOnly();
        UiSystem.Reset();
        UiScreen.Set(1280, 720);
    }

    public void Dispose() => UiSystem.Reset();

    /// <summary>
    /// The last case is three full turns plus 210 degrees, 1290 in all, so whole turns must not
    /// shift the labels.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(97f)]
    [InlineData(3 * 360f + 210f)]
    public void Each_label_is_drawn_at_its_segment_centre(float wheelAngle)
    {
        _engine.BeginBuild();
        var wheel = WheelPanelBuilder.Build(null);
        _engine.EndBuild();
        wheel.GameObject.SetActive(true);
        _engine.Frame(1 / 60f, 1 / 60f);
        // Running sequences are stopped first, so that none can turn the wheel away from the angle
        // set next.
        wheel.StopAllSequences();
        wheel.WheelAngle = wheelAngle;
        // The frame and the refresh come before the rectangles are read, so that these reflect the
        // new angle.
        _engine.Frame(1 / 60f, 1 / 60f);
        UiSystem.Refresh();

        var hub = wheel.GameObject.FindDeep("Hub")!.GetComponent<RectTransform>()!.ScreenRect;
        for (int i = 0; i < wheel.rewardCount; i++)
        {
            var label = wheel.GameObject.FindDeep("Prize " + i)!.GetComponent<RectTransform>()!.ScreenRect;
            // Screen y grows downwards; the wheel's angles turn counter-clockwise as seen.
            float seen = MathF.Atan2(hub.CenterY - label.CenterY, label.CenterX - hub.CenterX) * 180f / MathF.PI;
            // Label 0 starts at the top, 90 degrees, and later ones follow clockwise. With the
            // wheel at 97, label 0 is expected at 187 while Atan2 gives -173; DeltaAngle treats
            // the two as the same direction.
            float expected = 90f - i * wheel.anglePerReward + wheelAngle;
            Assert.True(MathF.Abs(MathUtil.DeltaAngle(seen, expected)) < 1f, $"label {i} drawn at {seen:0.#}°, its segment is at {expected % 360f:0.#}°");
        }
    }
}
