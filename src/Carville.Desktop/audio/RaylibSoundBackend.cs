/*
 * Gives each playing source a device voice and makes that voice follow the source. Play binds one
 * through Acquire, Update adjusts it every frame, and Release returns it to the free stacks of its
 * clip. Data builds a clip's shared audio on first use; one-shots draw on it directly and never
 * enter _voices. The dictionaries and stacks are not locked, so calls must not overlap across
 * threads.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Audio;
using Raylib_cs;

namespace Carville.Desktop.Audio;

/// <summary>
/// Mirrors the sound model on the audio device. Looping sources play as music streams (seamless
/// loops), the rest as sound aliases; voices are pooled per clip and reused, and one-shots rotate
/// through a few aliases so repeated clicks overlap.
/// </summary>
sealed unsafe class RaylibSoundBackend : ISoundBackend, IDisposable
{
    const int OneShotVoices = 4;

    /// <summary>
    /// Aliases share the samples held by Base, and music streams read the bytes held by Wav, so
    /// both must outlive everything made from them.
    /// </summary>
    sealed class ClipData
    {
        public WavImage Wav = null!;
        public Sound Base;
        public readonly Stack<Sound> FreeSounds = new();
        public readonly Stack<Music> FreeMusic = new();
        public readonly Sound[] Shots = new Sound[OneShotVoices];
        public int NextShot;
        public int ShotCount;
    }

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public bool Paused;
    }

    /// <summary>
    /// Keys are compared by identity, so two clips with equal content still get separate entries.
    /// </summary>
    readonly Dictionary<AudioClip, ClipData> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);

    public void Play(AudioSource source)
    {
        var clip = source.clip;
        if (clip == null) return;
        // A voice is tied to one clip and one kind. If loop was switched on since the last Play,
        // the old alias goes back to its pool here and the lookup below misses, which acquires a
        // stream instead.
        if (_voices.TryGetValue(source, out var v) && (v.Clip != clip || v.IsMusic != source.loop)) Release(source, v);
        if (!_voices.TryGetValue(source, out v))
        {
            v = Acquire(clip, source.loop);
            _voices[source] = v;
        }
        // A pooled voice still carries the settings of its previous source, so they are replaced
        // before it sounds.
        Apply(source, v);
        // Stopping rewinds the stream; without that, a second Play would carry on from the current
        // position.
        if (v.IsMusic) { Raylib.StopMusicStream(v.Music); Raylib.PlayMusicStream(v.Music); }
        else Raylib.PlaySound(v.Sound);
        // If the source is held by a pause right now, the next Update sees the mismatch and pauses
        // the voice.
        v.Paused = false;
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var v)) Release(source, v);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var d = Data(clip);
        // While aliases are still being added, ShotCount equals NextShot, so the slot read next is
        // loaded. Calls 1 to 4 fill slots 0 to 3; call 5 reuses slot 0 and restarts it even if it
        // is still sounding.
        if (d.ShotCount < OneShotVoices) d.Shots[d.ShotCount++] = Raylib.LoadSoundAlias(d.Base);
        var s = d.Shots[d.NextShot];
        d.NextShot = (d.NextShot + 1) % OneShotVoices;
        // Volume and pitch are fixed at this moment, since Update does not follow one-shots.
        Raylib.SetSoundVolume(s, Math.Clamp(source.EffectiveVolume() * volume, 0f, 1f));
        Raylib.SetSoundPitch(s, Math.Clamp(source.pitch, 0.05f, 4f));
        Raylib.PlaySound(s);
    }

    /// <summary>Per frame: follows volume, pitch and pause of every playing source and feeds the music streams.</summary>
    public void Update()
    {
        var playing = SoundSystem.Playing;
        for (int i = 0; i < playing.Count; i++)
        {
            var src = playing[i];
            // Started before the device opened: pick it up now, from its beginning.
            if (!_voices.TryGetValue(src, out var v)) { Play(src); continue; }
            Apply(src, v);
            bool hold = src.IsHeldByPause;
            // Acts only when the pause state changes, so the device is not told to pause or resume
            // on every frame.
            if (hold != v.Paused)
            {
                v.Paused = hold;
                if (v.IsMusic) { if (hold) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music); }
                else { if (hold) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound); }
            }
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
        }
    }

    static void Apply(AudioSource src, Voice v)
    {
        float vol = src.EffectiveVolume();
        float pitch = Math.Clamp(src.pitch, 0.05f, 4f);
        float pan = Pan(src);
        if (v.IsMusic)
        {
            Raylib.SetMusicVolume(v.Music, vol);
            Raylib.SetMusicPitch(v.Music, pitch);
            Raylib.SetMusicPan(v.Music, pan);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, vol);
            Raylib.SetSoundPitch(v.Sound, pitch);
            Raylib.SetSoundPan(v.Sound, pan);
        }
    }

    /// <summary>Raylib pans 1 = left, 0.5 = centre, 0 = right; only positional sources pan.</summary>
    static float Pan(AudioSource src)
    {
        if (src.spatialBlend <= 0f || AudioListener.current is not { } ears || !Objects.Alive(ears)) return 0.5f;
        var to = src.Transform.Position - ears.Transform.Position;
        float len = to.Length();
        // Too close for a direction: dividing by a length near zero would give a meaningless side.
        if (len < 0.01f) return 0.5f;
        float side = Vector3.Dot(to / len, ears.Transform.Right) * src.spatialBlend;
        // At full blend a source directly to the right has side 1 and pans to 0.1, and one to the
        // left pans to 0.9, so neither ear goes fully silent.
        return 0.5f - side * 0.4f;
    }

    Voice Acquire(AudioClip clip, bool loop)
    {
        var d = Data(clip);
        var v = new Voice { Clip = clip, IsMusic = loop };
        if (loop)
        {
            if (!d.FreeMusic.TryPop(out v.Music))
            {
                // The extension is pinned only for the call, but the stream goes on reading
                // Wav.Data afterwards. Looping is set once, because a pooled stream keeps it.
                fixed (byte* ext = ".wav\0"u8) v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, d.Wav.Data, d.Wav.Size);
                v.Music.Looping = true;
            }
        }
        else if (!d.FreeSounds.TryPop(out v.Sound)) v.Sound = Raylib.LoadSoundAlias(d.Base);
        return v;
    }

    void Release(AudioSource source, Voice v)
    {
        _voices.Remove(source);
        // Looks up the clip the voice was made for, as the source may already hold another one.
        var d = Data(v.Clip);
        if (v.IsMusic) { Raylib.StopMusicStream(v.Music); d.FreeMusic.Push(v.Music); }
        else { Raylib.StopSound(v.Sound); d.FreeSounds.Push(v.Sound); }
    }

    ClipData Data(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var d)) return d;
        d = new ClipData { Wav = new WavImage(clip) };
        fixed (byte* ext = ".wav\0"u8)
        {
            var wave = Raylib.LoadWaveFromMemory((sbyte*)ext, d.Wav.Data, d.Wav.Size);
            d.Base = Raylib.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples, so the decoded wave can go at once.
            Raylib.UnloadWave(wave);
        }
        _clips[clip] = d;
        return d;
    }

    public void Dispose()
    {
        // Releasing every voice first moves it to a free stack, where the loops below find it. The
        // copy is iterated because Release removes entries.
        foreach (var (src, v) in _voices.ToArray()) Release(src, v);
        foreach (var d in _clips.Values)
        {
            foreach (var s in d.FreeSounds) Raylib.UnloadSoundAlias(s);
            foreach (var m in d.FreeMusic) Raylib.UnloadMusicStream(m);
            for (int i = 0; i < d.ShotCount; i++) Raylib.UnloadSoundAlias(d.Shots[i]);
            // Comes after the aliases that share its samples, and Wav goes last, once no stream
            // reads it.
            Raylib.UnloadSound(d.Base);
            d.Wav.Dispose();
        }
        _clips.Clear();
    }
}
