using Carville.Platform.UI;

namespace Carville.Game.App;

/// <summary>A button or tab look: the sprite and its tint, swapped together.</summary>
public sealed record UiLook(Sprite Sprite, Color Color)
{
    public void ApplyTo(Image? image)
    {
        if (image == null) return;
        image.sprite = Sprite;
        image.color = Color;
    }
}
