namespace Carville.Platform.Vehicle;

/// <summary>The follow camera's views, in the order <see cref="CarCamera.ChangeCamera"/> steps through them.</summary>
public enum CameraMode { TPS = 0, FPS = 1, WHEEL = 2, FIXED = 3, TOP = 4 }
