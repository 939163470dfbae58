using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using static Carville.Platform.Physics.JitterMath;

namespace Carville.Platform.Physics;

/// <summary>
/// The engine's physics: a Jitter world stepped single-threaded at the engine's fixed step, the
/// bodies made from Rigidbody and Collider components, and the trigger and collision hooks.
/// Bodies are built in the order their components woke, so the same scene steps the same way
/// every run.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsSimulation, IDisposable
{
    internal readonly World Jitter;
    readonly Engine _engine;
    internal readonly Dictionary<RigidBodyShape, Collider> ShapeOwners = new(ReferenceEqualityComparer.Instance);
    readonly List<BodyLink> _bodies = new();
    readonly List<BodyLink> _statics = new();
    readonly List<Collider> _dirtyColliders = new();
    readonly List<BodyLink> _dirtyLinks = new();
    readonly List<Collider?> _byId = new();
    readonly Stack<int> _freeIds = new();
    readonly ContactTracker _contacts;
    readonly KinematicSensor _sensor;
    readonly HookDispatcher _hooks;
    readonly List<PhysicsEvent> _events = new(64);
    readonly int[] _layerMasks = new int[32];
    int _sceneryChangesSeen = -1;

    /// <summary>The flat-widget overlaps, stepped after the 3D world.</summary>
    public Physics2D Physics2D { get; } = new();
    public int StepCount { get; private set; }
    /// <summary>Bodies with a Rigidbody, and the static scenery links; for benchmarks and diagnostics.</summary>
    public int BodyCount => _bodies.Count;
    public int StaticCount => _statics.Count;

    PhysicsWorld(Engine engine)
    {
        _engine = engine;
        Jitter = new World();
        Jitter.AllowDeactivation = true;
        Jitter.SubstepCount = 1;
        _contacts = new ContactTracker(this, Jitter.NarrowPhaseFilter);
        _sensor = new KinematicSensor(this, _contacts);
        Jitter.NarrowPhaseFilter = _contacts;
        Jitter.BroadPhaseFilter = _contacts;
        Jitter.DynamicTree.Filter = KeepPair;
        _hooks = new HookDispatcher(engine);
        Array.Fill(_layerMasks, ~0);
    }

    /// <summary>
    /// Which overlapping pairs the broad phase keeps. Scenery never touches scenery, and a scene
    /// load adds a whole city at once: without this, the first step files every piece against
    /// its neighbours only for the narrow phase to drop them again.
    /// </summary>
    static bool KeepPair(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        if (ba == bb) return false;
        return ba == null || bb == null || ba.MotionType != MotionType.Static || bb.MotionType != MotionType.Static;
    }

    /// <summary>Gives the engine a physics world (the one it has, if any).</summary>
    public static PhysicsWorld Attach(Engine engine)
    {
        if (engine.Physics is PhysicsWorld existing) return existing;
        // A world holds a couple of megabytes outside the managed heap; the world of an engine
        // that has been replaced can never step again, so it is let go here.
        if (_latest != null && _latest._engine != engine && _latest._engine != Engine.Current) _latest.Dispose();
        var world = new PhysicsWorld(engine);
        engine.Physics = world;
        _latest = world;
        return world;
    }

    static PhysicsWorld? _latest;
    bool _disposed;

    internal static PhysicsWorld For(Engine engine) => Attach(engine);

    /// <summary>The world of the current engine, made on first use.</summary>
    public static PhysicsWorld Current =>
        Attach(Engine.Current ?? throw new InvalidOperationException("no engine is running"));

    public Vector3 Gravity
    {
        get => V(Jitter.Gravity);
        set
        {
            Jitter.Gravity = J(value);
            // Sleeping bodies would otherwise hang in the air until something touched them.
            WakeAll();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_engine.Physics == this) _engine.Physics = null;
        if (_latest == this) _latest = null;
        // Components may outlive the world; without a body they fall back to their own fields
        // instead of reading freed memory.
        foreach (var b in _bodies) b.Body = null;
        foreach (var b in _statics) b.Body = null;
        Jitter.Dispose();
    }

    // ------------------------------------------------------------ the step

    public void Step(float dt)
    {
        if (_disposed) return;
        Flush();
        // Scenery that hangs from transforms nobody wrote since the last look cannot have moved.
        int changes = Transform.WatchedChanges;
        if (changes != _sceneryChangesSeen)
        {
            _sceneryChangesSeen = changes;
            for (int i = 0; i < _statics.Count; i++) _statics[i].PreStepStatic();
            Flush();
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Body != null) b.PreStep(dt);
        }
        StepCount++;
        _contacts.BeginStep(StepCount);
        // Scenery alone never touches anything, and an empty step still costs Jitter a scan of its
        // pair table: menus and other body-free scenes skip it.
        if (_bodies.Count > 0) Jitter.Step(dt, false);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Body != null) b.PostStep();
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Rigidbody!.IsKinematic) _sensor.Sense(b);
        }
        _contacts.EndStep(_events);
        Raise();
        Physics2D.Step(_engine);
    }

    internal bool HasArbiter(RigidBodyShape a, RigidBodyShape b) =>
        Jitter.GetArbiter(a.ShapeId, b.ShapeId, out _) || Jitter.GetArbiter(b.ShapeId, a.ShapeId, out _);

    internal int ContactCount(RigidBodyShape a, RigidBodyShape b)
    {
        if (!Jitter.GetArbiter(a.ShapeId, b.ShapeId, out var arbiter) &&
            !Jitter.GetArbiter(b.ShapeId, a.ShapeId, out arbiter)) return 1;
        int mask = (int)(arbiter.Handle.Data.UsageMask & 0xF);
        return Math.Max(1, System.Numerics.BitOperations.PopCount((uint)mask));
    }

    // ------------------------------------------------------------ layers

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a < 0 || a > 31 || b < 0 || b > 31) throw new ArgumentOutOfRangeException(nameof(a), "layers are 0..31");
        if (ignore) { _layerMasks[a] &= ~(1 << b); _layerMasks[b] &= ~(1 << a); }
        else { _layerMasks[a] |= 1 << b; _layerMasks[b] |= 1 << a; }
        WakeAll();
    }

    public bool LayersCollide(int a, int b) => (_layerMasks[a] & (1 << b)) != 0;

    void WakeAll()
    {
        foreach (var b in _bodies) b.Wake();
    }
}
