/*
 * Finds the concrete IBench types in its own assembly by reflection, so each needs a parameterless
 * constructor, then runs the chosen ones by turns in one process, where static state carries over.
 */
namespace Carville.Bench;

/// <summary>Runs the named benchmarks (all when none is named) and prints one result line each.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Carville.Platform.Log.QuietConsole = true;
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBench)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name)
            .ToList();
        // Names match exactly; an unknown name beside a known one is passed over.
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"no benchmark named {string.Join(", ", args)}; known: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
        foreach (var b in chosen) b.Run();
        return 0;
    }
}
