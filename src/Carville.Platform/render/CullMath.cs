using System.Numerics;

namespace Carville.Platform.Render;

/// <summary>The drawing decisions as plain functions, so they can be checked without a window.</summary>
public static class CullMath
{
    /// <summary>A layer's draw distance: its table entry, where 0 (or less) means the far distance, never past it.</summary>
    public static float LayerDistance(ReadOnlySpan<float> table, int layer, float far)
    {
        if ((uint)layer >= (uint)table.Length) return far;
        float d = table[layer];
        return d > 0 && d < far ? d : far;
    }

    /// <summary>
    /// Whether a box is drawn by a camera at <paramref name="eye"/>: inside the frustum and no
    /// farther than the layer's distance and the fog cutoff. Distance is measured to the box's
    /// nearest point, so a long chunk is kept while any of it is in range.
    /// </summary>
    public static bool IsVisible(in Frustum frustum, Vector3 eye, in Bounds box, float maxDistance)
    {
        if (box.DistanceTo(eye) > maxDistance) return false;
        return frustum.Intersects(box);
    }

    /// <summary>
    /// Whether a box would cover less than <paramref name="minPixels"/> across on a screen
    /// <paramref name="screenHeight"/> pixels high: a headlight two hundred metres off is lost in
    /// a pixel, and each draw still costs as much as a big one.
    /// </summary>
    public static bool IsTooSmall(Vector3 eye, in Bounds box, float fovDegrees, float screenHeight, float minPixels)
    {
        float distance = box.DistanceTo(eye);
        if (distance <= 0) return false;
        float pixelsPerMetre = screenHeight / (2f * MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f) * distance);
        return 2f * box.Radius * pixelsPerMetre < minPixels;
    }

    /// <summary>An OpenGL perspective projection (depth −1..1), vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
