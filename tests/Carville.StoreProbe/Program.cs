using System.Diagnostics;
using Carville.Platform;

namespace Carville.StoreProbe;

/// <summary>
/// Runs the store the way the game does, in real time: "Coins" is written once, then "counter"
/// goes up every 50 ms from where the last run left it. Each time the store has reached the disk the probe prints
/// "durable N" with the counter value that is now safe. It never stops by itself.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Carville.StoreProbe DATA_DIR");
            return 2;
        }
        Log.QuietConsole = true;
        PrefStore.Open(args[0]);
        using var engine = new Engine();
        PrefStore.Attach(engine);
        PrefStore.writeInt("Coins", 4321);

        // Carry on from the last run so that repeated kills show the counter never going back.
        int counter = PrefStore.readInt("counter"), reported = -1;
        var clock = Stopwatch.StartNew();
        double last = 0, nextWrite = 0;
        while (true)
        {
            double now = clock.Elapsed.TotalSeconds;
            if (now >= nextWrite)
            {
                PrefStore.writeInt("counter", ++counter);
                nextWrite = now + 0.05;
            }
            float dt = (float)(now - last);
            last = now;
            engine.Frame(dt, dt);
            if (!PrefStore.HasUnsavedChanges && counter != reported)
            {
                reported = counter;
                Console.Out.WriteLine($"durable {counter}");
                Console.Out.Flush();
            }
            Thread.Sleep(5);
        }
    }
}
