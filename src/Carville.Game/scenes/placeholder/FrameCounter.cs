using Carville.Platform;

namespace Carville.Game.Scenes.Placeholder;

/// <summary>Counts the frames and physics steps it has seen, so a run can be seen to have run.</summary>
public sealed class FrameCounter : Component
{
    public int frames;
    public int steps;
    /// <summary>Degrees a second, so a window shows something moving.</summary>
    public float spinSpeed = 45f;

    protected override void FixedUpdate() => steps++;

    protected override void Update()
    {
        frames++;
        Transform.Rotate(new System.Numerics.Vector3(0f, spinSpeed * Time.DeltaTime, 0f));
    }
}
