using Carville.Platform;

namespace Carville.Game.Scenes.Gameplay;

/// <summary>Keeps an object on another's position and heading (the car's minimap camera on the driven car).</summary>
public sealed class FollowPosition : Component
{
    public Func<Transform?>? target;

    protected override void LateUpdate()
    {
        var t = target?.Invoke();
        if (t == null) return;
        Transform.Position = t.Position;
        Transform.Rotation = t.Rotation;
    }
}
