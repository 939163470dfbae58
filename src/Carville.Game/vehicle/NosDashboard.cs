using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Vehicle;

/// <summary>
/// The driving dashboard's nitro bar: shows the driven car's tank and flags it empty for the
/// nitro add-on once it falls below <see cref="EmptyBelow"/>.
/// </summary>
public sealed class NosDashboard : Component
{
    public const float EmptyBelow = 0.08f;
    public Image? nitroBar;

    protected override void Update()
    {
        var car = CarRegistry.LivePlayerCar;
        if (car == null) return;
        if (Objects.Alive(nitroBar)) nitroBar.fillAmount = car.NitroAmount;
        var gm = gameManager.instance;
        if (car.NitroAmount < EmptyBelow && Objects.Alive(gm)) gm._carNosEffect.nosFinish = true;
    }
}
