using Carville.Desktop.Render;
using Xunit;

namespace Carville.Desktop.Tests.Render;

public class RasterThreadsTests
{
    [Fact]
    public void MainThreadKeepsItsCoreAndWorkersShareTheRestInTurn()
    {
        var plan = RasterThreads.Plan(new[] { 2, 3, 5, 7 }, 5, current: 5);
        Assert.NotNull(plan);
        Assert.Equal(5, plan.Value.Main);
        // More workers than spare cores: the extra ones double up from the start again.
        Assert.Equal(new[] { 2, 3, 7, 2, 3 }, plan.Value.Workers);
    }

    [Fact]
    public void MainThreadOnACoreOutsideTheAllowedSetTakesTheFirstAllowed()
    {
        var plan = RasterThreads.Plan(new[] { 4, 6 }, 2, current: 0);
        Assert.Equal(4, plan!.Value.Main);
        Assert.Equal(new[] { 6, 6 }, plan.Value.Workers);
    }

    [Theory]
    [InlineData(1, 4)] // one core: nothing to spare for the main thread
    [InlineData(8, 0)] // no workers found: a graphics card, or another driver
    public void NothingIsPinnedWithoutACoreToSpareOrWorkersToPin(int cores, int workers) =>
        Assert.Null(RasterThreads.Plan(Enumerable.Range(0, cores).ToArray(), workers, current: 0));

    [Theory]
    [InlineData("llvmpipe-0\n", 0)]
    [InlineData("llvmpipe-12", 12)]
    [InlineData("llvmpipe-", -1)]
    [InlineData("llvmpipe-x", -1)]
    [InlineData(".NET TP Worker", -1)]
    [InlineData("dotnet", -1)]
    public void WorkersAreKnownByTheirThreadName(string name, int number) =>
        Assert.Equal(number, RasterThreads.WorkerNumber(name));
}
