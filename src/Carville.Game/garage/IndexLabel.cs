using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Garage;

/// <summary>Shows the name of whatever the screen has on display (the car or skin being paged).</summary>
public sealed class IndexLabel : Component
{
    public Text? text;
    public Func<int>? index;
    public string[] names = [];

    protected override void LateUpdate()
    {
        if (text == null || index == null || names.Length == 0) return;
        text.text = names[Math.Clamp(index(), 0, names.Length - 1)];
    }
}
