using System.Numerics;
using Carville.Platform.UI;

namespace Carville.Platform.Render;

public enum CameraClearFlags { Skybox, SolidColor, DepthOnly }

/// <summary>
/// A view into the scene from its object's transform, looking along its forward axis. Enabled
/// cameras draw in ascending <see cref="depth"/>; one with a <see cref="targetTexture"/> draws into
/// it instead of the screen. Image effects are components on the same object.
/// </summary>
public sealed class Camera : Component
{
    public const int LayerCount = 32;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.30f, 0.47f);
    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int cullingMask = -1;
    public RenderTexture? targetTexture;

    readonly float[] _layerCullDistances = new float[LayerCount];

    /// <summary>
    /// Per-layer draw distances; 0 means the far clip distance. Assigning copies the values, so
    /// the caller's array can be reused; a shorter array leaves the remaining layers at 0.
    /// </summary>
    public float[] layerCullDistances
    {
        get => (float[])_layerCullDistances.Clone();
        set
        {
            Array.Clear(_layerCullDistances);
            if (value == null) return;
            Array.Copy(value, _layerCullDistances, Math.Min(value.Length, LayerCount));
        }
    }

    /// <summary>The distance used for a layer, without copying the table.</summary>
    public float CullDistanceFor(int layer) => CullMath.LayerDistance(_layerCullDistances, layer, farClipPlane);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? main
    {
        get
        {
            var all = RenderWorld.Cameras;
            Camera? first = null;
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (!Objects.Alive(c) || !c.IsActiveAndEnabled) continue;
                if (c.GameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    protected internal override void OnEnable() => RenderWorld.Add(this);
    protected internal override void OnDisable() => RenderWorld.Remove(this);

    /// <summary>World → view space in the usual right-handed GL sense (x right, y up, looking down −z).</summary>
    public Matrix4x4 ViewMatrix()
    {
        var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        Matrix4x4.Invert(world, out var inv);
        // Our forward is +z; GL looks down −z. Flipping z also keeps +x on the right of the screen.
        return inv * Matrix4x4.CreateScale(1, 1, -1);
    }

    public Matrix4x4 ProjectionMatrix(float aspect) => CullMath.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Matrix4x4 ViewProjection(float aspect) => ViewMatrix() * ProjectionMatrix(aspect);

    /// <summary>
    /// A world point in screen pixels from the top-left, with z the distance in front of the
    /// camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection(screenWidth / MathF.Max(1, screenHeight)));
        float w = clip.W;
        float depthAhead = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        float x = (clip.X / w * 0.5f + 0.5f) * screenWidth;
        float y = (1f - (clip.Y / w * 0.5f + 0.5f)) * screenHeight;
        return new Vector3(x, y, depthAhead);
    }
}
