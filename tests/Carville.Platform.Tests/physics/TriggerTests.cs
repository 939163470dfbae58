/*
 * Drives the physics world step by step and checks which enter, exit and collision hooks arrive,
 * on which object and in what order. The tests build bodies through a PhysicsFixture, attach
 * HookLog components, step the world and compare the logged lines exactly, so a repeated report
 * fails just as a missing one does. A log has to be attached before the step that causes a
 * contact, or the line it should hold is lost. Scene supplies the shared floor, zone and ball; the
 * other tests lay out their own bodies.
 */
using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

public class TriggerTests
{
    // A static trigger volume at the origin and a ball resting on a floor, placed inside or beside it.
    static (PhysicsFixture f, HookLog zoneLog, HookLog ballLog, GameObject ball, GameObject zone) Scene(float ballX)
    {
        // Handed back undisposed: the caller owns the fixture and must put it in a using of its
        // own.
        var f = new PhysicsFixture();
        // The floor's top face is at y = 0 (-0.5 plus half of 1), so a ball of radius 0.5 centred
        // at y = 0.5 just touches it.
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // The zone spans -1 to 1 in x, so a ballX of 0 starts inside and -4 starts well outside.
        var zone = f.Box("zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.AddComponent<HookLog>();
        var ball = f.Ball("ball", new Vector3(ballX, 0.5f, 0));
        var ballLog = ball.AddComponent<HookLog>();
        return (f, zoneLog, ballLog, ball, zone);
    }

    [Fact]
    public void Entering_and_leaving_are_reported_once_to_both_sides()
    {
        var (f, zoneLog, ballLog, ball, _) = Scene(-4f);
        using var _f = f;
        var rb = ball.GetComponent<Rigidbody>()!;
        f.Step();
        // From x = -4 the ball has to travel more than 5.5 m before it clears the far face at x =
        // 1, all within the 100 steps.
        rb.Velocity = new Vector3(4, 0, 0);
        f.Step(100);
        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Lines);
        // The solid floor counts as a hit, logged once although the ball stays in contact with it
        // along the way.
        Assert.Equal(new[] { "hit floor", "enter zone", "exit zone" }, ballLog.Lines);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void Going_away_inside_is_a_leave(string how)
    {
        var (f, zoneLog, _, ball, _) = Scene(0f);
        using var _f = f;
        f.Step(5);
        Assert.Equal(new[] { "enter ball" }, zoneLog.Lines);
        switch (how)
        {
            case "deactivate": ball.SetActive(false); break;
            case "destroy": Objects.Destroy(ball); break;
            case "disable collider": ball.GetComponent<SphereCollider>()!.Enabled = false; break;
        }
        // Further steps show that the exit comes once and is not repeated for a collider that is
        // gone.
        f.Step(5);
        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Lines);
    }

    [Fact]
    public void A_body_asleep_inside_is_still_inside()
    {
        var (f, zoneLog, _, ball, zone) = Scene(0f);
        using var _f = f;
        var rb = ball.GetComponent<Rigidbody>()!;
        // Stops at the first sleeping step, with 300 as the limit; the assert after it tells a
        // ball that never slept from a lost overlap.
        for (int i = 0; i < 300 && !rb.IsSleeping; i++) f.Step();
        Assert.True(rb.IsSleeping, "the ball should have fallen asleep");
        f.Step(50);
        Assert.Equal(new[] { "enter ball" }, zoneLog.Lines);
        // Asks the world for its current pair state, which a log without an exit line would not
        // prove by itself.
        Assert.True(f.World.IsInside(zone.GetComponent<Collider>()!, ball.GetComponent<Collider>()!));
    }

    [Fact]
    public void A_kinematic_trigger_moved_over_a_body_reports_it()
    {
        using var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        f.Ball("ball", new Vector3(0, 0.5f, 0));
        // The gate's underside is at y = 0.1, clear of the floor, so only the ball can appear in
        // its log.
        var gate = f.Box("gate", new Vector3(-5, 1.1f, 0), new Vector3(1, 2, 2), dynamic: true, trigger: true);
        gate.GetComponent<Rigidbody>()!.IsKinematic = true;
        var log = gate.AddComponent<HookLog>();
        // The gate goes from x = -5 to 4.9 in steps of 0.1 and overlaps the ball roughly between
        // -1 and 1, so both edges are crossed.
        for (int i = 0; i < 100; i++)
        {
            gate.GetComponent<Rigidbody>()!.MovePosition(new Vector3(-5 + i * 0.1f, 1.1f, 0));
            f.Step();
        }
        Assert.Equal(new[] { "enter ball", "exit ball" }, log.Lines);
    }

