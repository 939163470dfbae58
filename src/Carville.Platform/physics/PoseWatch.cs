using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>
/// Notices when an object or any of its parents was moved, turned or scaled, by comparing local
/// values along the parent chain: much cheaper than rebuilding world matrices for every piece of
/// static scenery every step.
/// </summary>
internal sealed class PoseWatch
{
    GameObject[] _chain = Array.Empty<GameObject>();
    Vector3[] _pos = Array.Empty<Vector3>();
    Quaternion[] _rot = Array.Empty<Quaternion>();
    Vector3[] _scale = Array.Empty<Vector3>();

    public void Reset(GameObject go)
    {
        int n = 0;
        for (var o = go; o != null; o = o.Parent) n++;
        if (_chain.Length != n)
        {
            _chain = new GameObject[n];
            _pos = new Vector3[n];
            _rot = new Quaternion[n];
            _scale = new Vector3[n];
        }
        int i = 0;
        for (var o = go; o != null; o = o.Parent, i++)
        {
            _chain[i] = o;
            _pos[i] = o.Transform.LocalPosition;
            _rot[i] = o.Transform.LocalRotation;
            _scale[i] = o.Transform.LocalScale;
        }
    }

    /// <summary>0 unchanged, 1 moved or turned, 2 scaled or re-parented (shapes must be rebuilt).</summary>
    public int Check()
    {
        int result = 0;
        var chain = _chain;
        for (int i = 0; i < chain.Length; i++)
        {
            var o = chain[i];
            var t = o.Transform;
            var expectedParent = i + 1 < chain.Length ? chain[i + 1] : null;
            if (o.Parent != expectedParent) return 2;
            if (t.LocalScale != _scale[i]) return 2;
            if (t.LocalPosition != _pos[i] || t.LocalRotation != _rot[i]) result = 1;
        }
        return result;
    }
}
