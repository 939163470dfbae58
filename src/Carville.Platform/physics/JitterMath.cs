/*
 * Copies vectors and quaternions component by component between the two libraries, with no change
 * of axes or handedness, and reads a transform's scale from its world matrix.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Carville.Platform.Physics;

/// <summary>Conversions between System.Numerics and Jitter's own vector types.</summary>
internal static class JitterMath
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 V(in JVector v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion Q(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Expects a unit quaternion; otherwise the matrix is not a pure rotation.
    /// </summary>
    public static JMatrix M(Quaternion q) => JMatrix.CreateFromQuaternion(J(q));

    /// <summary>Scale per local axis, taken from the lengths of the world matrix's basis.</summary>
    public static Vector3 LossyScale(Transform t)
    {
        var m = t.WorldMatrix;
        // Row lengths ignore rotation and drop signs, so a mirrored scale of (-2, 1, 1) reads as
        // (2, 1, 1).
        return new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
    }
}
