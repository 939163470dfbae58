namespace Carville.Platform.Input;

/// <summary>
/// The mouse pointer in screen pixels (origin top-left) and its main button. The back end (or a
/// test) calls <see cref="Set"/> once per frame after <see cref="NextFrame"/>.
/// </summary>
public static class Pointer
{
    public static float X { get; private set; } = -1;
    public static float Y { get; private set; } = -1;
    public static bool IsDown { get; private set; }
    static bool _wasDown;
    public static float ScrollDelta { get; private set; }
    /// <summary>Motion since the last frame, in pixels (mouse look).</summary>
    public static float DeltaX { get; private set; }
    public static float DeltaY { get; private set; }

    public static bool WentDown => IsDown && !_wasDown;
    public static bool WentUp => !IsDown && _wasDown;
    /// <summary>Off-window pointers (headless runs) touch nothing.</summary>
    public static bool IsOnScreen => X >= 0 && Y >= 0;

    public static void NextFrame()
    {
        _wasDown = IsDown;
        ScrollDelta = 0;
        DeltaX = DeltaY = 0;
    }

    public static void Set(float x, float y, bool down)
    {
        DeltaX = X >= 0 && x >= 0 ? x - X : 0;
        DeltaY = Y >= 0 && y >= 0 ? y - Y : 0;
        X = x;
        Y = y;
        IsDown = down;
    }

    public static void SetScroll(float delta) => ScrollDelta = delta;

    public static void Reset()
    {
        X = Y = -1;
        IsDown = _wasDown = false;
        ScrollDelta = DeltaX = DeltaY = 0;
    }
}
