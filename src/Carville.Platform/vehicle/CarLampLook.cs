/*
 * Copies the lamp flags of the CarLights on the same object into the emission colours of two
 * materials on each LateUpdate.
 */
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Vehicle;

/// <summary>Lights the car's lamp materials from its <see cref="CarLights"/>: headlights with the beam, tail lights brighter under braking.</summary>
public sealed class CarLampLook : Component
{
    /// <summary>
    /// Give each car its own materials, as CarLooks.Dress does: a shared one would show whichever
    /// car wrote last.
    /// </summary>
    public Material? Head;
    public Material? Tail;
    CarLights? _lights;

    static readonly Color HeadOff = new(0.25f, 0.25f, 0.22f);
    static readonly Color HeadOn = new(1f, 1f, 0.85f);
    static readonly Color TailDim = new(0.35f, 0.02f, 0.02f);
    static readonly Color TailBright = new(1f, 0.08f, 0.05f);
    static readonly Color Reverse = new(0.9f, 0.9f, 0.9f);

    protected internal override void Awake() => _lights = GetComponent<CarLights>();

    protected internal override void LateUpdate()
    {
        if (_lights == null) return;
        if (Head != null) Head.emissionColor = _lights.HeadlightsOn ? HeadOn : HeadOff;
        // Reverse is tested first, so it hides braking; otherwise braking or headlights, either
        // alone, gives the same TailBright.
        if (Tail != null) Tail.emissionColor = _lights.ReverseLightsOn ? Reverse : _lights.BrakeLightsOn || _lights.HeadlightsOn ? TailBright : TailDim;
    }
}
