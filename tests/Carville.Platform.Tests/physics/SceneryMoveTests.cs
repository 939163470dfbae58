using System.Numerics;

namespace Carville.Platform.Tests.Physics;

using Physics = Carville.Platform.Physics.Physics;

/// <summary>
/// Scenery and resting bodies are only re-checked after a transform they hang from was written,
/// so every way of moving them must still be noticed, however far up the change is and however
/// long they sat still; kinematic bodies skip re-filing a pose they already reached.
/// </summary>
public class SceneryMoveTests
{
    public enum Move { Parent, Grandparent, ReparentInPlace, ParentScale, AfterItWasReplaced }

    [Theory]
    // expected distance to the wall's near face afterwards
    [InlineData(Move.Parent, 19.5f)]
    [InlineData(Move.Grandparent, 19.5f)]
    [InlineData(Move.ReparentInPlace, 19.5f)]
    [InlineData(Move.ParentScale, 19f)] // twice as far and twice as deep
    [InlineData(Move.AfterItWasReplaced, 19.5f)]
    public void Scenery_is_found_where_it_now_is(Move move, float expected)
    {
        using var f = new PhysicsFixture();
        var grand = new GameObject("block");
        var parent = new GameObject("street", grand);
        var elsewhere = new GameObject("elsewhere");
        elsewhere.Transform.LocalPosition = new Vector3(0, 0, 10);
        var wall = f.Box("wall", new Vector3(0, 0, 10), new Vector3(2, 2, 1));
        wall.SetParent(parent, keepWorldPose: false);
        f.Step(30);
        Assert.Equal(9.5f, DistanceAhead(), 0.01f);

        switch (move)
        {
            case Move.Parent: parent.Transform.LocalPosition = new Vector3(0, 0, 10); break;
            case Move.Grandparent: grand.Transform.LocalPosition = new Vector3(0, 0, 10); break;
            case Move.ReparentInPlace: wall.SetParent(elsewhere, keepWorldPose: false); break;
            case Move.ParentScale: parent.Transform.LocalScale = new Vector3(1, 1, 2); break;
            case Move.AfterItWasReplaced:
                // A fresh collider on the same object: the watch must follow the new one.
                Objects.Destroy(wall.GetComponent<Carville.Platform.Physics.BoxCollider>()!);
                f.Step();
                wall.AddComponent<Carville.Platform.Physics.BoxCollider>().Size = new Vector3(2, 2, 1);
                f.Step(30);
                parent.Transform.LocalPosition = new Vector3(0, 0, 10);
                break;
        }
        f.Step();
        Assert.Equal(expected, DistanceAhead(), 0.01f);
    }

    static float DistanceAhead() =>
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f) ? hit.Distance : float.NaN;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resting_body_follows_when_its_parent_is_moved(bool asleep)
    {
        using var f = new PhysicsFixture();
        var holder = new GameObject("holder");
        var crate = f.Box("crate", new Vector3(0, 0, 10), Vector3.One, dynamic: true);
        crate.GetComponent<Carville.Platform.Physics.Rigidbody>()!.UseGravity = false;
        crate.SetParent(holder, keepWorldPose: false);
        f.Step(5);
        if (asleep) crate.GetComponent<Carville.Platform.Physics.Rigidbody>()!.Sleep();
        f.Step();
        holder.Transform.LocalPosition = new Vector3(0, 0, 10);
        f.Step();
        Assert.Equal(19.5f, DistanceAhead(), 0.05f);
    }

    [Fact]
    public void A_kinematic_body_ends_each_step_on_its_target()
    {
        using var f = new PhysicsFixture();
        var gate = f.Box("gate", new Vector3(0, 0, 10), new Vector3(2, 2, 1), dynamic: true);
        var rb = gate.GetComponent<Carville.Platform.Physics.Rigidbody>()!;
        rb.IsKinematic = true;
        for (int i = 1; i <= 50; i++)
        {
            rb.MovePosition(new Vector3(0, 0, 10 + i * 0.37f));
            f.Step();
        }
        Assert.Equal(10 + 50 * 0.37f - 0.5f, DistanceAhead(), 0.002f);
        Assert.Equal(10 + 50 * 0.37f, gate.Transform.Position.Z, 0.0001f);
    }
}
