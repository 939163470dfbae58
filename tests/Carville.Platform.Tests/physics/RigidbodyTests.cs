/*
 * Checks how Rigidbody moves, collides, sleeps and takes over colliders, using short simulations
 * in a fresh PhysicsFixture. The usual path is to build bodies, set properties, step, then compare
 * with a value worked out by hand. Steps last 1/50 s, and the tolerances leave room for contact
 * softness and rounding. Gravity is switched off where a test measures another effect alone.
 */
using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

using Physics = Carville.Platform.Physics.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Ball_dropped_on_a_box_comes_to_rest_on_top()
    {
        using var f = new PhysicsFixture();
        f.Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var ball = f.Ball("ball", new Vector3(0, 3, 0));
        f.Step(150);
        var y = ball.Transform.Position.Y;
        // The box's top is at 0.5 and the ball's radius is 0.5, so it rests with its centre at 1.
        Assert.InRange(y, 0.95f, 1.05f);
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Fast_ball_does_not_tunnel_through_a_thin_box()
    {
        using var f = new PhysicsFixture();
        f.Box("slab", Vector3.Zero, new Vector3(10, 0.5f, 10));
        var ball = f.Ball("ball", new Vector3(0, 3, 0), 0.25f);
        var rb = ball.GetComponent<Rigidbody>()!;
        // At 40 m/s the ball covers 0.8 m a step, more than the slab's 0.5 m, so checks at step
        // ends alone could miss the contact.
        rb.ContinuousCollision = true;
        rb.Velocity = new Vector3(0, -40, 0);
        f.Step(50);
        Assert.True(ball.Transform.Position.Y > 0.2f, $"ball fell to {ball.Transform.Position.Y}");
    }

    [Fact]
    public void Drag_follows_the_per_step_rule()
    {
        using var f = new PhysicsFixture();
        var go = f.Ball("ball", new Vector3(0, 10, 0));
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Drag = 1f;
        rb.Velocity = new Vector3(10, 0, 0);
        f.Step(50);
        // Each step divides the speed by 1 + drag * dt = 1.02. After 50 steps 10 m/s has become
        // about 3.72.
        float expected = 10f * MathF.Pow(1f / (1f + 1f / 50f), 50);
        Assert.Equal(expected, rb.Velocity.X, 0.05f);
    }

    [Fact]
    public void Without_drag_velocity_is_kept()
    {
        using var f = new PhysicsFixture();
        var rb = f.Ball("ball", Vector3.Zero).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.AngularDrag = 0;
        rb.Velocity = new Vector3(0, 0, 5);
        f.Step(50);
        Assert.Equal(5f, rb.Velocity.Z, 0.001f);
        // One second at 5 m/s from the origin.
        Assert.Equal(5f, rb.Transform.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.02f)]        // F/m*dt for one step
    [InlineData(ForceMode.Acceleration, 1f, 0.04f)] // a*dt, whatever the mass
    [InlineData(ForceMode.Impulse, 2f, 1f)]         // J/m
    [InlineData(ForceMode.VelocityChange, 1f, 2f)]  // dv as given
    public void Force_modes_change_velocity_as_named(ForceMode mode, float mass, float expected)
    {
        using var f = new PhysicsFixture();
        var rb = f.Ball("ball", Vector3.Zero).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Mass = mass;
        f.Step();
        rb.AddForce(new Vector3(2, 0, 0), mode);
        f.Step();
        // The push is 2: Force gives 2 / 2 * 0.02 = 0.02, Acceleration 2 * 0.02 = 0.04, Impulse 2
        // / 2 = 1 and VelocityChange 2.
        Assert.Equal(expected, rb.Velocity.X, 0.001f);
    }

    [Fact]
    public void Force_off_centre_spins_the_body()
    {
        using var f = new PhysicsFixture();
        var rb = f.Box("crate", Vector3.Zero, Vector3.One, dynamic: true).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        f.Step();
        rb.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(1, 0, 0), ForceMode.Impulse);
        // The torque is (1, 0, 0) x (0, 0, 10) = (0, -10, 0), hence a negative spin about Y. No
        // step lies between, so an impulse must act at once.
        Assert.True(rb.AngularVelocity.Y < -0.1f, $"spin {rb.AngularVelocity}");
        var tip = rb.GetPointVelocity(new Vector3(1, 0, 0));
        // The spin carries the +X side towards +Z, so that point moves faster than the centre.
        Assert.True(tip.Z > rb.Velocity.Z);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        using var f = new PhysicsFixture();
        f.Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        // Set 0.01 into the ground, so the crate is in contact from the start.
        var go = f.Box("crate", new Vector3(0, 0.99f, 0), Vector3.One, dynamic: true);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX;
        f.Step();
        // Pushed off centre along both X and Z, which would slide and turn a free crate. With
        // these constraints just the Z motion may remain.
        rb.AddForceAtPosition(new Vector3(5, 0, 5), go.Transform.Position + new Vector3(0.5f, 0.4f, 0), ForceMode.Impulse);
        f.Step(20);
        Assert.Equal(0f, go.Transform.Position.X, 0.001f);
        Assert.True(go.Transform.Position.Z > 0.3f);
        Assert.True(Quaternion.Dot(go.Transform.Rotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body()
    {
        using var f = new PhysicsFixture();
        var go = f.Ball("ball", Vector3.Zero);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        f.Step();
        go.Transform.Position = new Vector3(5, 6, 7);
        f.Step();
        // Compared exactly: the step must take the new position over, not pull the body back or
        // nudge it.
        Assert.Equal(new Vector3(5, 6, 7), go.Transform.Position);
    }

    [Fact]
    public void Centre_of_mass_defaults_to_the_shapes_and_can_be_set()
    {
        using var f = new PhysicsFixture();
        var go = new GameObject("car");
        var rb = go.AddComponent<Rigidbody>();
        // The only shape sits on a child 1 m up, so the default centre of mass must come from
        // child colliders and not from the body's own origin.
        var body = go.Child("body", new Vector3(0, 1, 0));
        body.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        f.Step();
        Assert.Equal(1f, rb.CenterOfMass.Y, 0.001f);
        rb.CenterOfMass = new Vector3(0, 0.3f, 0);
        f.Step();
        Assert.Equal(0.3f, rb.CenterOfMass.Y, 0.001f);
        // The set value is local to the body, and the world value adds the object's position.
        Assert.Equal(go.Transform.Position.Y + 0.3f, rb.WorldCenterOfMass.Y, 0.001f);
    }

    [Fact]
    public void Kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        using var f = new PhysicsFixture();
        f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var pusher = f.Box("pusher", new Vector3(-3, 0.5f, 0), new Vector3(1, 1, 3), dynamic: true);
        pusher.GetComponent<Rigidbody>()!.IsKinematic = true;
        var ball = f.Ball("ball", new Vector3(0, 0.5f, 0));
        f.Step(10);
        for (int i = 0; i < 100; i++)
        {
            // Moved through the transform, not MovePosition, so the body must work out its own
            // velocity from the change: 0.05 / 0.02 = 2.5 m/s.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            f.Step();
        }
        Assert.Equal(2f, pusher.Transform.Position.X, 0.001f);
        Assert.Equal(2.5f, pusher.GetComponent<Rigidbody>()!.Velocity.X, 0.01f); // 5 cm a step
        // With no further moves the derived velocity must fall back to zero, or the pusher would
        // go on shoving whatever it touches.
        f.Step(2);
        Assert.Equal(Vector3.Zero, pusher.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 0.001f);
        // The pusher ends at x = 2 with its front face at 2.5, so a ball of radius 0.5 must be at
        // about 3 or beyond.
        Assert.True(ball.Transform.Position.X > 2.9f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void Ball_rests_on_a_static_mesh_and_rays_find_it()
    {
        using var f = new PhysicsFixture();
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, 1, 0);
        // A 20 x 20 square of two triangles, wound to face up.
        var mesh = floor.AddComponent<MeshCollider>();
        // For the first triangle, (20, 0, 20) x (20, 0, 0) points along +Y. Swapping two indices
        // would turn that face downwards.
        mesh.SetMesh(
            new[] { new Vector3(-10, 0, -10), new Vector3(10, 0, -10), new Vector3(10, 0, 10), new Vector3(-10, 0, 10) },
            new[] { 0, 2, 1, 0, 3, 2 });
        var ball = f.Ball("ball", new Vector3(2, 4, 3));
        f.Step(150);
        // The mesh lies at y = 1, so the ball's centre rests at 1.5.
        Assert.InRange(ball.Transform.Position.Y, 1.45f, 1.55f);
        Assert.True(Physics.Raycast(new Vector3(-5, 5, 3), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(4f, hit.Distance, 0.01f);
        // Straight down the diagonal the two triangles share.
        Assert.True(Physics.Raycast(new Vector3(-5, 5, -5), -Vector3.UnitY, out hit, 10f));
        Assert.Equal(1f, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void A_body_added_later_takes_over_its_colliders_and_lets_go_when_removed()
    {
        using var f = new PhysicsFixture();
        var go = f.Box("crate", new Vector3(0, 5, 0), Vector3.One);
        f.Step(10);
        // Without a Rigidbody the crate is scenery and must not move at all.
        Assert.Equal(5f, go.Transform.Position.Y);
        var rb = go.AddComponent<Rigidbody>();
        f.Step(25);
        Assert.True(go.Transform.Position.Y < 4f);
        Assert.Same(rb, go.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The body is disabled, not removed, and that alone must release the collider.
        rb.Enabled = false;
        // One step lets the change take effect before the resting height is recorded.
        f.Step();
        float y = go.Transform.Position.Y;
        f.Step(10);
        Assert.Equal(y, go.Transform.Position.Y);
        Assert.Null(go.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_body_without_colliders_falls_and_can_switch_to_kinematic_and_back()
    {
        using var f = new PhysicsFixture();
        var go = new GameObject("marker");
        var rb = go.AddComponent<Rigidbody>();
        f.Step(25);
        Assert.True(go.Transform.Position.Y < -0.5f);
        rb.IsKinematic = true;
        // Recorded right after the switch, so the ten kinematic steps must not add even a
        // remainder of the fall.
        float y = go.Transform.Position.Y;
        f.Step(10);
        Assert.Equal(y, go.Transform.Position.Y);
        rb.IsKinematic = false;
        f.Step(10);
        Assert.True(go.Transform.Position.Y < y);
    }

    [Fact]
    public void A_trigger_child_adds_no_weight_or_inertia()
    {
        using var f = new PhysicsFixture();
        // Builds two cars that differ only in the trigger child, 40 m apart so that they cannot
        // touch.
        Rigidbody Car(bool withDetector)
        {
            var car = new GameObject("car");
            car.Transform.Position = new Vector3(withDetector ? 20 : -20, 5, 0);
            var rb = car.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            car.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
            if (withDetector)
            {
                // Large and off to one side, so it would shift the centre of mass and raise the
                // inertia if it counted.
                var detector = car.Child("CharacterDetection", new Vector3(3, 0, 0));
                var box = detector.AddComponent<BoxCollider>();
                box.Size = new Vector3(4, 2, 6);
                box.IsTrigger = true;
            }
            return rb;
        }
        var plain = Car(false);
        var detected = Car(true);
        f.Step();
        Assert.Equal(Vector3.Zero, detected.CenterOfMass);
        plain.AddTorque(new Vector3(0, 10, 0), ForceMode.Impulse);
        detected.AddTorque(new Vector3(0, 10, 0), ForceMode.Impulse);
        // Equal torque impulses give equal spin only if the inertia about Y is the same.
        Assert.Equal(plain.AngularVelocity.Y, detected.AngularVelocity.Y, 0.0001f);
    }

    [Fact]
    public void Sleep_and_wake()
    {
        using var f = new PhysicsFixture();
        f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var rb = f.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true).GetComponent<Rigidbody>()!;
        // Stops as soon as the crate sleeps, and gives up after 200 steps, or 4 s, so a body that
        // stays awake fails instead of hanging the test.
        for (int i = 0; i < 200 && !rb.IsSleeping; i++) f.Step();
        Assert.True(rb.IsSleeping);
        // Asleep is still there for queries.
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(rb, hit.Rigidbody);
        rb.AddForce(new Vector3(0, 0, 5), ForceMode.VelocityChange);
        f.Step();
        Assert.False(rb.IsSleeping);
        // 5 m/s for one step is 0.1 m, and half of that is asked for, which leaves room for
        // friction.
        Assert.True(rb.Transform.Position.Z > 0.05f);
    }
}
