using Carville.Platform;

namespace Carville.Game.Gameplay;

/// <summary>Brings another object along each time this one shows.</summary>
public sealed class EnableIt : Component
{
    public GameObject? obj;

    protected override void OnEnable()
    {
        if (Objects.Alive(obj)) obj.SetActive(true);
    }
}
