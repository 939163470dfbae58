using Carville.Game.App;
using Carville.Game.Catalog;
using Carville.Platform;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    /// <summary>The handling used outside drift mode.</summary>
    public const int FreeRoamBehaviour = 4;

    /// <summary>Applies the stored skin to the on-foot character; the scene wires the look.</summary>
    public Action<int>? applySkin;

    protected override void Start()
    {
        instance = this;
        int s = SkinCatalog.Clamp(PrefStore.readInt("selectedCharacter", 0));
        applySkin?.Invoke(s);

        int c = PrefStore.readInt("selectedCar", 0);
        if (Objects.Alive(_ui_Elements.spawnPoint) && allCars.Count > 0)
        {
            c = ClampIndex(c, allCars.Count, "selectedCar");
            var at = _ui_Elements.spawnPoint.Transform;
            playerCar = Objects.Spawn(allCars[c], at.Position, at.Rotation);
        }
        SpawnDummyCars(c);

        if (Objects.Alive(notMegaRamp) && Objects.Alive(MegaRamp))
        {
            notMegaRamp.SetActive(true);
            MegaRamp.SetActive(false);
        }
        soundManager.Live?.playGamePlaySound();
        PrefStore.writeInt("driftMode", 0);
        CarSettings.SelectBehaviour(FreeRoamBehaviour);
        Show(_ui_Elements.driftBtn, false);
        checkNos();
        characterControllerActiveStart();
        AnalyticsLog.LogEvent("Gameplay_Started");
    }

    void SpawnDummyCars(int c)
    {
        int d = allDummyCars.Count;
        if (d == 0) return;
        var (i1, i2) = DummyCarIndices(c, d);
        if (Alive(SpawnPointPlayerCar2))
            Freeze(Objects.Spawn(allDummyCars[i1], SpawnPointPlayerCar2!.Position, SpawnPointPlayerCar2.Rotation));
        if (Alive(SpawnPointPlayerCar3))
            Freeze(Objects.Spawn(allDummyCars[i2], SpawnPointPlayerCar3!.Position, SpawnPointPlayerCar3.Rotation));
    }

    /// <summary>
    /// The two dummy cars parked beside the player's, chosen to differ from the stored car where
    /// the list allows. A negative stored index would give a negative remainder, so it is wrapped.
    /// </summary>
    public static (int first, int second) DummyCarIndices(int c, int d)
    {
        int i1 = Mod(c + 1, d);
        if (i1 == c) i1 = Mod(i1 + 1, d);
        int i2 = Mod(c + 2, d);
        if (i2 == i1 || i2 == c) i2 = Mod(i2 + 1, d);
        return (i1, i2);
    }

    static int Mod(int a, int d) => ((a % d) + d) % d;

    static int ClampIndex(int index, int count, string key)
    {
        if (count == CarCatalog.Count) return CarCatalog.Clamp(index);
        if (index >= 0 && index < count) return index;
        int clamped = Math.Clamp(index, 0, count - 1);
        Log.Warning($"\"{key}\" out of range: {index}, using {clamped}");
        return clamped;
    }
}
