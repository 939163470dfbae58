using Carville.Platform;
using Carville.Platform.Audio;

namespace Carville.Game.App;

/// <summary>
/// The one-time rating prompt. It is offered until the player answers once ("RateUsStatus" 5),
/// from the main menu and from the gameplay ad timer.
/// </summary>
public sealed class rateUsManager : Component
{
    public static rateUsManager? instance;

    /// <summary>The rating prompt panel.</summary>
    public GameObject? rateUsObject;

    /// <summary>Slow motion behind the prompt.</summary>
    public const float PromptTimeScale = 0.3f;

    public static rateUsManager? Live => Objects.Alive(instance) ? instance : null;

    static bool Answered => PrefStore.readInt("RateUsStatus") != 0;

    protected override void Start()
    {
        if (Answered) return;
        if (Objects.Alive(instance) && instance != this)
        {
            Objects.Destroy(GameObject);
            return;
        }
        instance = this;
        Objects.KeepAcrossScenes(GameObject);
    }

    public void activeRateUs()
    {
        if (Answered) return;
        if (Objects.Alive(rateUsObject)) rateUsObject.SetActive(true);
        Time.TimeScale = PromptTimeScale;
        AudioListener.volume = 0f;
    }
}
