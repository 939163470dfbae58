using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>A reward panel that hides the objects behind it while it is up.</summary>
public sealed class doubleCoinReward : Component
{
    public GameObject[] allObjects = [];

    protected override void OnEnable() => SetAll(false);
    protected override void OnDisable() => SetAll(true);

    void SetAll(bool active)
    {
        foreach (var go in allObjects)
            if (Objects.Alive(go)) go.SetActive(active);
    }
}
