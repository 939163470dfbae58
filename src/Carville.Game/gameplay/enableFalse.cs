using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>A notice that hides itself two seconds after each time it shows.</summary>
public sealed class enableFalse : Component
{
    public const float ShowSeconds = 2f;

    protected override void OnEnable() => StartSequence(HideLater());

    IEnumerator<Wait> HideLater()
    {
        yield return Wait.ForSeconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}
