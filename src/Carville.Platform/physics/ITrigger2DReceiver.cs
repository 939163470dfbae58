namespace Carville.Platform.Physics;

/// <summary>Components that want to hear about flat 2D trigger overlaps on their object implement this.</summary>
public interface ITrigger2DReceiver
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