    [Fact]
    public void Hooks_reach_the_body_object_of_a_child_collider()
    {
        using var f = new PhysicsFixture();
        f.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var car = new GameObject("car");
        // Without gravity the car stays in the zone, and no exit can follow the enter.
        car.AddComponent<Rigidbody>().UseGravity = false;
        var carLog = car.AddComponent<HookLog>();
        var part = car.Child("bumper", new Vector3(0, 0, 1));
        part.AddComponent<BoxCollider>();
        var partLog = part.AddComponent<HookLog>();
        f.Step(3);
        // The only collider sits on the bumper, yet the object holding the Rigidbody hears of the
        // zone as well as the bumper itself.
        Assert.Equal(new[] { "enter zone" }, carLog.Lines);
        Assert.Equal(new[] { "enter zone" }, partLog.Lines);
    }

    [Theory]
    [InlineData(false, 1)] // a ball lands on one point
    [InlineData(true, 4)]  // a crate lands flat on its four corners
    public void Collision_hook_carries_the_impact_speed_and_contacts(bool crate, int contacts)
    {
        using var f = new PhysicsFixture();
        var ground = f.Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var groundLog = ground.AddComponent<HookLog>();
        var faller = crate ? f.Box("faller", new Vector3(0, 5.5f, 0), Vector3.One, dynamic: true) : f.Ball("faller", new Vector3(0, 5.5f, 0));
        var log = faller.AddComponent<HookLog>();
        f.Step(100);
        // One line after 100 steps: lying on the ground after the landing is not a new hit.
        Assert.Equal(new[] { "hit ground" }, log.Lines);
        Assert.Equal(new[] { "hit faller" }, groundLog.Lines);
        // Falling 4.5 m: about sqrt(2 g h) = 9.4 m/s at the touch, the ground coming up at the faller.
        Assert.InRange(log.LastCollision!.RelativeSpeed, 8.5f, 10f);
        // Each side gets the velocity from its own point of view, so the two Y signs are opposite.
        Assert.True(log.LastCollision.RelativeVelocity.Y > 0);
        Assert.True(groundLog.LastCollision!.RelativeVelocity.Y < 0);
        Assert.Equal(contacts, log.LastCollision.ContactCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kinematic_body_moved_through_a_static_trigger_is_reported(bool triggerIsStatic)
    {
        using var f = new PhysicsFixture();
        var zone = f.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), dynamic: !triggerIsStatic, trigger: true);
        // In this case both bodies are kinematic, a pair that must still be reported although
        // neither is moved by forces.
        if (!triggerIsStatic) zone.GetComponent<Rigidbody>()!.IsKinematic = true;
        var log = zone.AddComponent<HookLog>();
        var car = f.Box("car", new Vector3(-5, 0, 0), Vector3.One, dynamic: true);
        var rb = car.GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        for (int i = 0; i < 100; i++)
        {
            rb.MovePosition(new Vector3(-5 + i * 0.1f, 0, 0));
            f.Step();
        }
        Assert.Equal(new[] { "enter car", "exit car" }, log.Lines);
    }

    /// <summary>
    /// Deactivates the visitor from inside the enter hook, while the step's reports are still being
    /// handed out.
    /// </summary>
    sealed class Swallow : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => other.GameObject.SetActive(false);
    }

    [Fact]
    public void A_hook_that_removes_the_visitor_gets_its_leave_after_the_enter()
    {
        var (f, zoneLog, _, ball, zone) = Scene(0f);
        using var _f = f;
        zone.AddComponent<Swallow>();
        // Overlaps the ball too, so its enter and exit must stay paired and in order even though
        // the other zone's hook removes the ball.
        var second = f.Box("second zone", new Vector3(0, 1, 0), new Vector3(3, 3, 3), trigger: true);
        var secondLog = second.AddComponent<HookLog>();
        f.Step(3);
        Assert.False(ball.ActiveSelf);
        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Lines);
        Assert.Equal(new[] { "enter ball", "exit ball" }, secondLog.Lines);
        f.Step(3);
        // Later steps add nothing for the inactive ball.
        Assert.Equal(2, zoneLog.Lines.Count);
    }
}
