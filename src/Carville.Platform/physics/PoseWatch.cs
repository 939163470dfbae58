using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>
/// Notices when an object or any of its parents was moved, turned or scaled, by comparing local
/// values along the parent chain: much cheaper than rebuilding world matrices for every piece of
/// static scenery every step. Each level's snapshot sits in one entry so a check touches little memory.
/// </summary>
internal sealed class PoseWatch
{
    struct Entry
    {
        public Transform Transform;
        public GameObject? Parent;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
    }

    Entry[] _chain = Array.Empty<Entry>();
    int _count;

    public void Reset(GameObject go)
    {
        Release();
        int n = 0;
        for (var o = go; o != null; o = o.Parent) n++;
        if (_chain.Length < n) _chain = new Entry[n];
        _count = n;
        int i = 0;
        for (var o = go; o != null; o = o.Parent, i++)
        {
            var t = o.Transform;
            t.WatchCount++;
            _chain[i] = new Entry
            {
                Transform = t, Parent = o.Parent,
                Position = t.LocalPosition, Rotation = t.LocalRotation, Scale = t.LocalScale,
            };
        }
    }

    /// <summary>Stops watching: the transforms no longer report their writes on this one's behalf.</summary>
    public void Release()
    {
        for (int i = 0; i < _count; i++) _chain[i].Transform.WatchCount--;
        Array.Clear(_chain, 0, _count);
        _count = 0;
    }

    /// <summary>0 unchanged, 1 moved or turned, 2 scaled or re-parented (shapes must be rebuilt).</summary>
    public int Check()
    {
        int result = 0;
        var chain = _chain;
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref chain[i];
            var t = e.Transform;
            if (t.GameObject.Parent != e.Parent || t.LocalScale != e.Scale) return 2;
            if (t.LocalPosition != e.Position || t.LocalRotation != e.Rotation) result = 1;
        }
        return result;
    }
}
