/*
 * Each test makes a headless run through HostRun, then looks at static state that outlives it
 * (PrefStore, Device, GameRandom, Application) or at a state dump. State set up beforehand is
 * chosen so that only the run itself can produce the expected result.
 */
using System.Text.Json;
using Carville.Desktop.Script;
using Carville.Platform;

namespace Carville.Desktop.Tests.Host;

/// <summary>What a run sets up from its options and leaves behind in the data folder.</summary>
public class StartupTests
{
    [Fact]
    public void TheStoreIsLoadedFromTheDataFolderAndDumpedWithItsKinds()
    {
        using var run = new HostRun();
        PrefStore.Open(run.Dir);
        PrefStore.writeInt("Coins", 250);
        PrefStore.writeFloat("musicVolume", 0.5f);
        PrefStore.writeString("PlayerName", "Ann Lee");
        PrefStore.flush();
        // Flushing puts the values on disk and this call detaches the store, so the run has to
        // load them from the folder itself.
        PrefStore.UseMemoryOnly();

        var dump = run.PathOf("state.json");
        Assert.Equal(0, run.Run("--headless", "--script", run.WriteScript($"at 0 dump-state {dump}\n")));

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var store = doc.RootElement.GetProperty("store");
        // The names come out in ordinal order, capitals before small letters, not in the order
        // they were written.
        Assert.Equal(new[] { "Coins", "PlayerName", "musicVolume" }, store.EnumerateObject().Select(p => p.Name));
        Assert.Equal(250, store.GetProperty("Coins").GetInt32());
        Assert.Equal(0.5f, store.GetProperty("musicVolume").GetSingle());
        Assert.Equal("Ann Lee", store.GetProperty("PlayerName").GetString());
    }

    [Fact]
    public void AWriteJustBeforeTheFrameLimitIsOnDiskAfterTheRun()
    {
        using var run = new HostRun();
        // Replaces the UI click with a store write whose key is the clicked name, so the script
        // can time the write.
        ScriptHooks.Click = name =>
        {
            PrefStore.writeInt(name, 5);
            return true;
        };
        // Frame 29 of 30: far less than the store's save delay before the end.
        var script = run.WriteScript("at 0.4833 click unlockCar3\n");
        Assert.Equal(0, run.Run("--headless", "--frames", "30", "--script", script));

        // Opens the store on the folder again so that the value is read back from disk.
        PrefStore.Open(run.Dir);
        Assert.Equal(5, PrefStore.readInt("unlockCar3"));
    }

    [Theory]
    [InlineData("", true, 0)]
    [InlineData("--offline", false, 0)]
    [InlineData("--memory-mb 1024", true, 1024)]
    public void DeviceOptionsReachTheDevice(string options, bool reachable, int memoryMb)
    {
        using var run = new HostRun();
        // Starts from the opposite state, so a run that leaves the device alone fails.
        Device.SetNetworkReachable(!reachable);
        // Splitting "" would give one empty argument rather than none.
        string[] extra = options.Length == 0 ? [] : options.Split(' ');
        Assert.Equal(0, run.Run(["--headless", "--frames", "1", .. extra]));
        Assert.Equal(reachable, Device.IsNetworkReachable);
        // Zero marks a row without a memory option, where the figure depends on the machine.
        if (memoryMb > 0) Assert.Equal(memoryMb, Device.SystemMemoryMb);
    }

    [Fact]
    public void ASeedMakesRandomDrawsRepeat()
    {
        using var run = new HostRun();
        run.Run("--headless", "--frames", "1", "--seed", "42");
        float first = GameRandom.Value;
        // The same seed and frame count must leave the generator at the same point, so the next
        // draw matches.
        run.Run("--headless", "--frames", "1", "--seed", "42");
        Assert.Equal(first, GameRandom.Value);
    }

    [Fact]
    public void TheVersionIsMajorDotMinor()
    {
        using var run = new HostRun();
        run.Run("--headless", "--frames", "1");
        Assert.Matches(@"^\d+\.\d+$", Application.Version);
    }
}
