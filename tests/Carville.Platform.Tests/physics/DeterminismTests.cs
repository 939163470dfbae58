using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

public class DeterminismTests
{
    // A pile of boxes and balls knocked over by a shove: chaotic enough that any difference in
    // order or threading would show in the final positions.
    static List<Vector3> Run()
    {
        using var f = new PhysicsFixture();
        f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
        var bodies = new List<GameObject>();
        for (int i = 0; i < 12; i++)
        {
            var pos = new Vector3((i % 3) * 1.05f, 0.5f + (i / 3) * 1.05f, 0);
            bodies.Add(i % 2 == 0 ? f.Box($"b{i}", pos, Vector3.One, dynamic: true) : f.Ball($"s{i}", pos));
        }
        f.Step(10);
        bodies[0].GetComponent<Rigidbody>()!.AddForceAtPosition(new Vector3(30, 0, 10), bodies[0].Transform.Position + Vector3.UnitY * 0.4f, ForceMode.Impulse);
        f.Step(200);
        var result = new List<Vector3>();
        foreach (var b in bodies) result.Add(b.Transform.Position);
        return result;
    }

    [Fact]
    public void Same_scene_same_positions()
    {
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
        Assert.True(first[0].X > 1f, "the shove should have moved the first box");
    }
}
