using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

public class Trigger2DTests
{
    // The wheel's pointer: a small solid circle.
    static GameObject Pointer(Vector3 at)
    {
        var pointer = new GameObject("pointer");
        pointer.Transform.Position = at;
        var circle = pointer.AddComponent<CircleCollider2D>();
        circle.Radius = 0.1f;
        circle.IsTrigger = false;
        return pointer;
    }

    [Theory]
    // pointer at x, segment box 1x1 turned by degrees at origin: overlapping?
    [InlineData(0.55f, 0f, true)]
    [InlineData(0.65f, 0f, false)]
    [InlineData(0.75f, 45f, true)]   // the turned box's corner reaches out to 0.707
    [InlineData(0.85f, 45f, false)]
    public void Circle_against_turned_box(float x, float degrees, bool expected)
    {
        using var f = new PhysicsFixture();
        var segment = new GameObject("segment");
        segment.Transform.EulerAngles = new Vector3(0, 0, degrees);
        segment.AddComponent<BoxCollider2D>();
        var log = segment.AddComponent<HookLog>();
        Pointer(new Vector3(x, 0, 0));
        f.Step();
        Assert.Equal(expected ? new[] { "enter2d pointer" } : Array.Empty<string>(), log.Lines);
    }

    [Fact]
    public void Spinning_wheel_passes_the_pointer_from_segment_to_segment()
    {
        using var f = new PhysicsFixture();
        var wheel = new GameObject("wheel");
        var logs = new List<HookLog>();
        for (int i = 0; i < 4; i++)
        {
            // Four thin trigger boxes like spokes, reaching out to radius 2 and meeting at the hub.
            var seg = new GameObject($"seg{i}", wheel);
            seg.Transform.LocalEulerAngles = new Vector3(0, 0, i * 90);
            var box = seg.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 0.6f);
            box.Offset = new Vector2(1f, 0);
            logs.Add(seg.AddComponent<HookLog>());
        }
        var pointer = Pointer(new Vector3(1.8f, 0, 0));
        var pointerLog = pointer.AddComponent<HookLog>();
        for (int step = 0; step < 20; step++)
        {
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, step * 10f);
            f.Step();
        }
        // Turning by +190 degrees brings spoke 3 (at 270) and then spoke 2 (at 180) round to the pointer.
        Assert.Equal(new[] { "enter2d seg0", "exit2d seg0", "enter2d seg3", "exit2d seg3", "enter2d seg2" }, pointerLog.Lines);
        pointer.SetActive(false);
        // The spokes meet at the hub and hear of each other too; only the pointer matters here.
        Assert.Equal(new[] { "enter2d pointer", "exit2d pointer" }, logs[2].Lines.Where(l => l.EndsWith("pointer")));
        Assert.DoesNotContain(logs[1].Lines, l => l.EndsWith("pointer"));
    }

    [Fact]
    public void A_solid_peg_reports_the_pointer_as_a_hit()
    {
        using var f = new PhysicsFixture();
        var peg = new GameObject("peg");
        var circle = peg.AddComponent<CircleCollider2D>();
        circle.IsTrigger = false;
        circle.Radius = 0.05f;
        var log = peg.AddComponent<HookLog>();
        var pointer = Pointer(new Vector3(1, 0, 0));
        f.Step();
        pointer.Transform.Position = new Vector3(0.1f, 0, 0);
        f.Step();
        pointer.Transform.Position = new Vector3(1, 0, 0);
        f.Step();
        Assert.Equal(new[] { "hit2d pointer", "off2d pointer" }, log.Lines);
    }

    [Fact]
    public void Deactivating_inside_is_a_leave()
    {
        using var f = new PhysicsFixture();
        var a = new GameObject("a");
        a.AddComponent<CircleCollider2D>();
        var log = a.AddComponent<HookLog>();
        var b = new GameObject("b");
        b.AddComponent<BoxCollider2D>();
        f.Step();
        b.SetActive(false);
        Assert.Equal(new[] { "enter2d b", "exit2d b" }, log.Lines);
    }
}
