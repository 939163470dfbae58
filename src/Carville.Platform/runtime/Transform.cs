using System.Numerics;

namespace Carville.Platform;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. World values are derived
/// from the parent chain on demand; nothing is cached, so a parent move is seen at once.
/// </summary>
public sealed class Transform
{
    public GameObject GameObject { get; }
    Vector3 _localPosition = Vector3.Zero;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = value; Touch(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    /// <summary>
    /// How many pieces of static scenery hang from this transform (itself included). Scenery
    /// almost never moves, so the physics only looks for moved scenery after one of these
    /// transforms was written or re-parented.
    /// </summary>
    internal int WatchCount;

    /// <summary>Bumped by every write to a watched transform; main thread only, like the rest of the scene.</summary>
    internal static int WatchedChanges;

    /// <summary>When this transform was last written or re-parented, on the <see cref="LastStamp"/> clock.</summary>
    internal long Stamp;

    /// <summary>A clock that ticks on every transform write, so "moved since" is one comparison.</summary>
    internal static long LastStamp;

    internal void Touch()
    {
        Stamp = ++LastStamp;
        if (WatchCount != 0) WatchedChanges++;
    }

    /// <summary>The latest stamp along the parent chain: has this object's world pose changed since then?</summary>
    internal long ChainStamp()
    {
        long latest = Stamp;
        for (var p = GameObject.Parent; p != null; p = p.Parent)
            if (p.Transform.Stamp > latest) latest = p.Transform.Stamp;
        return latest;
    }

    internal Transform(GameObject owner) => GameObject = owner;

    public Transform? Parent => GameObject.Parent?.Transform;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => Parent is { } p ? LocalMatrix * p.WorldMatrix : LocalMatrix;

    public Vector3 Position
    {
        get => Parent is { } p ? Vector3.Transform(LocalPosition, p.WorldMatrix) : LocalPosition;
        set
        {
            if (Parent is { } p && Matrix4x4.Invert(p.WorldMatrix, out var inv)) LocalPosition = Vector3.Transform(value, inv);
            else LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * LocalRotation) : LocalRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * value) : value;
    }

    /// <summary>Euler angles in degrees (pitch about X, yaw about Y, roll about Z), applied Y, X, Z.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(LocalRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world;

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Normalize(LocalRotation * MathUtil.FromEuler(eulerDegrees));

    public void LookAt(Vector3 worldTarget)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-8f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in GameObject.Children)
            if (c.Name == name) return c.Transform;
        return null;
    }

    public int ChildCount => GameObject.Children.Count;
    public Transform GetChild(int index) => GameObject.Children[index].Transform;
}
