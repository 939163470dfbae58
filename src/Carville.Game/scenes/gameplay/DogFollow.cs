/*
 * Moves the object over the ground towards its owner until the gap is down to the keep distance,
 * and turns it to face them even when it stands still.
 */
using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay;

/// <summary>The dog trots after the character, keeping a couple of metres behind.</summary>
public sealed class DogFollow : Component
{
    public Transform? owner;
    public float keep = 2.2f;
    public float speed = 6f;

    protected override void Update()
    {
        if (owner == null || !Objects.Alive(owner.GameObject)) return;
        var to = owner.Position - Transform.Position;
        to.Y = 0;
        float d = to.Length();
        // Too close to give a heading, and dividing by a zero length is avoided.
        if (d < 0.01f) return;
        var dir = to / d;
        // Capped at the excess so it can't overshoot: at d = 2.25 it moves at most 0.05.
        if (d > keep) Transform.Position += dir * MathF.Min(d - keep, speed * Time.DeltaTime);
        Transform.Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
    }
}
