namespace Carville.Platform.CameraFx;

/// <summary>
/// A full-screen filter on a camera's object. The back end runs one pass for each effect that is
/// active and enabled, in the order the components were added, and none when all are off, so a
/// switched-off effect costs nothing.
/// </summary>
public abstract class CameraEffect : Component
{
}
