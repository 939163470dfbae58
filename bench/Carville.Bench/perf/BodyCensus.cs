/*
 * Groups the rigidbodies it finds by name, kinematic flag, sleep state and collider count,
 * children included, and prints how many share each combination, the largest group first.
 */
using Carville.Platform;
using Carville.Platform.Physics;
namespace Carville.Bench.Perf;
public static class BodyCensus
{
    public static void Print()
    {
        var d = new Dictionary<string, int>();
        foreach (var rb in Objects.FindAll<Rigidbody>())
        {
            string k = $"{rb.GameObject.Name} kin={rb.IsKinematic} sleep={rb.IsSleeping} cols={rb.GameObject.GetComponentsInChildren<Collider>().Count()}";
            d[k] = d.GetValueOrDefault(k) + 1;
        }
        foreach (var (k, v) in d.OrderByDescending(p => p.Value)) Console.WriteLine($"  body x{v} {k}");
    }
}
