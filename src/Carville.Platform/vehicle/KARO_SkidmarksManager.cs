using System.Numerics;

namespace Carville.Platform.Vehicle;

/// <summary>
/// The skid-mark manager the game's drift scoring plugs into. Wheels of type
/// <see cref="KARO_WheelCollider"/> lay their points through the overload that carries the
/// wheel's <c>dragOn</c> flag; a flagged point first goes through <see cref="ScoredSkid"/>.
/// In a step in which a reporting wheel lays nothing it calls <see cref="driftOff"/>. The game
/// either derives from this class and overrides both, or subscribes to the two events; the
/// marks themselves are laid as usual either way.
/// </summary>
public class KARO_SkidmarksManager : SkidmarksManager
{
    /// <summary>The current drift has been paid out; a wheel sliding past its threshold clears it.</summary>
    public bool oneTime;

    /// <summary>A scored skid this step, with its intensity (slide amount minus threshold).</summary>
    public event Action<float>? Skidded;
    /// <summary>A reporting wheel laid no mark this step.</summary>
    public event Action? NoSkid;

    public KARO_SkidmarksManager() { }
    public KARO_SkidmarksManager(int capacity) : base(capacity) { }

    public int AddSkidMark(Vector3 point, Vector3 normal, float intensity, bool dragOn, int lastIndex)
    {
        if (dragOn) ScoredSkid(intensity);
        return AddSkidMark(point, normal, intensity, lastIndex);
    }

    /// <summary>The scored branch: runs for points from wheels with <c>dragOn</c>, before the mark is laid.</summary>
    public virtual void ScoredSkid(float intensity) => Skidded?.Invoke(intensity);

    /// <summary>Called by a wheel with <c>playerCar</c> set, in each step it lays no point.</summary>
    public virtual void driftOff() => NoSkid?.Invoke();
}
