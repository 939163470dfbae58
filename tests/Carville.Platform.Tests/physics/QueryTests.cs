/*
 * Checks the static Physics queries, rays, sphere casts and overlaps, against small scenes with
 * known distances. Each test builds a PhysicsFixture, whose world the static calls then search,
 * and most query straight away without a step. Layer masks, layer pairs that ignore each other and
 * unusable arguments are covered as well.
 */
using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

using Physics = Carville.Platform.Physics.Physics;

public class QueryTests
{
    [Theory]
    // origin x, layer mask, hit triggers, expected name ("" = miss)
    [InlineData(0f, Physics.AllLayers, false, "wall")]
    [InlineData(0f, 1 << 0, false, "")]            // the wall is on layer 8
    [InlineData(3f, Physics.AllLayers, false, "")] // beside the wall
    [InlineData(-3f, Physics.AllLayers, false, "")] // only a trigger there
    [InlineData(-3f, Physics.AllLayers, true, "ghost")]
    public void Raycast_respects_masks_and_triggers(float x, int mask, bool triggers, string expected)
    {
        using var f = new PhysicsFixture();
        f.Box("wall", new Vector3(0, 0, 10), new Vector3(2, 2, 1), layer: 8);
        f.Box("ghost", new Vector3(-3, 0, 10), new Vector3(2, 2, 1), trigger: true);
        bool hit = Physics.Raycast(new Vector3(x, 0, 0), Vector3.UnitZ, out var h, 100f, mask, triggers);
        // A miss is mapped to the empty string so that one expected value serves both outcomes.
        Assert.Equal(expected, hit ? h.Collider.Name : "");
        if (hit)
        {
            // Both boxes are centred at z = 10 and 1 deep, so the near face is at 9.5 and looks
            // back along -Z.
            Assert.Equal(9.5f, h.Distance, 0.01f);
            Assert.Equal(-1f, h.Normal.Z, 0.01f);
        }
    }

    [Fact]
    public void Raycast_stops_at_max_distance_and_reports_the_body()
    {
        using var f = new PhysicsFixture();
        var crate = f.Box("crate", new Vector3(0, 0, 5), Vector3.One, dynamic: true);
        crate.GetComponent<Rigidbody>()!.UseGravity = false;
        // The crate's near face is at 4.5: beyond a reach of 4, within a reach of 6.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 6f));
        Assert.Same(crate.GetComponent<Rigidbody>(), hit.Rigidbody);
    }

