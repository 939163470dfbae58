using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gallery;

/// <summary>Turns its object about the vertical so every face of a shape gets shown.</summary>
sealed class Spin : Component
{
    public float degreesPerSecond = 30f;

    protected override void Update() => Transform.Rotate(new Vector3(0, degreesPerSecond * Time.DeltaTime, 0));
}
