using Carville.Platform;
using Carville.Platform.CameraFx;

namespace Carville.Game.Garage;

/// <summary>The garage look by device memory: the full post-processing on big machines, a cheap colour-levels filter otherwise.</summary>
public sealed class carSelectionRam : Component
{
    public CameraEffect? postEffect;
    public CameraEffect? levelsFilter;

    public const int BigMemoryMb = 4096;

    protected override void Start()
    {
        bool big = Device.SystemMemoryMb > BigMemoryMb;
        if (Objects.Alive(levelsFilter)) levelsFilter.Enabled = !big;
        if (Objects.Alive(postEffect)) postEffect.Enabled = big;
    }
}
