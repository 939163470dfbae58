namespace Carville.Platform.Animation;

/// <summary>A clip being played on bound objects: its time, looping and the end.</summary>
sealed class ClipPlayback
{
    public AnimationClip? Clip;
    public float Time;
    public bool Playing;
    GameObject?[] _targets = Array.Empty<GameObject?>();
    GameObject? _root;

    public void Start(AnimationClip clip, GameObject root)
    {
        if (Clip != clip || _root != root) _targets = clip.Bind(root);
        Clip = clip;
        _root = root;
        Time = 0;
        Playing = true;
        clip.Sample(_targets, 0);
    }

    /// <summary>True when a non-looping clip reached its end during this advance.</summary>
    public bool Advance(float dt)
    {
        if (!Playing || Clip == null) return false;
        Time += dt;
        bool ended = false;
        if (Time >= Clip.Length)
        {
            if (Clip.Loop && Clip.Length > 0) Time %= Clip.Length;
            else { Time = Clip.Length; Playing = false; ended = true; }
        }
        Clip.Sample(_targets, Time);
        return ended;
    }

    /// <summary>How far through the clip, 0..1 (1 once a one-shot clip finished).</summary>
    public float Normalized => Clip == null || Clip.Length <= 0 ? 1f : Time / Clip.Length;
}
