using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Vehicle;

/// <summary>
/// The driving dashboard as the game extends it: shows the tank as the nitro bar's fill and flags
/// the tank empty for the nitro add-on while the fill is low.
/// </summary>
public sealed class KARO_Dashboard : CarDashboard
{
    public Image? nitroBar;

    protected override void Update()
    {
        base.Update();
        if (Objects.Alive(nitroBar)) nitroBar.fillAmount = NitroAmount;
    }

    protected override void OnNitroLow(CarController c)
    {
        base.OnNitroLow(c);
        var gm = gameManager.instance;
        if (Objects.Alive(gm)) gm._carNosEffect.nosFinish = true;
    }
}
