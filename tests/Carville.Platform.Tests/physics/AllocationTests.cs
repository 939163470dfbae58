/*
 * Guards the physics step and its queries against garbage in steady use. The scene mixes a static
 * ground, a trigger with a ball inside, a rolling body, a kinematic lift and a pair of 2D
 * colliders, and the same Frame runs 200 times to warm up and 200 times under measurement.
 */
using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

using Physics = Carville.Platform.Physics.Physics;

public class AllocationTests
{
    [Fact]
    public void Steady_stepping_allocates_nothing()
    {
        using var f = new PhysicsFixture();
        f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
        var zone = f.Box("zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true);
        zone.AddComponent<HookLog>();
        f.Ball("inside", new Vector3(0, 0.5f, 0));
        var roller = f.Ball("roller", new Vector3(10, 0.5f, 0)).GetComponent<Rigidbody>()!;
        var lift = f.Box("lift", new Vector3(-10, 0.5f, 0), Vector3.One, dynamic: true).GetComponent<Rigidbody>()!;
        lift.IsKinematic = true;
        var a = new GameObject("a");
        a.AddComponent<CircleCollider2D>();
        a.AddComponent<HookLog>();
        var b = new GameObject("b");
        b.AddComponent<BoxCollider2D>();
        // Made once outside Frame, since a new array per step would itself count as an allocation.
        var hits = new Collider[4];
        int step = 0;
        void Frame()
        {
            // Keep one body rolling and one kinematic body moving, and query every step.
            roller.AddForce(new Vector3(0, 0, MathF.Sin(step * 0.05f) * 5f), ForceMode.Acceleration);
            lift.MovePosition(new Vector3(-10, 0.5f + MathF.Sin(step * 0.05f), 0));
            Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f);
            Physics.SphereCast(new Vector3(5, 5, 0), 0.3f, -Vector3.UnitY, out _, 10f);
            Physics.OverlapSphere(Vector3.Zero, 2f, hits);
            f.Step();
            step++;
        }
        // First-time costs such as JIT compilation, growing buffers and the opening trigger events
        // fall into this uncounted run.
        for (int i = 0; i < 200; i++) Frame();
        // The counter covers the calling thread, so allocations on other threads would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
