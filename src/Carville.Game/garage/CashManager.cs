using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>
/// The wallet's gateway. The balance lives only in the store under "Coins"; writing through
/// <see cref="Coins"/> tells every coin display to refresh.
/// </summary>
public sealed class CashManager : Component
{
    public static CashManager? instance;

    /// <summary>Raised after every write through <see cref="Coins"/>.</summary>
    public static event Action? allCashUpdate;

    /// <summary>Always a manager: the live one, one found in the scene, or a new long-lived one.</summary>
    public static CashManager Instance
    {
        get
        {
            if (Objects.Alive(instance)) return instance;
            var found = Objects.FindFirst<CashManager>();
            if (found != null)
            {
                instance = found;
                return found;
            }
            var go = new GameObject("CashManager");
            var made = go.AddComponent<CashManager>();
            // Inside a scene build the new object wakes later; claim the slot now.
            if (!Objects.Alive(instance))
            {
                instance = made;
                Objects.KeepAcrossScenes(go);
            }
            return instance;
        }
    }

    public int Coins
    {
        get => PrefStore.readInt("Coins");
        set
        {
            PrefStore.writeInt("Coins", value);
            allCashUpdate?.Invoke();
        }
    }

    protected override void Awake()
    {
        if (!Objects.Alive(instance))
        {
            instance = this;
            Objects.KeepAcrossScenes(GameObject);
        }
        else if (instance != this)
        {
            // The first manager wins; a later scene's copy goes away.
            Objects.Destroy(GameObject);
        }
    }
}
