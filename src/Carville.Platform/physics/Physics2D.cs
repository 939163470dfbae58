/*
 * Keeps the 2D colliders and the set of pairs now overlapping, and turns changes in that set into
 * enter and leave events. Step places the colliders, tests the pairs and queues an event where a
 * pair's state flips; Remove queues leaves for the pairs it breaks. Both then call Raise, which
 * passes each event to the two sides through Send and Deliver.
 */
namespace Carville.Platform.Physics;

/// <summary>
/// Tests every pair of active 2D colliders once per physics step and reports enter and leave to the <see cref="ITrigger2DReceiver"/>
/// (or, between two solid colliders, <see cref="ICollision2DReceiver"/>) components of both
/// objects. Counts are small (a wheel's pointer against its segments), so pairs are tried brute force.
/// </summary>
public sealed class Physics2D
{
    readonly List<Collider2D> _colliders = new();
    readonly HashSet<long> _inside = new();
    readonly List<(Collider2D A, Collider2D B, bool Enter)> _events = new(16);
    int _nextSlot;

    internal void Add(Collider2D c)
    {
        c.System = this;
        // A collider that already has a slot keeps it, and the counter only rises, so a removed
        // collider's slot is not handed to a newcomer.
        if (c.Slot < 0) c.Slot = _nextSlot++;
        _colliders.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        _colliders.Remove(c);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var other = _colliders[i];
            if (_inside.Remove(Key(c, other))) _events.Add((c, other, false));
        }
        Raise();
    }

    /// <summary>
    /// The smaller slot goes in the high half, so argument order does not matter: slots 3 and 1
    /// give (1 &lt;&lt; 32) | 3 = 4294967299 either way.
    /// </summary>
    static long Key(Collider2D a, Collider2D b) =>
        a.Slot < b.Slot ? ((long)a.Slot << 32) | (uint)b.Slot : ((long)b.Slot << 32) | (uint)a.Slot;

    public bool IsInside(Collider2D a, Collider2D b) => _inside.Contains(Key(a, b));

    internal void Step(Engine engine)
    {
        int n = _colliders.Count;
        if (n < 2) return;
        for (int i = 0; i < n; i++) _colliders[i].Place();
        for (int i = 0; i < n; i++)
        {
            var a = _colliders[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = _colliders[j];
                long key = Key(a, b);
                bool overlap = Overlap2D.Test(a, b);
                // Add and Remove return true only when they change the set, so a pair that stays
                // in or stays out queues nothing.
                if (overlap && _inside.Add(key)) _events.Add((a, b, true));
                else if (!overlap && _inside.Remove(key)) _events.Add((a, b, false));
            }
        }
        Raise();
    }

    Collider2D _other = null!;
    bool _enter;
    Action<Component>? _hook;

    bool _raising;

    void Raise()
    {
        // A hook that removes a collider queues more events; the outer loop delivers them.
        if (_raising || _events.Count == 0) return;
        _hook ??= Deliver;
        _raising = true;
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                var (a, b, enter) = _events[i];
                Send(a, b, enter);
                Send(b, a, enter);
            }
        }
        finally
        {
            _events.Clear();
            _raising = false;
        }
    }

    void Deliver(Component c)
    {
        bool trigger = _self.IsTrigger || _other.IsTrigger;
        if (trigger && c is ITrigger2DReceiver t)
        {
            if (_enter) t.OnTriggerEnter2D(_other); else t.OnTriggerExit2D(_other);
        }
        else if (!trigger && c is ICollision2DReceiver r)
        {
            if (_enter) r.OnCollisionEnter2D(_other); else r.OnCollisionExit2D(_other);
        }
    }

    Collider2D _self = null!;

    void Send(Collider2D self, Collider2D other, bool enter)
    {
        // Checked for each side on its own: an inactive object hears nothing, while its partner
        // can still be told.
        if (self.Owner == null || !self.GameObject.ActiveInHierarchy) return;
        var comps = self.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed || (c is not ITrigger2DReceiver && c is not ICollision2DReceiver)) continue;
            // The pair travels in fields so that one cached delegate serves each call, with no
            // closure to allocate.
            _self = self;
            _other = other;
            _enter = enter;
            self.GameObject.Engine.Guard(c, _hook!);
        }
    }
}
