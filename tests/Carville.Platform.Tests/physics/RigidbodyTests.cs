using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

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
        Assert.True(rb.AngularVelocity.Y < -0.1f, $"spin {rb.AngularVelocity}");
        var tip = rb.GetPointVelocity(new Vector3(1, 0, 0));
        Assert.True(tip.Z > rb.Velocity.Z);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        using var f = new PhysicsFixture();
        f.Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var go = f.Box("crate", new Vector3(0, 0.99f, 0), Vector3.One, dynamic: true);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX;
        f.Step();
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
        Assert.Equal(new Vector3(5, 6, 7), go.Transform.Position);
    }

    [Fact]
    public void Centre_of_mass_defaults_to_the_shapes_and_can_be_set()
    {
        using var f = new PhysicsFixture();
        var go = new GameObject("car");
        var rb = go.AddComponent<Rigidbody>();
        var body = go.Child("body", new Vector3(0, 1, 0));
        body.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        f.Step();
        Assert.Equal(1f, rb.CenterOfMass.Y, 0.001f);
        rb.CenterOfMass = new Vector3(0, 0.3f, 0);
        f.Step();
        Assert.Equal(0.3f, rb.CenterOfMass.Y, 0.001f);
        Assert.Equal(go.Transform.Position.Y + 0.3f, rb.WorldCenterOfMass.Y, 0.001f);
    }
}
