using Carville.Platform.UI;

namespace Carville.Platform.Vehicle;

/// <summary>
/// A car's looks and upgrades, saved in the store under one key per car (<see cref="SaveName"/>).
/// Load reads the stored values, Initialize applies them to the car, Delete forgets them.
/// </summary>
public sealed class CarCustomizer : Component
{
    public string SaveName = "";
    public readonly CarUpgrades Upgrades = new();
    public Color Paint = new(0.8f, 0.1f, 0.1f, 1f);
    public Color Neon = new(0, 0, 0, 0);
    public int Decal = -1, Spoiler = -1, Siren = -1, WheelStyle = -1;

    public string StoreKey => "Customization_" + (SaveName.Length > 0 ? SaveName : GameObject.Name);

    public void Load()
    {
        var text = PrefStore.readString(StoreKey);
        if (text.Length == 0) return;
        var parts = text.Split(';');
        // A damaged entry is ignored whole rather than half-applied.
        if (parts.Length != 16) { Log.Warning($"customization '{StoreKey}' unreadable; using defaults"); return; }
        var f = new float[16];
        for (int i = 0; i < 16; i++)
            if (!float.TryParse(parts[i], System.Globalization.CultureInfo.InvariantCulture, out f[i])) { Log.Warning($"customization '{StoreKey}' unreadable; using defaults"); return; }
        Upgrades.EngineLevel = (int)f[0]; Upgrades.HandlingLevel = (int)f[1]; Upgrades.BrakeLevel = (int)f[2]; Upgrades.SpeedLevel = (int)f[3];
        Paint = new Color(f[4], f[5], f[6], f[7]);
        Neon = new Color(f[8], f[9], f[10], f[11]);
        Decal = (int)f[12]; Spoiler = (int)f[13]; Siren = (int)f[14]; WheelStyle = (int)f[15];
    }

    public void Save()
    {
        float[] f =
        {
            Upgrades.EngineLevel, Upgrades.HandlingLevel, Upgrades.BrakeLevel, Upgrades.SpeedLevel,
            Paint.R, Paint.G, Paint.B, Paint.A, Neon.R, Neon.G, Neon.B, Neon.A, Decal, Spoiler, Siren, WheelStyle,
        };
        PrefStore.writeString(StoreKey, string.Join(';', Array.ConvertAll(f, v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    /// <summary>Applies the current values to the car.</summary>
    public void Initialize()
    {
        var car = GetComponent<CarController>();
        if (car != null) Upgrades.Apply(car);
        Initialized?.Invoke(this);
    }

    /// <summary>Forgets the stored customization and goes back to the defaults.</summary>
    public void Delete()
    {
        PrefStore.deleteKey(StoreKey);
        Upgrades.Reset();
        Decal = Spoiler = Siren = WheelStyle = -1;
        Neon = new Color(0, 0, 0, 0);
        Initialize();
    }

    /// <summary>Raised after the values are applied, so looks (paint, parts) can refresh.</summary>
    public event Action<CarCustomizer>? Initialized;
}
