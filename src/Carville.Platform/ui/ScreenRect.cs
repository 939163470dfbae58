namespace Carville.Platform.UI;

/// <summary>A rectangle in screen pixels, origin top-left, y growing downwards (how windows draw).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width * 0.5f;
    public float CenterY => Y + Height * 0.5f;

    public bool Contains(float px, float py) => px >= X && px < X + Width && py >= Y && py < Y + Height;

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#}×{Height:0.#})";
}
