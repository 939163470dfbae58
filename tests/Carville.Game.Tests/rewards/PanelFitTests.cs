/*
 * Builds the real wheel and calendar panels at several window sizes and checks that chosen frames
 * and buttons lie inside the window. The size must be set before the panels are built, and both
 * panels opened, a frame run and the UI refreshed before the rectangles are read.
 */
using Carville.Game.Rewards;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Rewards;

/// <summary>The wide reward panels stay whole on screen, from 4:3 to ultra-wide windows.</summary>
public sealed class PanelFitTests : IDisposable
{
    readonly Engine _engine = new() { RethrowHookExceptions = true };

    public PanelFitTests()
    {
        Log.QuietConsole = true;
        PrefStore.UseMemoryOnly();
        // UI state is static, so it is reset before and after each case.
        UiSystem.Reset();
    }

    public void Dispose() => UiSystem.Reset();

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Calendar_and_wheel_panels_lie_inside_the_window(int width, int height)
    {
        UiScreen.Set(width, height);
        _engine.BeginBuild();
        var wheel = WheelPanelBuilder.Build(null);
        var calendar = CalendarPanelBuilder.Build(null);
        _engine.EndBuild();
        calendar.come();
        wheel.GameObject.SetActive(true);
        _engine.Frame(1 / 60f, 1 / 60f);
        UiSystem.Refresh();

        foreach (var name in new[] { "CalendarFrame", "back", "SpinAndWinDisable", "ClaimReward", "ClaimReward 6" })
        {
            // Looks in the wheel first and then in the calendar; a name found in neither fails the
            // test.
            var r = wheel.GameObject.FindDeep(name)?.GetComponent<RectTransform>()
                ?? calendar.rewardPanel!.FindDeep(name)!.GetComponent<RectTransform>()!;
            var rect = r.ScreenRect;
            // Half a pixel of slack allows for rounding in the layout.
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= width + 0.5f && rect.Bottom <= height + 0.5f,
                $"{name} at {rect} leaves the {width}×{height} window");
        }
    }
}
