namespace Carville.Platform.Tests.Runtime;

/// <summary>
/// Only components that override a per-frame hook are visited for it; these pin down that an
/// override anywhere up the class chain still counts, and that the order in which components
/// went live is kept across leaving and coming back.
/// </summary>
public class FrameHookTests
{
    class Inherits : Recorder { }
    class OnlyLate : Component
    {
        public List<string>? Journal;
        protected internal override void LateUpdate() => Journal?.Add("late.LateUpdate");
    }
    class Quiet : Component { }

    [Fact]
    public void Inherited_overrides_get_their_hooks_and_order_survives_a_disable()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var a = new GameObject("a").AddComponent<Inherits>();
        a.Id = "a"; a.Journal = journal;
        new GameObject("q").AddComponent<Quiet>();
        var late = new GameObject("l").AddComponent<OnlyLate>();
        late.Journal = journal;
        var b = new GameObject("b").AddComponent<Recorder>();
        b.Id = "b"; b.Journal = journal;
        f.Frames(1);

        // a goes away and comes back: it now went live after b.
        a.Enabled = false;
        a.Enabled = true;
        journal.Clear();
        f.Frames(1);
        var frameHooks = journal.Where(e => e.EndsWith(".Update") || e.EndsWith(".LateUpdate"));
        Assert.Equal(new[] { "b.Update", "a.Update", "late.LateUpdate", "b.LateUpdate", "a.LateUpdate" }, frameHooks);
    }
}
