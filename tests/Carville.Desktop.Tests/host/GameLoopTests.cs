/*
 * Drives GameLoop with a real Engine and a front end, and checks when the loop stops and that the
 * engine then raises Quitting. One test stops it by FrameLimit, the other by a front end that
 * reports its window closed.
 */
using Carville.Desktop.Host;
using Carville.Platform;

namespace Carville.Desktop.Tests.Host;

public class GameLoopTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(75)]
    public void AFrameLimitRunsThatManyFramesAndQuitsOnce(int limit)
    {
        using var engine = new Engine { RethrowHookExceptions = true };
        var frontEnd = new HeadlessFrontEnd();
        frontEnd.Attach(engine);
        int quits = 0;
        // Counted rather than flagged, so that a second Quitting would fail the test.
        engine.Quitting += () => quits++;

        var loop = new GameLoop(engine, frontEnd) { FrameLimit = limit };
        loop.Run();

        Assert.Equal(limit, loop.FramesRun);
        Assert.Equal(limit, Time.FrameCount);
        Assert.Equal(1, quits);
        // The tolerance absorbs rounding from adding up the steps.
        Assert.Equal(limit * (double)HeadlessFrontEnd.Step, Time.RealTime, 1e-4);
    }

    [Fact]
    public void AClosedWindowQuitsTheEngine()
    {
        using var engine = new Engine();
        var frontEnd = new ClosingFrontEnd(framesBeforeClose: 3);
        bool quit = false;
        engine.Quitting += () => quit = true;
        var loop = new GameLoop(engine, frontEnd);
        loop.Run();
        Assert.Equal(3, loop.FramesRun);
        Assert.True(quit);
    }

    sealed class ClosingFrontEnd(int framesBeforeClose) : IFrontEnd
    {
        int _left = framesBeforeClose;
        public bool IsHeadless => false;
        public void Attach(Engine engine) { }
        public bool BeginFrame(out float unscaledDt, out float realDt)
        {
            unscaledDt = realDt = 0.016f;
            // The test happens before the decrement: starting from 3, three calls return true and
            // the fourth returns false, so three frames run.
            return _left-- > 0;
        }
        public void EndFrame() { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }
}
