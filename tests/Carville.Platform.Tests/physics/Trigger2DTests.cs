using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

public class Trigger2DTests
{
    [Theory]
    // pointer (circle r 0.1) at x, segment box 1x1 turned by degrees at origin: overlapping?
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
        var pointer = new GameObject("pointer");
        pointer.Transform.Position = new Vector3(x, 0, 0);
        pointer.AddComponent<CircleCollider2D>().Radius = 0.1f;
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
            // Four thin boxes like spokes, reaching out to radius 2.
            var seg = new GameObject($"seg{i}", wheel);
            seg.Transform.LocalEulerAngles = new Vector3(0, 0, i * 90);
            var box = seg.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 0.6f);
            box.Offset = new Vector2(1f, 0);
            logs.Add(seg.AddComponent<HookLog>());
        }
        var pointer = new GameObject("pointer");
        pointer.Transform.Position = new Vector3(1.8f, 0, 0);
        var pointerLog = pointer.AddComponent<HookLog>();
        pointer.AddComponent<CircleCollider2D>().Radius = 0.05f;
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
