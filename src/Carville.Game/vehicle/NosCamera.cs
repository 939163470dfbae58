using Carville.Platform;

namespace Carville.Game.Vehicle;

/// <summary>
/// The view widening of nitro and its return: the field of view glides toward a target by the
/// share of the gap that one frame's time gives, so it eases in and never overshoots.
/// </summary>
public static class NosCamera
{
    /// <summary>Where the follow camera's view returns to once nitro is off.</summary>
    public const float NormalFov = 50f;

    public static float Toward(float fov, float target, float dt) =>
        fov + (target - fov) * Math.Min(Math.Max(dt, 0f), 1f);

    public static void MoveFov(Component? camera, float target, float dt)
    {
        if (camera is IFieldOfView view && Objects.Alive(camera))
            view.FieldOfView = Toward(view.FieldOfView, target, dt);
    }
}

/// <summary>Anything with a field of view the nitro can widen.</summary>
public interface IFieldOfView
{
    float FieldOfView { get; set; }
}
