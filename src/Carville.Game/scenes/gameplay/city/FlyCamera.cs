/*
 * Moves and turns its own object from the keyboard once per update. Movement comes first, so it
 * follows the heading from before this frame's turn.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Input;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>A free camera for looking round the city: WASD to move, Q/E down and up, arrows to turn, Shift to hurry.</summary>
public sealed class FlyCamera : Component
{
    public float speed = 40f;
    public float turnDegrees = 60f;

    protected override void Update()
    {
        // Unscaled time keeps the camera moving at normal speed when game time is slowed or
        // stopped.
        float dt = Time.UnscaledDeltaTime;
        float v = speed * (Keyboard.IsDown(Key.LeftShift) ? 4f : 1f) * dt;
        var move = Vector3.Zero;
        if (Keyboard.IsDown(Key.W)) move += Transform.Forward;
        if (Keyboard.IsDown(Key.S)) move -= Transform.Forward;
        if (Keyboard.IsDown(Key.D)) move += Transform.Right;
        if (Keyboard.IsDown(Key.A)) move -= Transform.Right;
        if (Keyboard.IsDown(Key.E)) move += Vector3.UnitY;
        if (Keyboard.IsDown(Key.Q)) move -= Vector3.UnitY;
        Transform.Position += move * v;

        var e = Transform.EulerAngles;
        float turn = turnDegrees * dt;
        if (Keyboard.IsDown(Key.Left)) e.Y -= turn;
        if (Keyboard.IsDown(Key.Right)) e.Y += turn;
        // Angles above 180 are brought to their negative form before clamping: 350 with a turn of
        // 1 becomes -11, not 349, which the clamp would throw to 89.
        if (Keyboard.IsDown(Key.Up)) e.X = Math.Clamp(e.X > 180 ? e.X - 360 - turn : e.X - turn, -89, 89);
        if (Keyboard.IsDown(Key.Down)) e.X = Math.Clamp(e.X > 180 ? e.X - 360 + turn : e.X + turn, -89, 89);
        Transform.EulerAngles = e;
    }
}
