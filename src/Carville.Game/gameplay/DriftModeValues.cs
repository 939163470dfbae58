using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>A car's own follow-camera settings: the general one and a second, further one.</summary>
public sealed class DriftModeValues : Component
{
    /// <summary>Use this car's general values instead of the standard ones.</summary>
    public bool rangeRower;
    public float distance = 5.3f, height = 1.5f, tpsPitch = 9f;
    public float Cam2distance = 6f, Cam2height = 1.8f, Cam2tpsPitch = 12f;
    public bool shift1, shift2;
}
