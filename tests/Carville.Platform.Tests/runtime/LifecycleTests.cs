/*
 * Checks when components wake, start, switch off and are destroyed, and how objects are found,
 * spawned and parented. Most tests attach Recorders that share a journal, clear it once the setup
 * hooks have run, do one thing and compare the exact order of entries. Adding a component wakes it
 * at once unless a build is open or its object is inactive, while Start and destruction wait for a
 * frame.
 */
using Carville.Platform;

namespace Carville.Platform.Tests.Runtime;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_documented_order_over_a_frame()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.Add(new Recorder { Journal = journal, Id = "a" });
        // Start is missing here because it waits for the first frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        journal.Clear();
        // A frame of 0.02 s is long enough for one physics step, so FixedUpdate appears exactly
        // once, between Start and Update.
        f.Engine.Frame(0.02f, 0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void Objects_built_together_wake_only_after_the_build()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        f.Engine.BeginBuild();
        var parent = new GameObject("p");
        var rec = parent.Add(new Recorder { Journal = journal, Id = "p" });
        var child = new GameObject("c", parent);
        child.Add(new Recorder { Journal = journal, Id = "c" });
        // Between BeginBuild and EndBuild no hook runs. EndBuild then wakes the parent fully,
        // Awake and OnEnable, before it turns to the child.
        Assert.Empty(journal);
        f.Engine.EndBuild();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_exactly_the_components_whose_state_changed()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root);
        var leaf = new GameObject("leaf", mid);
        var offChild = new GameObject("off", mid);
        offChild.SetActive(false);
        mid.Add(new Recorder { Journal = journal, Id = "mid" });
        leaf.Add(new Recorder { Journal = journal, Id = "leaf" });
        // Its object is inactive, so this component has not even been awoken. Its Awake comes only
        // when the object is switched on at the end of the test.
        var offRec = offChild.Add(new Recorder { Journal = journal, Id = "off" });
        var disabled = leaf.Add(new Recorder { Journal = journal, Id = "disabled" });
        // This one did get Awake and OnEnable when added and OnDisable here, which is why the
        // journal is cleared before the real check.
        disabled.Enabled = false;
        journal.Clear();

        root.SetActive(false);
        // The components under off and the disabled one were not running, so they get no second
        // OnDisable. The parent's component goes before the child's.
        Assert.Equal(new[] { "mid.OnDisable", "leaf.OnDisable" }, journal);
        Assert.False(leaf.ActiveInHierarchy);
        // ActiveSelf keeps the object's own switch, and that is what lets the leaf come back when
        // the root does.
        Assert.True(leaf.ActiveSelf);

        journal.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "mid.OnEnable", "leaf.OnEnable" }, journal);
        // Switching the root on does not override the child's own SetActive(false).
        Assert.False(offRec.IsActiveAndEnabled);

        journal.Clear();
        offChild.SetActive(true);
        Assert.Equal(new[] { "off.Awake", "off.OnEnable" }, journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_step_or_frame_hooks_but_was_awoken()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var go = new GameObject("a");
        var rec = new Recorder { Journal = journal, Id = "a" };
        // Switched off before it is added, so OnEnable never runs. Awake still does, because it
        // depends on the object being active and not on Enabled.
        rec.Enabled = false;
        go.Add(rec);
        f.Frames(3);
        Assert.Equal(new[] { "a.Awake" }, journal);
    }

    [Fact]
    public void Destroy_from_inside_a_hook_is_deferred_to_the_end_of_the_frame()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var victim = new GameObject("victim");
        victim.Add(new Recorder { Journal = journal, Id = "v" });
        var killer = new GameObject("killer");
        killer.Add(new Recorder
        {
            Id = "k",
            OnUpdate = _ =>
            {
                Objects.Destroy(victim);
                Assert.True(Objects.Alive(victim)); // still alive until the frame ends
            },
        });
        f.Frames(1);
        Assert.False(Objects.Alive(victim));
        Assert.Contains("v.LateUpdate", journal); // it finished its frame
        Assert.Equal("v.OnDestroy", journal[^1]);
        // The search includes inactive objects, which shows the victim is gone and not merely
        // switched off.
        Assert.Null(Objects.FindByName("victim", includeInactive: true));
    }

    [Fact]
    public void Destroying_a_parent_tears_down_children_first_and_detaches()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var p = new GameObject("p");
        p.Add(new Recorder { Journal = journal, Id = "p" });
        var c = new GameObject("c", p);
        c.Add(new Recorder { Journal = journal, Id = "c" });
        journal.Clear();
        Objects.Destroy(p);
        f.Frames(1);
        // Destroy waits for the end of the frame, so Start and the update hooks are journalled
        // first and have to be skipped.
        var teardown = journal.SkipWhile(s => !s.EndsWith("OnDisable")).ToArray();
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy" },
            teardown.Where(s => s.EndsWith("OnDisable") || s.EndsWith("OnDestroy")));
        // Only the parent was passed to Destroy; the child goes with it.
        Assert.False(Objects.Alive(c));
    }

    [Fact]
    public void Find_by_type_sees_active_objects_unless_asked_for_inactive_ones()
    {
        using var f = new EngineFixture();
        var hidden = new GameObject("hidden");
        var rec = hidden.Add(new Recorder());
        hidden.SetActive(false);
        // An inactive object gives null by default, although it exists and its component was
        // awoken.
        Assert.Null(Objects.FindFirst<Recorder>());
        Assert.Same(rec, Objects.FindFirst<Recorder>(includeInactive: true));
        hidden.SetActive(true);
        Assert.Same(rec, Objects.FindFirst<Recorder>());
    }

    [Fact]
    public void Spawned_templates_are_placed_before_they_wake()
    {
        using var f = new EngineFixture();
        System.Numerics.Vector3 seenAtAwake = default;
        // The builder never sets a position, so the value the probe sees can only come from Spawn.
        var template = new Template("box", () =>
        {
            var go = new GameObject("box");
            go.Add(new Recorder { Id = "box", OnUpdate = null });
            go.Add(new PositionProbe(p => seenAtAwake = p));
            return go;
        });
        var spawned = Objects.Spawn(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        // Awake has already run when Spawn returns, so no frame is needed. A probe that never woke
        // would leave the zero vector and fail here.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), seenAtAwake);
        Assert.True(spawned.GetComponent<Recorder>()!.IsActiveAndEnabled);
    }

    /// <summary>
    /// Reads the world position during Awake, the earliest moment a component could act on it.
    /// </summary>
    sealed class PositionProbe(Action<System.Numerics.Vector3> seen) : Component
    {
        protected internal override void Awake() => seen(Transform.Position);
    }

    [Fact]
    public void World_pose_follows_the_parent_chain()
    {
        using var f = new EngineFixture();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new(10, 0, 0);
        parent.Transform.LocalEulerAngles = new(0, 90, 0);
        var child = parent.Child("c", new(0, 0, 1));
        var pos = child.Transform.Position;
        // A quarter turn about Y carries the child's local +Z onto world +X, so it lands at 10 + 1
        // = 11 on X and 0 on Z.
        Assert.Equal(11f, pos.X, 3);
        Assert.Equal(0f, pos.Z, 3);
        child.SetParent(null);
        // Leaving the parent keeps the world pose: with no parent, the local position takes over
        // the world value of 11 instead of staying at 0.
        Assert.Equal(11f, child.Transform.LocalPosition.X, 3);
    }
}
