/*
 * Turns the 3D and 2D contact callbacks into short text lines, kept in the order received. Add it
 * to an object that has a collider, step the world, then compare Lines.
 */
using Carville.Platform.Physics;

namespace Carville.Platform.Tests.Physics;

/// <summary>Writes every trigger and collision hook it receives as a line, for tests to compare.</summary>
internal sealed class HookLog : Component, ITrigger2DReceiver, ICollision2DReceiver
{
    public readonly List<string> Lines = new();
    /// <summary>
    /// Null until the first 3D hit, then overwritten by each later one.
    /// </summary>
    public Collision? LastCollision;

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");
    protected internal override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Lines.Add($"hit {collision.GameObject.Name}");
    }

    /// <summary>
    /// The 2D hooks arrive through the two receiver interfaces, while the 3D ones override
    /// Component.
    /// </summary>
    public void OnTriggerEnter2D(Collider2D other) => Lines.Add($"enter2d {other.Name}");
    public void OnTriggerExit2D(Collider2D other) => Lines.Add($"exit2d {other.Name}");
    public void OnCollisionEnter2D(Collider2D other) => Lines.Add($"hit2d {other.Name}");
    public void OnCollisionExit2D(Collider2D other) => Lines.Add($"off2d {other.Name}");
}
