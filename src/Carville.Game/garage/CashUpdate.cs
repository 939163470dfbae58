/*
 * Writes the stored balance into a text once at start and again after every wallet write, which it
 * hears of through a static event while enabled.
 */
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Garage;

/// <summary>A coin display: shows the balance and refreshes whenever the wallet is written.</summary>
public sealed class CashUpdate : Component
{
    public Text? CoinsText;
    public Text? CashText;
    public bool Coins = true;
    public bool Cash;
    public CashManager? database;

    protected override void Awake() => database = CashManager.Instance;

    protected override void OnEnable()
    {
        // The event is static, so OnDisable has to remove this handler; that works only if Coins
        // holds the same value at both moments.
        if (Coins) CashManager.allCashUpdate += updateCash;
    }

    protected override void OnDisable()
    {
        if (Coins) CashManager.allCashUpdate -= updateCash;
    }

    protected override void Start() => updateCash();

    public void updateCash()
    {
        if (!Coins || CoinsText == null) return;
        var wallet = Objects.Alive(database) ? database : CashManager.Instance;
        CoinsText.text = wallet.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
