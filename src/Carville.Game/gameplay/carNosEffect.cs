using Carville.Platform;
using Carville.Platform.CameraFx;
using Carville.Platform.Render;

namespace Carville.Game.Gameplay;

/// <summary>
/// The nitro screen effects and the HUD's nitro charge counter, shared by the open world and the
/// race. <see cref="count"/> is the number of refills left: 0..2 shown, -1 none, 3 just granted.
/// </summary>
public sealed class carNosEffect
{
    public RadialBlur? blurEffect;
    public GameObject? windEffect;
    public Camera? mainCamera;
    public bool nosOn;
    public GameObject? nosCounter;
    public GameObject? nosReward;
    public bool nosFinish;
    public int count = 2;
    public bool watchVideo;
}
