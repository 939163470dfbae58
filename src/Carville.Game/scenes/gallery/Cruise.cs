using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Scenes.Gallery;

/// <summary>Moves the camera steadily along +Z from a start point, looking ahead and a little down.</summary>
sealed class Cruise : Component
{
    public Vector3 from;
    public float speed = 10f;
    float _travelled;

    protected override void Update()
    {
        _travelled += speed * Time.DeltaTime;
        Transform.Position = from + new Vector3(0, 0, _travelled % 600f);
        Transform.EulerAngles = new Vector3(8, 0, 0);
    }
}
