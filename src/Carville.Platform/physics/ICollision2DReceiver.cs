namespace Carville.Platform.Physics;

/// <summary>Components that want to hear when a flat body touches a solid (non-trigger) 2D collider on their object.</summary>
public interface ICollision2DReceiver
{
    void OnCollisionEnter2D(Collider2D other);
    void OnCollisionExit2D(Collider2D other);
}
