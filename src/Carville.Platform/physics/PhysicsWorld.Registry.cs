using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>Components joining and leaving the world; bodies are (re)built lazily, before the next step or query.</summary>
public sealed partial class PhysicsWorld
{
    internal void ColliderEnabled(Collider c)
    {
        c.World = this;
        if (c.Id < 0)
        {
            c.Id = _freeIds.Count > 0 ? _freeIds.Pop() : _byId.Count;
            if (c.Id == _byId.Count) _byId.Add(c);
            else _byId[c.Id] = c;
        }
        MarkDirty(c);
    }

    internal void ColliderDisabled(Collider c)
    {
        _contacts.Remove(c, _events);
        Detach(c);
        _byId[c.Id] = null;
        _freeIds.Push(c.Id);
        c.Id = -1;
        Raise();
    }

    internal void RigidbodyEnabled(Rigidbody rb)
    {
        rb.World = this;
        var link = new BodyLink(this, rb, rb.GameObject);
        rb.Link = link;
        _bodies.Add(link);
        MarkDirty(link);
        ClaimColliders(rb.GameObject);
    }

    internal void RigidbodyDisabled(Rigidbody rb)
    {
        var link = rb.Link;
        if (link == null) return;
        // A body that comes back (a character switched on again at a car door) starts at rest,
        // not with the motion it had when it went away.
        rb.PendingVelocity = Vector3.Zero;
        rb.PendingAngularVelocity = Vector3.Zero;
        rb.Link = null;
        _bodies.Remove(link);
        _dirtyLinks.Remove(link);
        var orphans = link.Colliders.ToArray();
        link.Colliders.Clear();
        link.Destroy();
        foreach (var c in orphans)
        {
            c.Link = null;
            MarkDirty(c);
        }
    }

    /// <summary>A new body takes over the colliders below it that were scenery or parts of a body further up.</summary>
    void ClaimColliders(GameObject root)
    {
        var found = new List<Collider>();
        root.GetComponentsInChildren(found);
        foreach (var c in found)
            if (c.World == this && c.Id >= 0) MarkDirty(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (c.QueuedDirty) return;
        c.QueuedDirty = true;
        _dirtyColliders.Add(c);
    }

    internal void MarkDirty(BodyLink link)
    {
        if (link.Dirty) return;
        link.Dirty = true;
        _dirtyLinks.Add(link);
    }

    void Detach(Collider c)
    {
        var link = c.Link;
        if (link == null) return;
        c.Link = null;
        link.Colliders.Remove(c);
        if (link.IsStatic && link.Colliders.Count == 0) RemoveStatic(link);
        else MarkDirty(link);
    }

    void RemoveStatic(BodyLink link)
    {
        link.Destroy();
        _dirtyLinks.Remove(link);
        link.Dirty = false;
        int i = link.StaticIndex;
        if (i < 0) return;
        int last = _statics.Count - 1;
        _statics[i] = _statics[last];
        _statics[i].StaticIndex = i;
        _statics.RemoveAt(last);
        link.StaticIndex = -1;
    }

    /// <summary>Builds what changed since the last step: new colliders find their body, changed bodies get new shapes.</summary>
    internal void Flush()
    {
        if (_disposed) return;
        if (_dirtyColliders.Count > 0)
        {
            for (int i = 0; i < _dirtyColliders.Count; i++)
            {
                var c = _dirtyColliders[i];
                c.QueuedDirty = false;
                Detach(c);
                if (!c.IsActiveAndEnabled || c.Id < 0) continue;
                var rb = c.IsMesh ? null : FindBody(c.GameObject);
                BodyLink link;
                if (rb?.Link != null) link = rb.Link;
                else
                {
                    link = new BodyLink(this, null, c.GameObject) { StaticIndex = _statics.Count };
                    _statics.Add(link);
                }
                link.Colliders.Add(c);
                c.Link = link;
                MarkDirty(link);
            }
            _dirtyColliders.Clear();
        }
        if (_dirtyLinks.Count > 0)
        {
            for (int i = 0; i < _dirtyLinks.Count; i++) _dirtyLinks[i].Rebuild();
            _dirtyLinks.Clear();
        }
    }

    static Rigidbody? FindBody(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && rb.Link != null) return rb;
        }
        return null;
    }

    internal Collider? ColliderById(int id) => id >= 0 && id < _byId.Count ? _byId[id] : null;

    /// <summary>Is <paramref name="other"/> inside <paramref name="trigger"/> (entered and not yet left)?</summary>
    public bool IsInside(Collider trigger, Collider other) => _contacts.IsInside(trigger, other);
}
