using Carville.Platform;
using Carville.Platform.Render;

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

    public static void MoveFov(Camera? camera, float target, float dt)
    {
        if (Objects.Alive(camera)) camera.fieldOfView = Toward(camera.fieldOfView, target, dt);
    }
}
