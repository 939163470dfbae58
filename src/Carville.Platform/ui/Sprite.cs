namespace Carville.Platform.UI;

public enum SpriteShape { Rect, Rounded, Circle, Icon, Texture }

/// <summary>
/// What an image draws: a plain or rounded rect, a circle, a named icon the back end knows
/// ("star", "coin", "lock", "arrowLeft", ...), or a picture file.
/// </summary>
public sealed record Sprite(string name, SpriteShape shape, string? texturePath = null)
{
    public static readonly Sprite Rect = new("rect", SpriteShape.Rect);
    public static readonly Sprite Rounded = new("rounded", SpriteShape.Rounded);
    public static readonly Sprite Circle = new("circle", SpriteShape.Circle);

    public static Sprite Icon(string name) => new(name, SpriteShape.Icon);
    public static Sprite FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), SpriteShape.Texture, path);
}
