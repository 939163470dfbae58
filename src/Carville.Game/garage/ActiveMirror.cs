using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>
/// Keeps UI objects shown exactly while their 3D counterparts are (a car's statistics panel
/// with the car). It sits on an object that stays active, since a hidden object gets no frames.
/// </summary>
public sealed class ActiveMirror : Component
{
    public GameObject[] sources = [];
    public GameObject[] targets = [];

    protected override void LateUpdate()
    {
        int n = Math.Min(sources.Length, targets.Length);
        for (int i = 0; i < n; i++)
        {
            var s = sources[i];
            var t = targets[i];
            if (!Objects.Alive(s) || !Objects.Alive(t)) continue;
            if (t.ActiveSelf != s.ActiveSelf) t.SetActive(s.ActiveSelf);
        }
    }
}
