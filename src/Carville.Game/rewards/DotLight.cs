using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>One light on the wheel's rim; its look is the colour of its image.</summary>
public sealed class DotLight : Component
{
    public Image? spRend;

    protected override void Awake() => spRend ??= GetComponent<Image>() ?? GetComponentInChildren<Image>(includeInactive: true);

    public void Show(Color look)
    {
        if (Objects.Alive(spRend)) spRend.color = look;
    }
}