    [Fact]
    public void Moved_scenery_is_found_where_it_now_is()
    {
        using var f = new PhysicsFixture();
        var wall = f.Box("wall", new Vector3(0, 0, 10), new Vector3(2, 2, 1));
        // The wall is first stepped at its old place, so the query structures must follow a later
        // move of something without a body.
        f.Step();
        wall.Transform.Position = new Vector3(0, 0, 20);
        f.Step();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal(19.5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void Sphere_cast_hits_what_a_thin_ray_misses()
    {
        using var f = new PhysicsFixture();
        f.Box("post", new Vector3(0.8f, 0, 10), new Vector3(0.4f, 2, 0.4f));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f));
        // The post spans x from 0.6 to 1.0. A ray at x = 0 passes it, but a sphere of radius 0.7
        // overlaps its edge.
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.7f, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("post", hit.Collider.Name);
        // The edge at (0.6, 9.8) is touched when the centre is sqrt(0.49 - 0.36), about 0.36,
        // before it, so near 9.44.
        Assert.InRange(hit.Distance, 9f, 9.8f);
        Assert.True(hit.Normal.Z < -0.5f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Overlap_sphere_fills_the_buffer_with_each_collider_once()
    {
        using var f = new PhysicsFixture();
        f.Box("near", new Vector3(1, 0, 0), Vector3.One);
        f.Box("far", new Vector3(5, 0, 0), Vector3.One);
        f.Box("corner", new Vector3(1.6f, 1.6f, 0), Vector3.One); // its box is in range, its shape is not
        f.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        f.Ball("other layer", new Vector3(-1, 0, 0), dynamic: false, layer: 9);
        var buffer = new Collider[8];
        // The mask drops layer 9 and triggers are left out by default, which leaves near. The
        // corner box's closest edge is about 1.56 from the centre, outside 1.2.
        int n = Physics.OverlapSphere(Vector3.Zero, 1.2f, buffer, ~(1 << 9));
        Assert.Equal(new[] { "near" }, buffer[..n].Select(c => c.Name));
        n = Physics.OverlapSphere(Vector3.Zero, 1.2f, buffer, Physics.AllLayers, hitTriggers: true);
        // Sorted, because the order in which the buffer is filled is not part of the check.
        Assert.Equal(new[] { "near", "other layer", "zone" }, buffer[..n].Select(c => c.Name).Order());
    }

    [Theory]
    [InlineData(0f, new[] { "east" })]           // a 4 x 0.5 box along X reaches only the east post
    [InlineData(90f, new[] { "north" })]         // turned a quarter round, it reaches only the north one
    [InlineData(45f, new string[0])]             // on the diagonal it fits between them
    public void Overlap_box_follows_its_turn(float degrees, string[] expected)
    {
        using var f = new PhysicsFixture();
        f.Box("east", new Vector3(1.8f, 0, 0), new Vector3(0.4f, 1, 0.4f));
        f.Box("north", new Vector3(0, 0, 1.8f), new Vector3(0.4f, 1, 0.4f));
        var buffer = new Collider[4];
        // The minus sign turns the box's +X end towards +Z, where the north post stands.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180f);
        // The size is given as half extents, so 2 reaches past the posts, which begin at 1.6.
        int n = Physics.OverlapBox(Vector3.Zero, new Vector3(2f, 0.5f, 0.25f), buffer, turn);
        Assert.Equal(expected, buffer[..n].Select(c => c.Name));
        Assert.Equal(expected.Length > 0, Physics.CheckBox(Vector3.Zero, new Vector3(2f, 0.5f, 0.25f), turn));
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        using var f = new PhysicsFixture();
        // Set as (8, 9) and read back below as (9, 8), so the rule must hold in either order.
        Physics.IgnoreLayerCollision(8, 9);
        f.Box("floor", Vector3.Zero, new Vector3(10, 1, 10), layer: 8);
        f.Box("stone floor", new Vector3(0, -5, 0), new Vector3(10, 1, 10), layer: 0);
        var ghost = f.Ball("ghost", new Vector3(0, 2, 0), layer: 9);
        var solid = f.Ball("solid", new Vector3(3, 2, 0), layer: 0);
        f.Step(150);
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        // The upper floor's top is at 0.5, so a ball of radius 0.5 rests at 1. The ghost falls
        // through to the lower top at -4.5 and rests at -4.
        Assert.InRange(solid.Transform.Position.Y, 0.9f, 1.1f);
        Assert.InRange(ghost.Transform.Position.Y, -4.1f, -3.9f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 100f)]          // no direction
    [InlineData(float.NaN, 0f, 1f, 100f)]   // a broken origin
    [InlineData(0f, 0f, 1f, 0f)]            // no reach
    [InlineData(0f, float.NaN, 0f, 100f)]   // a broken direction
    public void Degenerate_queries_find_nothing(float ox, float dirZ, float dirLengthScale, float reach)
    {
        using var f = new PhysicsFixture();
        f.Box("wall", new Vector3(0, 0, 10), new Vector3(2, 2, 1));
        // The two parts add up along Z: scale 0 with dirZ 0 gives no direction, and a NaN dirZ
        // spoils the sum whatever the scale.
        var dir = new Vector3(0, 0, 1) * dirLengthScale + new Vector3(0, 0, dirZ);
        var origin = new Vector3(ox, 0, 0);
        Assert.False(Physics.Raycast(origin, dir, out _, reach));
        Assert.False(Physics.SphereCast(origin, 0.5f, dir, out _, reach));
        // The radius is NaN in each row, so this must find nothing even where the origin is valid.
        Assert.Equal(0, Physics.OverlapSphere(origin, float.NaN, new Collider[2]));
    }

    [Fact]
    public void Layer_masks_are_built_from_numbers_and_names()
    {
        Assert.Equal((1 << 13) | (1 << 4), LayerMask.GetMask(Layers.PlayerCar, Layers.Water));
        Assert.Equal(1 << 2, LayerMask.GetMask("Ignore Raycast"));
        // An unknown name adds no bit and does not throw.
        Assert.Equal(0, LayerMask.GetMask("no such layer"));
    }
}
