using Carville.Platform;
using Carville.Platform.Audio;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Cars;

/// <summary>The car's engine note: a looping hum whose pitch follows the revs, silent with the engine off.</summary>
public sealed class CarEngineSound : Component
{
    static AudioClip? _hum;
    AudioSource? _source;
    CarController? _car;

    static AudioClip Hum()
    {
        if (_hum != null) return _hum;
        const int rate = 22050;
        var samples = new float[rate / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // 60 Hz and its harmonics over half a second loop seamlessly.
            samples[i] = 0.25f * MathF.Sin(MathF.Tau * 60 * t) + 0.12f * MathF.Sin(MathF.Tau * 120 * t) + 0.06f * MathF.Sin(MathF.Tau * 180 * t);
        }
        return _hum = new AudioClip("engine hum", samples, rate);
    }

    protected override void Awake()
    {
        _car = GetComponentInParent<CarController>();
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _source.clip = Hum();
        _source.loop = true;
        _source.volume = 0.35f;
    }

    protected override void Update()
    {
        if (_source == null || !Objects.Alive(_car)) return;
        bool running = _car.engineRunning && _car.canControl;
        if (running && !_source.isPlaying) _source.Play();
        else if (!running && _source.isPlaying) _source.Stop();
        _source.pitch = 0.6f + _car.EngineRpm / 4000f;
    }
}
