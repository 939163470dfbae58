namespace Carville.Platform.Animation;

/// <summary>Plays one of its clips on its object and children: play, stop, loop, speed.</summary>
public class AnimationPlayer : Component
{
    readonly List<AnimationClip> _clips = new();
    public AnimationClip? clip;
    public bool playAutomatically = true;
    public float speed = 1f;
    /// <summary>Menus animate behind a pause, so UI players usually run on unscaled time.</summary>
    public bool ignoreTimeScale;

    readonly ClipPlayback _playback = new();

    public bool isPlaying => _playback.Playing;
    public float time => _playback.Time;
    public AnimationClip? current => _playback.Clip;

    public void AddClip(AnimationClip c)
    {
        _clips.Add(c);
        clip ??= c;
    }

    /// <summary>Starts the named clip from its beginning; false when there is none.</summary>
    public bool Play(string name)
    {
        foreach (var c in _clips)
            if (c.Name == name) { _playback.Start(c, GameObject); return true; }
        return false;
    }

    public bool Play()
    {
        if (clip == null) return false;
        _playback.Start(clip, GameObject);
        return true;
    }

    public void Stop() => _playback.Playing = false;

    protected internal override void OnEnable()
    {
        if (playAutomatically && clip != null) Play();
    }

    protected internal override void OnDisable() => _playback.Playing = false;

    protected internal override void Update() =>
        _playback.Advance((ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime) * speed);
}
