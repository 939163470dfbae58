using System.Numerics;
using Carville.Platform;

namespace Carville.Game.Rewards;

// Where the segments and the rim lights sit on the wheel.
public sealed partial class FortuneWheel
{
    void PlaceSegments()
    {
        int n = rewardCount;
        anglePerReward = n == 0 ? 0 : 360 / n;
        wheelParts = Objects.Alive(wheelPartsParent) ? wheelPartsParent.GetComponentsInChildren<WheelPart>(includeInactive: true).ToArray() : Array.Empty<WheelPart>();
        for (int i = 0; i < wheelParts.Length && i < n; i++)
            wheelParts[i].Transform.LocalEulerAngles = new Vector3(0, 0, -i * anglePerReward);
    }

    void PlaceLights()
    {
        lightObjs = Objects.Alive(lightsParent) ? lightsParent.GetComponentsInChildren<DotLight>(includeInactive: true).ToArray() : Array.Empty<DotLight>();
        int lights = lightObjs.Length;
        anglePerLight = 360 / (lights + 7);
        for (int k = 0; k < lights; k++)
            lightObjs[k].Transform.LocalEulerAngles = new Vector3(0, 0, -LightSlot(k) * anglePerLight);
    }

    /// <summary>Lights 0..6 take rim slots 0..6 and the rest skip seven slots, leaving a dark arc.</summary>
    public static int LightSlot(int light) => light < 7 ? light : light + 7;

    /// <summary>True for anything that turns with the wheel (segments, pegs), which never counts as the pointer.</summary>
    public bool IsOnWheel(Component c)
    {
        if (!Objects.Alive(wheelToRotate)) return false;
        for (var o = c.GameObject; o != null; o = o.Parent)
            if (o == wheelToRotate) return true;
        return false;
    }
}
