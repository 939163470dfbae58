using System.Numerics;

namespace Carville.Platform.Audio;

/// <summary>
/// The ears: 3D sources are heard relative to the enabled listener's object. The static volume and
/// pause act on every sound at once.
/// </summary>
public class AudioListener : Component
{
    static float _volume = 1f;

    /// <summary>Master volume 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every source where it is (except those that ignore it) until cleared.</summary>
    public static bool pause;

    public static AudioListener? current { get; private set; }

    /// <summary>Where sounds are heard from; the origin when no listener is enabled.</summary>
    public static Vector3 Position => current != null && Objects.Alive(current) && current.GameObject.Engine == Engine.Current
        ? current.Transform.Position : Vector3.Zero;

    protected internal override void OnEnable() => current = this;

    protected internal override void OnDisable()
    {
        if (current == this) current = null;
    }
}
