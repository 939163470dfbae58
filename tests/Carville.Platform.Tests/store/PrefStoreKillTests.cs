using System.Diagnostics;

namespace Carville.Platform.Tests.Store;

public class PrefStoreKillTests : IClassFixture<StoreProbeBuild>, IDisposable
{
    // A safety net against a hung probe, not a measurement.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly StoreProbeBuild _probe;
    readonly TempDataDir _dir = new();

    public PrefStoreKillTests(StoreProbeBuild probe) => _probe = probe;
    public void Dispose() => _dir.Dispose();

    /// <summary>Runs a probe until it has reported <paramref name="durablePoints"/> saves, kills it, returns the last value it called durable.</summary>
    int RunAndKill(int durablePoints)
    {
        using var p = _probe.Start(_dir.Path);
        int last = -1, seen = 0;
        var deadline = Stopwatch.StartNew();
        try
        {
            while (seen < durablePoints)
            {
                var line = p.StandardOutput.ReadLineAsync();
                if (!line.Wait(Patience - deadline.Elapsed) || line.Result == null)
                    throw new TimeoutException($"the probe stopped talking after {seen} saves");
                if (line.Result.StartsWith("durable ", StringComparison.Ordinal))
                {
                    last = int.Parse(line.Result["durable ".Length..]);
                    seen++;
                }
            }
        }
        finally
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        return last;
    }

    [Fact]
    public void A_killed_game_keeps_everything_it_had_made_durable()
    {
        // Each run lasts a little over a second of the probe writing every 50 ms; the kill lands
        // at a random point of its loop, possibly in the middle of a save.
        for (int run = 0; run < 3; run++)
        {
            int durable = RunAndKill(durablePoints: 2);

            PrefStore.Open(_dir.Path);
            Assert.Equal(4321, PrefStore.readInt("Coins"));
            int counter = PrefStore.readInt("counter");
            Assert.True(counter >= durable, $"run {run}: counter {counter} went back past the durable {durable}");
            Assert.Equal(0, TempDataDir.Errors());
            Assert.Empty(_dir.SetAside());
        }
    }
}
