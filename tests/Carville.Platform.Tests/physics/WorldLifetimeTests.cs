/*
 * Checks that a second PhysicsFixture takes the world away from the first engine, while a
 * Rigidbody kept from the old world can still be read and pushed.
 */
using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

public class WorldLifetimeTests
{
    [Fact]
    public void A_replaced_engine_lets_its_world_go_and_its_bodies_stay_readable()
    {
        var first = new PhysicsFixture();
        var rb = first.Ball("ball", Vector3.Zero).GetComponent<Rigidbody>()!;
        first.Step(5);
        var oldWorld = first.World;

        using var second = new PhysicsFixture();
        Assert.NotSame(oldWorld, second.World);
        Assert.Null(first.Engine.Physics);
        // The old world is gone; its components answer from their own state instead of crashing.
        Assert.Equal(Vector3.Zero, rb.Velocity);
        rb.AddForce(Vector3.One, ForceMode.Impulse);
        // Stepping the old world must not throw; the ~0 mask admits all layers, so filtering
        // cannot explain the miss.
        oldWorld.Step(0.02f);
        Assert.False(oldWorld.Raycast(Vector3.Zero, Vector3.UnitY, out _, 10f, ~0, false));
    }
}
