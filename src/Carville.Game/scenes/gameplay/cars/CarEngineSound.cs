using Carville.Platform;
using Carville.Platform.EngineAudio;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Cars;

/// <summary>Feeds the car's revs and throttle to its engine sound, which is silent while the engine is off.</summary>
public sealed class CarEngineSound : Component
{
    EngineSound? _sound;
    CarController? _car;

    protected override void Awake()
    {
        _car = GetComponentInParent<CarController>();
        _sound = GetComponent<EngineSound>() ?? GameObject.AddComponent<EngineSound>();
    }

    protected override void Update()
    {
        if (_sound == null || !Objects.Alive(_car)) return;
        bool running = _car.engineRunning;
        if (_sound.Enabled != running) _sound.Enabled = running;
        if (running) _sound.SetRpm(_car.EngineRpm, _car.Throttle);
    }
}
